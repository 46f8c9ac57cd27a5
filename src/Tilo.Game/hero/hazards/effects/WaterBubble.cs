/*
 * Drains the hero's air each frame and turns what is left into the circle's size, pulse and
 * colour, the alarm's volume and pitch and, at zero, repeated hurts. OnFirstFrame has to run
 * before that, as it picks the limits for the mode, fills the air in part and places the bubbles'
 * emitter. Bubbles then add air through OnParticleEnter. PoolMud spoils the next one through the
 * shared waterBubble.
 */
namespace Tilo.Game;

/// <summary>The hero's air, in every mode but normal. Drifting bubbles refill it, and without it he drowns.</summary>
public sealed class WaterBubble : Component, IParticleCatcher
{
    private const float HardStartShare = 0.85f;
    private const float HellStartShare = 0.7f;
    private const float DangerShare = 0.35f;
    private const float AirPerBubbleSize = 7.5f;
    private const float SecondsBetweenHurts = 0.75f;
    private const float CircleOffset = 0.0625f;
    private const float FastestDrift = 2.5f;
    private const float RiseOverDrift = 0.95f;
    private const float HighestAlarmPitch = 1.5f;

    public float hardMaxBreath, hellMaxBreath;

    /// <summary>Air used in a second.</summary>
    public float hardDecayBreath, hellDecayBreath;

    /// <summary>Shows the air left, around the hero. Its object also holds the alarm.</summary>
    public required Sprite drowningCircle;

    public float minDrowningSize, maxDrowningSize;
    public Color maxBreathColor = Color.White;
    public Color dangerBreathColor = Color.White;

    /// <summary>The circle's colour while the next bubble is spoilt.</summary>
    public Color preventColor = Color.White;

    public float breathAmplitude = 0.25f;
    public float initBreathFrequence = 1.5f;

    /// <summary>The seconds of air left at which the alarm starts.</summary>
    public float timeToAlert;

    private float maxBreath, decayBreath;
    /// <summary>
    /// A moment on TimeManager's clock, not a duration; no hurt comes until it has passed.
    /// </summary>
    private float timeBeforeHurt;
    /// <summary>
    /// The phase of the pulse in radians, summed frame by frame so that a change of pace does not
    /// make the circle jump.
    /// </summary>
    private float breathTime;
    private bool preventNextBreath;

    public static WaterBubble? waterBubble { get => field.Alive(); private set; }

    public float currentBreath { get; private set; }

    public void PreventNextBreath() => preventNextBreath = true;

    public void OnParticleEnter(ref Particle particle)
    {
        particle.Kill();
        Find<SoundSource>()?.PlayVaried();
        // A spoilt bubble is used up and heard like any other but gives no air. It also clears the
        // flag, so several calls of PreventNextBreath before it cost one bubble. Otherwise a size
        // of 0.2 gives 1.5 air, up to maxBreath.
        if (!preventNextBreath)
            currentBreath = MathF.Min(currentBreath + particle.Size * AirPerBubbleSize, maxBreath);
        preventNextBreath = false;
    }

    protected override void OnCreate() => waterBubble ??= this;

    protected override void OnFirstFrame()
    {
        var mode = Level.GetCurrentDifficulty();
        Owner.Active = mode != PlayMode.Normal;
        (maxBreath, decayBreath) = mode == PlayMode.Hell ? (hellMaxBreath, hellDecayBreath) : (hardMaxBreath, hardDecayBreath);
        currentBreath = maxBreath * (mode == PlayMode.Hell ? HellStartShare : HardStartShare);

        // A diagonal line through the bottom right corner, from which bubbles cross the whole view.
        var view = LevelCamera.ViewSize;
        var bubbles = Get<Particles>();
        bubbles.Radius = (view.X + view.Y) / 2;
        bubbles.Target = Hero.myCollider;
        Position = new Vector2(CameraManager.cameraRightPosition, CameraManager.cameraDownPosition);
        Owner.Rotation = 45;
        drowningCircle.Owner.Rotation = 0;
    }

    protected override void OnFrame()
    {
        if (Hero.isDead || TimeManager.paused)
            return;

        currentBreath = MathF.Max(currentBreath - decayBreath * TimeManager.deltaTime, 0);
        ShowAir(currentBreath / maxBreath);
        // The alarm starts at the air used in timeToAlert seconds: with a decay of 2 and 5 seconds
        // that is 10, so 4 left gives a calm of 0.4.
        SoundAlarm(currentBreath / (decayBreath * timeToAlert));
        if (currentBreath <= 0 && timeBeforeHurt < TimeManager.time)
        {
            timeBeforeHurt = TimeManager.time + SecondsBetweenHurts;
            Hero.Hurt(1, 0, ignoreDefense: true, attacker: null);
        }

        // The cap holds for the hero's run alone: a ratio of 3 with an added speed of 0.5 gives
        // 2.5 + 0.5 = 3, a drift of (-3, 2.85).
        var drift = MathF.Min(FastestDrift, Hero.RatioSpeed()) + Level.addedMoveSpeed;
        Get<Particles>().Drift = new Vector2(-drift, RiseOverDrift * drift);
    }

    private void ShowAir(float share)
    {
        // The pace triples as the air runs out. With a frequence of 1.5 it is 1.5 at full air,
        // 3.75 at half, where the squared share is 0.25, and 4.5 at none.
        breathTime += TimeManager.deltaTime * Maths.Lerp(3 * initBreathFrequence, initBreathFrequence, share * share);
        // The sine plus 1 runs from 0 to 2, so the pulse only widens the circle. The size is a
        // radius, hence the halved picture width below.
        var size = Maths.Lerp(minDrowningSize, maxDrowningSize, share) + breathAmplitude * (MathF.Sin(breathTime) + 1);
        drowningCircle.Owner.Scale = new Vector2(size / (drowningCircle.Size.X / 2));
        drowningCircle.Position = Hero.Position - new Vector2(0, CircleOffset);
        drowningCircle.Tint = preventNextBreath ? preventColor : share > DangerShare ? maxBreathColor : dangerBreathColor;
    }

    /// <param name="calm">The air left as a share of that at which the alarm starts.</param>
    private void SoundAlarm(float calm)
    {
        if (drowningCircle.Find<SoundSource>() is not { } alarm)
            return;

        alarm.Volume = Maths.Lerp(1, 0, calm);
        alarm.Pitch = Maths.Lerp(HighestAlarmPitch, 1, calm);
        // Play and Stop are called on a change only, so a sounding alarm is not started anew each
        // frame.
        if (calm >= 1 && alarm.IsPlaying)
            alarm.Stop();
        else if (calm < 1 && !alarm.IsPlaying)
            alarm.Play();
    }
}
