/*
 * Plays one rise and fall of a fire column on a single clock. OnActivate resets age and draws the
 * height, OnFrame turns age into a scale until both phases are over, and OnContactEnter burns the
 * hero while the boss is alive.
 */
namespace Tilo.Game;

/// <summary>A column of fire that shoots up nearly to the top of the view and sinks again.</summary>
public sealed class SeedFire : AttackObject
{
    public float explosionTime = 0.25f;
    public float goingBackTime = 0.25f;
    public float normalDamage = 20;
    public float hardDamage = 30;
    public float hellDamage = 40;

    private float fullScale;
    private float age;

    protected override void OnActivate()
    {
        (age, Owner.Scale) = (0, Vector2.One);
        // Owner.Scale multiplies the sprite's own height, so 9 units wanted of a 3-unit sprite
        // make a scale of 3.
        fullScale = Seed.DrawFullHeight() / Get<Sprite>().Size.Y;
    }

    protected override void OnFrame()
    {
        if (TimeManager.paused || Hero.isDead)
            return;

        Owner.Scale = new Vector2(age < explosionTime
            ? Maths.Lerp(1, fullScale, age / explosionTime)
            : Maths.Lerp(fullScale, 0, (age - explosionTime) / goingBackTime));
        age += TimeManager.deltaTime;
        if (age > explosionTime + goingBackTime)
            Despawn();
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (contact.IsHero && Boss is { isDead: false })
            Hero.Hurt(ByMode(normalDamage, hardDamage, hellDamage), 0, ignoreDefense: false, attacker: null);
    }
}
