namespace Tilo.Game;

/// <summary>One puff of a boss's breath, which is spent when it hurts the hero.</summary>
public sealed class Firebreath : GrowingShot
{
    protected override void OnContactEnter(Contact contact)
    {
        if (contact.IsHero && HurtHero(damageToPlayer))
            Despawn();
    }
}
