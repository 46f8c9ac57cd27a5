namespace Tilo.Game;

/// <summary>A patch of slime or web on the ground, which drags back a hero who runs through it.</summary>
public class Bave : Slime
{
    // The drag in one physics step.
    public float normalBackForce = 0.02f;
    public float hardBackForce = 0.03f;
    public float hellBackForce = 0.04f;

    // The damage of stepping in.
    public int normalDamage;
    public int hardDamage;
    public int hellDamage = 1;

    protected override void OnContactEnter(Contact contact)
    {
        if (IsWading(contact))
            Hero.Hurt(ByMode(normalDamage, hardDamage, hellDamage), 0, ignoreDefense: true, attacker: null);
    }

    protected override void OnContactStay(Contact contact)
    {
        if (IsWading(contact) && !Hero.isDead)
            Hero.Owner.X -= ByMode(normalBackForce, hardBackForce, hellBackForce) * Hero.RatioSpeed();
    }

    private static bool IsWading(Contact contact) => contact.IsHero && Hero.IsGrounded() && !Hero.isFlying;
}
