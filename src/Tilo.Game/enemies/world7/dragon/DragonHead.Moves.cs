/*
 * Runs the attacks as routines that share one slot, move, so a head does one thing at a time. The
 * public methods hand their steps to Begin, and the steps chain GoTo and timed waits that divide
 * up the time given. Each attack ends by returning to IdlePoint. The flags headButting and
 * isBreathing tell other code which phase is on.
 */
namespace Tilo.Game;

// Each attack is a move: the head goes to its place, acts, and returns to its sway. Orders given meanwhile are dropped.
public sealed partial class DragonHead
{
    private const float PullBackSeconds = 0.5f;
    private const float PullBackDistance = 2;
    private const float BallScatter = 7.5f;
    private const float BreathSeconds = 5.5f;
    private const float InhaleSeconds = 1;
    private const float RecoverSeconds = 0.25f;
    private const float BreathSetBack = 1.5f;
    private const float InhaleRate = 8;

    /// <summary>The far head aims its breath this far across the arena, at the hero's feet.</summary>
    private const float BreathDrop = 8;

    /// <summary>Thunder starts this much further from the edge than a breath: just over the head of a hero on the ground.</summary>
    private const float ThunderSetIn = 0.5f;

    public required Sound preBreathSound;
    public required Sound breathSound;
    public required Particles loadingBreathParticle;
    public required DragonBreath dragonBreath;
    public required DragonBreath thunderBreath;
    public required Template dragonBall;

    public int normalNumberOfBalls = 3;
    public int hardNumberOfBalls = 4;
    public int hellNumberOfBalls = 5;

    // How far it sweeps its thunder towards the middle of the view.
    public float normalThunderDeltaPosition = 2;
    public float hardThunderDeltaPosition = 2.5f;
    public float hellThunderDeltaPosition = 3;

    private Routine? move;

    public bool headButting { get; private set; }

    public bool isBreathing { get; private set; }

    private bool currentlyMoving => move is { IsRunning: true };

    private float thunderDeltaPosition => ByMode(normalThunderDeltaPosition, hardThunderDeltaPosition, hellThunderDeltaPosition);

    private Vector2 anchorMaxHeadAttack => At(CameraManager.cameraLeftPosition + 1, RestInset);

    private Vector2 dragonBreathPosition => At(RestX + BreathSetBack, RestInset);

    private Vector2 thunderBreathPosition => At(RestX + BreathSetBack, RestInset + ThunderSetIn);

    public void HeadButt(float timeToGo) => Begin(HeadButting(timeToGo));

    public void DragonBall(float timeToGo) => Begin(DragonBalling(timeToGo));

    public void ThunderBreath(float timeToGo) => Begin(ThunderBreathing(timeToGo));

    /// <summary>
    /// An iterator runs none of its body until Run starts it, so a dropped order changes no flag,
    /// animation or sound.
    /// </summary>
    private void Begin(IEnumerator<Wait> steps)
    {
        if (!currentlyMoving)
            move = Run(steps);
    }

    private Wait GoTo(Vector2 place, float seconds, float angle = 0)
    {
        // The start is read when GoTo is called, so call it only as its step begins. Leaving out
        // the angle turns the head back to 0 on the way.
        var (from, startRotation) = (Position, Owner.Rotation);
        return Wait.For(_StaticFunction.OverGameSeconds(seconds, share =>
            (Position, Owner.Rotation) = (Maths.Lerp(from, place, share), Maths.LerpAngle(startRotation, angle, share))));
    }

    private IEnumerator<Wait> HeadButting(float timeToGo)
    {
        headButting = true;
        myAnim.Set("butt", true);
        // Pitch fits the sound to the pull back: one of 1 second plays at pitch 2 to last 0.5.
        myAudio.Pitch = preBreathSound.Length / PullBackSeconds;
        myAudio.PlayOneShot(preBreathSound);
        yield return GoTo(Position + new Vector2(PullBackDistance, 0), PullBackSeconds);

        // What remains after the pull back is split in fifths: one to strike, one to hold, three
        // to return. A timeToGo of 3 gives 0.5, 0.5 and 1.5 seconds. It must be more than
        // PullBackSeconds. The head counts as headButting until it is back.
        var fifth = (timeToGo - PullBackSeconds) / 5;
        yield return GoTo(anchorMaxHeadAttack, fifth);
        myAnim.Set("butt", false);
        yield return WaitGameSeconds(fifth);
        yield return GoTo(IdlePoint, 3 * fifth);
        headButting = false;
    }

