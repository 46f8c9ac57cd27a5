namespace Tilo.Game;

/// <summary>The cave's darkness, and the light around the hero that dwindles until he catches a firefly.</summary>
public sealed class FlashLight : Component
{
    private const float OrbitRadius = 0.5f;

    /// <summary>How far the light's middle moves, in views, for each unit that the circling firefly does.</summary>
    private const float Sway = 0.05f;

    public required Darkness darkness;

    /// <summary>The small firefly that circles the hero.</summary>
    public required Sprite firefly;
    public required Firefly flyingFirefly;

    /// <summary>The light's horizontal radius, as a share of the view's width.</summary>
    public float minHorizontal = 0.15f, maxHorizontal = 0.4f;
    public float ratioHorizontalToVertical = 0.85f;
    public float winkRange;
    public int winkSpeed;

    /// <summary>What each second and each landing take off the radius.</summary>
    public float sizeDecay = 0.0033f;

    private float timeToDark = 1;
    private float brightTimeToLive;
    private bool playerWasGrounded;

    /// <summary>Null wherever it is not dark.</summary>
    public static FlashLight? current { get => field.Alive(); private set; }

    /// <summary>The radius without the winking.</summary>
    public float currentLightSize { get; private set; }

    public void Darkening(float horizontalValue) =>
        currentLightSize = MathF.Max(currentLightSize - horizontalValue, minHorizontal + winkRange);

    public void GetNewFirefly()
    {
        brightTimeToLive = sizeDecay * flyingFirefly.brightLifetime;
        currentLightSize = maxHorizontal - winkRange;
        Find<SoundSource>()?.Play();
    }

    protected override void OnFirstFrame()
    {
        if (Level.GetCurrentDifficulty() == PlayMode.Normal)
        {
            Owner.Active = false;
            return;
        }

        current = this;
        currentLightSize = (minHorizontal + maxHorizontal) / 2;
        LightSize(currentLightSize);
        MovingFirefly(TimeManager.time);
    }

    protected override void OnFrame()
    {
        if (Hero.isDead || TimeManager.paused)
            return;

        MovingFirefly(TimeManager.time);
        LightSize(currentLightSize + winkRange * MathF.Sin(TimeManager.time * winkSpeed));
        DescentToDarkness();
    }

    private void LightSize(float newSize) =>
        (darkness.HorizontalRadius, darkness.VerticalRadius) = (newSize, ratioHorizontalToVertical * newSize);

    private void MovingFirefly(float time)
    {
        var (sideways, frontness) = MathF.SinCos(1.5f * time + 1);
        var orbit = new Vector2(sideways, MathF.Sin(2 * time)) * OrbitRadius;
        firefly.Position = Hero.Position + orbit;
        firefly.SortingLayer = frontness < 0 ? SortingLayer.Player : SortingLayer.Foreground;

        // He stands in the ellipse's left focus, so that he sees further ahead than behind.
        var focus = darkness.HorizontalRadius * MathF.Sqrt(1 - ratioHorizontalToVertical * ratioHorizontalToVertical);
        var hero = (LevelCamera.cameraInitPosition + Hero.Position) / LevelCamera.ViewSize;
        darkness.HeroCenter = hero + new Vector2(focus, 0) + orbit * Sway;
    }

    private void DescentToDarkness()
    {
        if (brightTimeToLive < 0 && TimeManager.time > timeToDark)
        {
            timeToDark = TimeManager.time + 1;
            Darkening(sizeDecay);
        }

        brightTimeToLive -= TimeManager.deltaTime;
        if (!playerWasGrounded && Hero.IsGrounded() && !Hero.isFlying)
            Darkening(sizeDecay);
        playerWasGrounded = Hero.IsGrounded();
    }
}
