namespace Tilo.Game;

/// <summary>Kills the hero when he touches it.</summary>
public sealed class KillOnContact : Component
{
    protected override void OnContactEnter(Contact contact)
    {
        if (contact.IsHero)
            LevelManager.Kill(Hero);
    }
}
