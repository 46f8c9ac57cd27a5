/*
 * Runs the claw toss from wind-up to return. WindUpToss sets the animator, the clip then calls
 * TossClaw, and the TossingClaw routine takes the claw out and back. While carapacePoints is above
 * 0 the routine also starts the song, and OnFrame lifts the bubble through RaiseBubble until
 * EndBubble switches it off. The song ends either through PopBubble, when a shot angers the boss,
 * or when the claw comes home, and IsSinging keeps the two from both ending it.
 */
namespace Tilo.Game;

// Its small claw flies across the view and back, while it sings a bubble that rises above it.
public sealed partial class Enemy0402
{
    private const float TossWindUp = 0.5f;
    private const float ClawGrowSeconds = 0.35f;
    private const float ClawTurnSeconds = 0.5f;
    private const float ClawAimSeconds = 0.15f;
    private const float ClawTurnMargin = 1.5f;
    private const float SmallClawScale = 0.5f;

    private const float SongSeconds = 3.82f;
    private const float MusicShareUnderSong = 0.25f;
    private const float BubbleEndSeconds = 0.7f;

    private static readonly Vector2 StartingClawPosition = new(0.9375f, -0.625f);

    public required SceneObject smallClaw;
    public float clawTossToPlayerDelay = 1.25f;
    public float clawTossToBossDelay = 1.25f;

    public required SceneObject bubbleToCharge;
    public required Sound bubbleSound;
    public Sound? bubbleEndSound;
    public float bubbleVolume = 1;
    public float bubbleEndVolume = 1;
    public float bubbleAmplitude = 0.5f;
    public float bubbleFrequency = 5;

    // The game seconds in which the bubble rises an eighth of the view.
    public float normalBubbleMovingSpeed = 1.5f;
    public float hardBubbleMovingSpeed = 1.25f;
    public float hellBubbleMovingSpeed = 1;

    /// <summary>
    /// Stays true after the claw is home, until the next wind-up, so further calls from the clip
    /// start no second toss.
    /// </summary>
    private bool isTossing;
    private float mainMusicVolume;
    private Vector2 previousBullePosition;

    /// <summary>The bubble is out and whole.</summary>
    public bool IsSinging { get; private set; }

    /// <summary>
    /// Dividing by Pace quickens the rise as Pace falls: in a view 8 units high, 1.5 seconds give
    /// 0.67 units a second, and 0.72 at a Pace of 0.925.
    /// </summary>
    private float bubbleMovingSpeed =>
        LevelCamera.ViewSize.Y / 8 / ByMode(normalBubbleMovingSpeed, hardBubbleMovingSpeed, hellBubbleMovingSpeed) / Pace;

    private SoundSource bubbleAudio => bubbleToCharge.Get<SoundSource>();

    /// <summary>Lets the claw go; the clip calls it.</summary>
    public void TossClaw()
    {
        if (isTossing || isDead)
            return;

        isTossing = true;
        Run(TossingClaw());
    }

    private void WindUpToss()
    {
        isTossing = false;
        timeToFire += TossWindUp;
        myAnim.Set("tossing", true);
    }

    private IEnumerator<Wait> TossingClaw()
    {
        (smallClaw.LocalPosition, smallClaw.Active) = (StartingClawPosition, true);
        // Read once the claw is in place, as the return slide needs the X it set out from.
        var home = smallClaw.X;
        yield return Wait.For(ReadyClaw("start", ClawGrowSeconds));
        if (carapacePoints > 0)
            StartSong();
        yield return Linger(ClawAimSeconds);
        yield return Slide(smallClaw, CameraManager.cameraLeftPosition + ClawTurnMargin, clawTossToPlayerDelay * Pace);

        yield return Wait.For(ReadyClaw("explosion", ClawTurnSeconds));
        yield return Linger(ClawAimSeconds);
        yield return Slide(smallClaw, home, clawTossToBossDelay * Pace);

        // A bubble that was popped on the way has already had its ending.
        if (IsSinging)
            Run(EndBubble());
        myAnim.Set("tossing", false);
        smallClaw.Active = false;
    }

    private IEnumerator<Wait> ReadyClaw(string trigger, float seconds)
    {
        smallClaw.Get<Animator>().Trigger(trigger);
        smallClaw.Scale = new Vector2(SmallClawScale);
        yield return Linger(seconds);
        smallClaw.Scale = Vector2.One;
    }

    private void StartSong()
    {
        bubbleToCharge.LocalPosition = StartingClawPosition;
        bubbleToCharge.Active = bubbleToCharge.Get<Collider>().Enabled = IsSinging = true;
        Level.remoteTarget = bubbleToCharge;
        Level.SetDeltaTarget(previousBullePosition, bubbleToCharge.Position);
        previousBullePosition = bubbleToCharge.Position;

        // Fits the sound to the shortened toss: one of 3.82 seconds gets pitch 1 at a Pace of 1,
        // and about 1.08 at 0.925.
        bubbleAudio.Pitch = bubbleSound.Length / (SongSeconds * Pace);
        bubbleAudio.Play(bubbleSound, bubbleVolume);
        // Taken from the saved volume, not the current one, so that repeated songs do not turn the
        // music down further.
        Level.soundVolumeInit = MusicShareUnderSong * mainMusicVolume;
    }

    private void RaiseBubble()
    {
        // X is worked out afresh around the starting X, so the sway does not drift, while the
        // height adds up frame by frame.
        var sway = bubbleAmplitude * MathF.Sin(bubbleFrequency * TimeManager.time);
        var height = bubbleToCharge.LocalPosition.Y + bubbleMovingSpeed * TimeManager.deltaTime;
        bubbleToCharge.LocalPosition = new Vector2(StartingClawPosition.X + sway, height);
    }

    private void PopBubble()
    {
        if (!IsSinging)
            return;

        Run(EndBubble());
        // Undoes the pitch that StartSong set, which would bend this sound too.
        bubbleAudio.Pitch = 1;
        bubbleAudio.Play(bubbleEndSound, bubbleEndVolume);
    }

    private IEnumerator<Wait> EndBubble()
    {
        bubbleToCharge.Get<Animator>().Trigger("end");
        bubbleToCharge.Get<Collider>().Enabled = IsSinging = false;
        bubbleAudio.Stop();
        (Level.remoteTarget, Level.soundVolumeInit) = (Owner, mainMusicVolume);

        // The bubble stays active, and so keeps rising, during its end animation; only its
        // collider is off already.
        yield return WaitGameSeconds(BubbleEndSeconds);
        bubbleToCharge.Active = false;
    }
}
