namespace Tilo.Game;

/// <summary>The falling snow. Beyond normal it swells into avalanches, and on hell its wind blows the hero back.</summary>
public sealed class Blizzard : Component
{
    private const float FirstAvalancheSeconds = 9;
    private const float CalmHeight = 0.75f;
    private const float PushFactor = 0.75f;

    // In half-widths of the view: how far the snow line reaches either way, and how far upwind a wind moves it.
    private const float SnowLineReach = 1.4f;
    private const float UpwindShift = 0.7f;

    private static readonly (float Shake, float FlakeSize, float Volume)[] Stages =
        [(2, 2, 0.25f), (4, 3.5f, 0.5f), (8, 6, 1), (4, 3.5f, 0.5f), (2, 2, 0.25f)];

    public float hardAvalancheDelay = 15, hellAvalancheDelay = 10;
    public float hardAvalancheDuration = 3, hellAvalancheDuration = 5;

    /// <summary>The rate of the snow during an avalanche.</summary>
    public float maxEmission = 15;
    public required SoundSource avalancheAudio;
    public float avalancheVolume = 1;

    /// <summary>The wind's push at the top of the view.</summary>
    public float upperBackForce = 2.3f;

    /// <summary>The snow's drift in the wind, in place of its own.</summary>
    public Vector2 windDrift;
    public float minWindVolume, maxWindVolume = 0.5f;
    public float minWindPitch, maxWindPitch = 0.5f;

    private Between baseParticleSize;
    private float baseEmission;
    private float currentAvalancheDelay;
    private float currentAvalancheDuration;
    private bool heroLanded;

    public bool IsAvalancheOn => currentAvalancheDelay >= avalancheDelay;

    private static bool activeBlizzard => Level.GetCurrentDifficulty() == PlayMode.Hell;

    private float avalancheDelay => ByMode(float.PositiveInfinity, hardAvalancheDelay, hellAvalancheDelay, hardAvalancheDelay);

    private float avalancheDuration => ByMode(0, hardAvalancheDuration, hellAvalancheDuration, hardAvalancheDuration);

    private Particles myAvalanche => field ??= Get<Particles>();

    private SoundSource windAudio => field ??= Get<SoundSource>();

    /// <summary>Lets a whirlwind draw the snow in.</summary>
    public void AddExternalForces(ForceField attractor) => myAvalanche.Field = attractor;

    public void RemoveExternalForces() => myAvalanche.Field = null;

    /// <summary>How fast the wind would carry the hero back at a height, in units a game second.</summary>
    public float PushAt(float y) =>
        activeBlizzard ? Exposure(y) * upperBackForce * (Hero.isFlying ? 0.5f : 1) * Hero.RatioSpeed() * PushFactor : 0;

    protected override void OnFirstFrame()
    {
        (baseParticleSize, baseEmission) = (myAvalanche.Size, myAvalanche.Rate);
        currentAvalancheDelay = float.IsFinite(avalancheDelay) ? avalancheDelay - FirstAvalancheSeconds : 0;

        var view = CameraManager.ViewBounds;
        Position = new Vector2(view.Center.X, view.Top + 0.25f);
        myAvalanche.Radius = SnowLineReach * view.Width / 2;
        if (activeBlizzard)
        {
            Owner.X += UpwindShift * view.Width / 2;
            myAvalanche.Drift = windDrift;
        }
    }

    protected override void OnFrame()
    {
        if (TimeManager.paused || Hero.isDead || Clock.Scale == 0)
            return;

        if (IsAvalancheOn)
            RunAvalanche();
        else
            currentAvalancheDelay += TimeManager.deltaTime;

        heroLanded |= Hero.IsGrounded();
        if (activeBlizzard && heroLanded && !Hero.IsOnLastWish)
            Blow();
    }

    private static float Exposure(float y) => Maths.Clamp01((y - CalmHeight) / Hero.maxHeight);

    private void RunAvalanche()
    {
        if (currentAvalancheDuration >= avalancheDuration)
        {
            currentAvalancheDelay = currentAvalancheDuration = 0;
            (myAvalanche.Size, myAvalanche.Rate) = (baseParticleSize, baseEmission);
            avalancheAudio.Stop();
            return;
        }

        // Each stage waits for the shake before it, whoever started that.
        if (!LevelCamera.isShaking)
            AvalancheShaker(Stages[(int)(Stages.Length * currentAvalancheDuration / avalancheDuration)]);
        if (!avalancheAudio.IsPlaying)
            avalancheAudio.Play();
        myAvalanche.Rate = maxEmission;
        currentAvalancheDuration += TimeManager.deltaTime;
    }

    private void AvalancheShaker((float Shake, float FlakeSize, float Volume) stage)
    {
        LevelCamera.ShakeScreen(stage.Shake, avalancheDuration / Stages.Length);
        myAvalanche.Size = new Between(baseParticleSize.Min * stage.FlakeSize, baseParticleSize.Max * stage.FlakeSize);
        avalancheAudio.Volume = avalancheVolume * stage.Volume;
    }

    private void Blow()
    {
        var height = Hero.Position.Y;
        if (PushAt(height) is > 0 and var push)
            Hero.Owner.X -= push * TimeManager.deltaTime;

        windAudio.Volume = Maths.Lerp(minWindVolume, maxWindVolume, Exposure(height));
        windAudio.Pitch = Maths.Lerp(minWindPitch, maxWindPitch, Exposure(height));
        if (!windAudio.IsPlaying)
            windAudio.Play();
    }
}
