namespace Tilo.Game;

/// <summary>A patch of slime or web on the ground, which drags back a hero who runs through it.</summary>
public class Bave : AttackObject
{
    private const float GrowthSeconds = 0.5f;

    public required Picture[] baveSprite;
    public float minXScale = 1;
    public float maxXScale = 1;
    public float minYScale = 1;
    public float maxYScale = 1;

    // The drag in one physics step.
    public float normalBackForce = 0.02f;
    public float hardBackForce = 0.03f;
    public float hellBackForce = 0.04f;

    // The damage of stepping in.
    public int normalDamage;
    public int hardDamage;
    public int hellDamage = 1;

    private Vector2 finalScale;
    private float growth;

    protected override void OnActivate()
    {
        Get<Sprite>().Picture = CosmeticDice.Pick(baveSprite);
        finalScale = new Vector2(Dice.Range(minXScale, maxXScale), Dice.Range(minYScale, maxYScale));
        (growth, Owner.Scale) = (0, Vector2.Zero);
        if (Find<SoundSource>() is { } squelch)
        {
            squelch.VaryPitch();
            squelch.Play();
        }
    }

    protected override void OnFrame()
    {
        growth = Maths.Clamp01(growth + (TimeManager.deltaTime / GrowthSeconds));
        Owner.Scale = finalScale * growth;
    }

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
