namespace Tilo.Game;

/// <summary>Grease on the hero: he is dark, drips and jumps short until he has run it off.</summary>
[HookOrder(Frame = HookOrders.MudFrame)]
public sealed class Mud : Component
{
    private const float DripOffset = 0.375f;
    private const float FullDripRate = 5;

    /// <summary>The last units of running, over which the look wears off.</summary>
    private const float FadeDistance = 5;

    public required Particles myParticle;
    public required ScreenFilm screenOil;
    public Color startGreasyColor = Color.Black;
    public Color endGreasyColor = Color.White;

    /// <summary>The height of a greasy jump.</summary>
    public float maxJumpHeight = 3;

    /// <summary>The length of a greasy jump.</summary>
    public float jumpDistance = 6;

    /// <summary>The seconds in which the film comes when he steps into a pool.</summary>
    public float activateScreenDelay = 0.05f;

    private bool isActivating;

    public static Mud? mud { get => field.Alive(); private set; }

    public bool isGreasy { get; private set; }

    /// <summary>How far he has to run until he is clean.</summary>
    public float distanceLeft { get; private set; }

    public void SetOnOil() => isActivating |= !isGreasy;

    /// <summary>Renews the grease for a stretch of running.</summary>
    public void ActivateNormalJump(float distanceToJump) => distanceLeft = distanceToJump;

    protected override void OnCreate() => mud ??= this;

    protected override void OnFrame()
    {
        var strength = Maths.Clamp01(distanceLeft / FadeDistance);
        var wasGreasy = isGreasy;
        isGreasy = distanceLeft > 0;
        if (isGreasy && !Hero.isFlying && !Hero.wasFlying)
            ShortenJumps();
        if (isGreasy || wasGreasy)
            Hero.mySprite.Tint = isGreasy ? Color.Lerp(endGreasyColor, startGreasyColor, strength) : Color.White;

        Drip(strength);
        ShowFilm(strength);
        distanceLeft = MathF.Max(0, distanceLeft - Level.GetLocalDistance());
    }

    /// <summary>Overwrites what the hero has just worked out for a clean jump.</summary>
    private void ShortenJumps()
    {
        Hero.jumpHeight = maxJumpHeight * 4 / jumpDistance * Hero.moveSpeed;
        Hero.myRb.GravityScale = Hero.jumpHeight * Hero.jumpHeight / (2 * maxJumpHeight * LevelManager.Gravity);
    }

    private void Drip(float strength)
    {
        myParticle.Position = Hero.Position - new Vector2(0, DripOffset);
        myParticle.Rate = FullDripRate * strength;
        myParticle.Emitting = Hero.IsGrounded();
        myParticle.Drift = myParticle.Drift.WithX(Hero.isDead ? 0 : -Hero.moveSpeed);
    }

    private void ShowFilm(float strength)
    {
        if (isActivating)
            screenOil.FadeTowards(1, activateScreenDelay);
        else
            screenOil.Reveal(strength);
        isActivating &= screenOil.Share < 1;
    }
}
