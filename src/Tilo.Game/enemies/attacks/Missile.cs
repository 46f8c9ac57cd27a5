/*
 * Deals damage on contact according to isReflected: to the hero while it is unset, to an enemy
 * once it is set. A contact with the hero first rolls his sendBack chance, and a success reverses
 * the velocity and flips the state instead of hurting him.
 */
namespace Tilo.Game;

/// <summary>The damage of a projectile that the hero has a chance of sending back at the boss.</summary>
public sealed class Missile : Component
{
    public int missilePower;
    public int missilePenetration;
    public bool noDefense;

    private bool isReflected;

    public void Reflection(SceneObject sender)
    {
        Hero.ShowText(sender, Localize("combatlog_reflect"), LogType.special);
        Get<Body>().Velocity *= -1;
        TurnRound();
    }

    protected override void OnActivate()
    {
        // A copy that went back to its pool reflected still has the flag and the negated scale; a
        // second turn undoes both.
        if (isReflected)
            TurnRound();
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (Hero.isDead || Boss is { isDead: true })
            return;

        if (isReflected && contact.Layer == Layers.Enemy)
            contact.Object.Find<Enemy>()?.Hurt(missilePower, missilePenetration, noDefense, Hero);
        else if (!isReflected && contact.Layer == Layers.Player)
            StrikeHero();
    }

    private void StrikeHero()
    {
        if (Dice.Chance(Hero.sendBack))
            Reflection(Hero.Owner);
        else
            Hero.Hurt(missilePower, missilePenetration, noDefense, Boss);
    }

    private void TurnRound()
    {
        isReflected = !isReflected;
        Owner.Scale *= -1;
    }
}
