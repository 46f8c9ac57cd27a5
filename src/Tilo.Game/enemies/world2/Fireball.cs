/*
 * Flies one fireball, which may be armed to burst. Spit launches it and then rolls for arming;
 * while armed, OnFrame makes it blink until it passes its burst line, where FireExplosion spawns
 * smaller copies. Those go through Launch and not Spit, so they are never armed and the bursting
 * stops after one generation.
 */
namespace Tilo.Game;

/// <summary>The salamander's shot. A high one may blink, and then bursts upwards into smaller ones on its way.</summary>
public sealed class Fireball : AttackObject
{
    private const float BlinkPace = 25;
    private const float BurstArc = -90;
    private const float ChildScale = 0.75f;

    /// <summary>What it bursts into: its own template.</summary>
    public required Template child;
    public required Particles myParticle;
    public Sound? burstSound;
    public float moveSpeed;
    public Color explosiveColor = Color.White;

    /// <summary>The range of the x at which it bursts.</summary>
    public Between burstLine = new(5, 7.5f);

    public int normalDamage, hardDamage, hellDamage;
    public float normalChanceToExplode, hardChanceToExplode, hellChanceToExplode;

    private Color naturalColor;
    /// <summary>
    /// An x in the world, not a length: the ball bursts once its own x is below this.
    /// </summary>
    private float distanceBeforeExplosion;

    public bool isExploding { get; private set; }

    private Sprite mySprite => field ??= Get<Sprite>();

    private float chanceToExplode => ByMode(normalChanceToExplode, hardChanceToExplode, hellChanceToExplode);

    public void Spit(Vector2 from, bool canExplode)
    {
        // Launch has to come before the roll, because activation runs OnActivate, which disarms
        // the ball and would undo SetExploding(true).
        Launch(from, rotation: 0, scale: 1);
        if (canExplode && Dice.Value() <= chanceToExplode)
        {
            distanceBeforeExplosion = Dice.Range(burstLine.Min, burstLine.Max);
            SetExploding(true);
        }
    }

    /// <summary>
    /// Taken before blinking can change the tint, as this is the colour that disarming restores.
    /// </summary>
    protected override void OnCreate() => naturalColor = mySprite.Tint;

    protected override void OnActivate()
    {
        Get<Animator>().Set("born", true);
        SetExploding(false);
        FlyAhead(moveSpeed);
    }

    protected override void OnFrame()
    {
        if (!isExploding || Hero.isDead || TimeManager.paused)
            return;

        // The upper bound is exclusive, so it bursts into three or four. Until then the sine,
        // moved from -1..1 to 0..1, swings the tint between the two colours.
        if (Position.X < distanceBeforeExplosion)
            FireExplosion(Dice.Range(3, 5));
        else
            mySprite.Tint = Color.Lerp(naturalColor, explosiveColor, (MathF.Sin(BlinkPace * TimeManager.time) + 1) / 2);
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (contact.IsHero)
            HurtHero(ByMode(normalDamage, hardDamage, hellDamage));
    }

    protected override void OnLeftView() => Despawn();

    private void Launch(Vector2 from, float rotation, float scale)
    {
        (Position, Owner.Rotation, Owner.Scale) = (from, rotation, new Vector2(scale));
        // Activated last, so that OnActivate sets it flying with its place, rotation and scale
        // already given.
        Owner.Active = true;
    }

    private void SetExploding(bool value)
    {
        isExploding = value;
        // The particles keep this colour while the ball is armed; OnFrame blinks the sprite alone.
        mySprite.Tint = myParticle.Color = value ? explosiveColor : naturalColor;
    }

    private void FireExplosion(int numberOfBalls)
    {
        // Disarmed first, so the next frame doesn't burst it again. The ball itself isn't
        // despawned here and flies on among its children.
        SetExploding(false);
        Get<SoundSource>().PlayOneShot(burstSound);
        // Counting from 1 keeps the children off the level path: three leave at -30, -60 and -90
        // degrees, four at -22.5, -45, -67.5 and -90.
        for (var i = 1; i <= numberOfBalls; i++)
            Spawn<Fireball>(child)?.Launch(Position, BurstArc * i / numberOfBalls, ChildScale);
    }
}
