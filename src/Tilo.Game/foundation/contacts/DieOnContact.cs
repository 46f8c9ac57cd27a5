namespace Tilo.Game;

/// <summary>Vanishes when the hero touches it.</summary>
public sealed class DieOnContact : Component
{
    protected override void OnContactEnter(Contact contact)
    {
        if (contact.IsHero)
            Owner.Active = false;
    }
}