    private IEnumerator<Wait> DragonBalling(float timeToGo)
    {
        // One fifth goes on taking its place, three on spitting and one on returning. With a
        // timeToGo of 5 and 3 balls, one leaves each second.
        var fifth = timeToGo / 5;
        OpenJaws();
        yield return GoTo(At(RestX, RootInset), fifth);

        var numberOfBalls = ByMode(normalNumberOfBalls, hardNumberOfBalls, hellNumberOfBalls);
        for (var i = 0; i < numberOfBalls; i++)
        {
            // Aimed afresh for each ball, so it follows a hero who moves between them. The vector
            // runs from him to the head, which makes 0 the angle for a hero straight to the left.
            var angle = (Position - Hero.Position).Angle() + Dice.Range(-BallScatter, BallScatter);
            Arena.Launch(dragonBall, Position + new Vector2(0, 0.5f * headPosition), angle);
            myAnim.Trigger("spit");
            yield return WaitGameSeconds(3 * fifth / numberOfBalls);
        }

        myAnim.Set("breath", false);
        yield return GoTo(IdlePoint, fifth);
    }

    private IEnumerator<Wait> DragonBreathing()
    {
        isBreathing = true;
        // Only the far head tilts. Its angle is that of a slope that covers BreathDrop in height
        // over the breath position's X; the other head breathes level.
        var angle = boss.FarHead == this ? dragonBreathPosition.WithY(BreathDrop * headPosition).Angle() : 0;
        yield return Wait.For(Breathe(dragonBreath, dragonBreathPosition, BreathSeconds, angle, sweep: 0));
        isBreathing = false;
    }

    /// <summary>
    /// Leaves isBreathing false, unlike DragonBreathing.
    /// </summary>
    private IEnumerator<Wait> ThunderBreathing(float timeToGo) =>
        Breathe(thunderBreath, thunderBreathPosition, timeToGo, angle: 0, thunderDeltaPosition);

    private IEnumerator<Wait> Breathe(DragonBreath breath, Vector2 place, float timeToGo, float angle, float sweep)
    {
        OpenJaws();
        (loadingBreathParticle.Rate, loadingBreathParticle.Color) = (InhaleRate, breath.glow);
        yield return GoTo(place, InhaleSeconds, angle);

        // The time left for the beam once inhaling and recovering are taken off. A breath of 5.5
        // seconds leaves 4.25: 0.25 to expand, 3.5 to hold or sweep and 0.5 to retract. So
        // timeToGo must exceed 2, or no time remains for the sweep. The pitch stretches the sound
        // over the same span.
        var seconds = timeToGo - InhaleSeconds - RecoverSeconds;
        (loadingBreathParticle.Rate, myAudio.Pitch) = (0, breathSound.Length / seconds);
        myAudio.Play(breathSound);
        yield return Wait.For(breath.Expand());

        // Subtracting along headPosition moves a head at 1 down and one at -1 up. With a sweep of
        // 0 the end is the present place, and the GoTo below only holds the head still at its
        // angle.
        var end = Position - new Vector2(0, sweep * headPosition);
        yield return GoTo(end, seconds - DragonBreath.ExpandSeconds - DragonBreath.RetractSeconds, angle);
        yield return Wait.For(breath.Retract());
        myAnim.Set("breath", false);
        yield return GoTo(IdlePoint, RecoverSeconds);
    }

    /// <summary>
    /// Each caller must set "breath" to false again before it goes back to IdlePoint.
    /// </summary>
    private void OpenJaws()
    {
        myAnim.Set("breath", true);
        PlaySound(preBreathSound);
    }
}
