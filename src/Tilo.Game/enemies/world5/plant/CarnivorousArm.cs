namespace Tilo.Game;

/// <summary>The plant's arm: it grabs the hero, lifts him, and is dropped when the struggle is over.</summary>
public sealed partial class CarnivorousArm : Grabber
{
    private const float LiftSpeed = 7.5f;
    private const float DropSeconds = 1;
    private const float ParachuteGravityScale = 0.65f;

    // Where the lift ends and where the arm snaps, as shares of the plant's x.
    private const float StartShare = 0.6f;
    private const float BreakShare = 1.25f;

    // A healthy plant's arm falls a share of the way home, and a dying one's just in front of it.
    private const float HealthyDropShare = 0.25f;
    private const float WeakDropDistance = 2.5f;

    public required Enemy0501 boss;

    /// <summary>The height at which the line of the pull passes over the hero's usual place.</summary>
    public float startingHeight = 5;

    public Sound? grabHeroSound;
    public float grabHeroVolume = 1;

    private Vector2 initPosition;

    /// <summary>The unit vector from the plant along the line of the pull.</summary>
    private Vector2 outwards;
    private float startSize;
    private float breakSize;

    /// <summary>The lift is over, and he can struggle.</summary>
    public bool heroHeighted { get; private set; }

    /// <summary>It has let go, and lies on the ground until the plant comes round.</summary>
    public bool isDying { get; private set; }

    protected override bool CanGrab => !isDying && !boss.isDead && !boss.isStunned;

    /// <summary>Makes it reach for the hero again, from where it lies.</summary>
    public void Respawn()
    {
        StopRoutines();
        isDying = heroHeighted = heroTryingToEscape = false;
        (currentReachTime, initPosition) = (0, Position);
    }

    public void ReleaseHero()
    {
        LetGo();
        heroHeighted = false;
        WipeGrease();
        Hero.SetFireAbility(true);
        if (!Hero.IsOnLastWish)
            DropHeroByParachute(ParachuteGravityScale);
    }

    protected override void OnFirstFrame()
    {
        Mediator.current.Subscribe<TouchLeft>(PlayerTryingToEscape);
        (startSize, breakSize) = (StartShare * BossPosition.X, BreakShare * BossPosition.X);
        Respawn();
    }

    protected override void OnFrame()
    {
        if (TimeManager.paused || Hero.isDead || isDying)
            return;

        if (Hero.lastWish is { effectLaunched: true })
        {
            ReleaseHero();
            Despawn();
            return;
        }

        WearOffGrease();
        if (heroGrabbed)
            Carry();
        else
            ReachFrom(initPosition);
        Owner.Y = MathF.Max(0, Owner.Y);
        StretchToBoss();
    }

    protected override void OnGrab()
    {
        Hero.SetFireAbility(false);
        outwards = (new Vector2(0, startingHeight) - BossPosition).Normalized();
        Play(grabHeroSound, grabHeroVolume);
    }

    protected override void Despawn()
    {
        isDying = true;
        GrowingPlant.ReduceAll();
        foreach (var seed in Scenes.FindAll<Seed>())
            seed.BreakSeed();
        Run(DropArm());
    }

    private void Carry()
    {
        KeepHeroWeightless();
        if (heroHeighted)
        {
            Struggle();
            return;
        }

        // Steered in its own turned frame, so that the lift is a curve.
        var way = (BossPosition + outwards * startSize - Position).Normalized().Rotated(Owner.Rotation);
        Position += way * LiftSpeed * TimeManager.deltaTime;
        heroHeighted = DistanceToBoss <= startSize;
    }

    private IEnumerator<Wait> DropArm()
    {
        var start = Position;
        var healthyEnd = Maths.Lerp(start.X, BossPosition.X, HealthyDropShare);
        var end = new Vector2(Maths.Lerp(BossPosition.X - WeakDropDistance, healthyEnd, boss.HealthRatio), 0);
        return _StaticFunction.OverGameSeconds(DropSeconds, share =>
        {
            Position = Maths.Lerp(start, end, share);
            StretchToBoss();
        });
    }

    private void Play(Sound? sound, float volume)
    {
        var source = Get<SoundSource>();
        source.VaryPitch(-0.15f, 0.25f);
        source.PlayOneShot(sound, volume);
    }
}
