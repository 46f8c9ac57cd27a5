/*
 * Rolls to the left and grows until it bursts into pellets, leaves the view or is thrown up.
 * SetBaseParameters sets its speed and growth, and OnFrame then rolls, bursts or removes it. Jump
 * stops the rolling and starts a coroutine that only sets mustDetonate at the top, leaving the
 * burst to OnFrame. A burst ball is hidden and stays until its sound ends.
 */
namespace Tilo.Game;

/// <summary>The yeti's rolling ball. It bursts when it grows too big, or when his landing throws it up.</summary>
public sealed class SnowballExplosive : Snowball
{
    public bool canExplode = true;
    public float explodingSize = 1;

    /// <summary>It never bursts by itself this close to the hero.</summary>
    public float safePlayerZone = 4;

    public required Template miniSnowBalls;
    public float miniBallSpeed = 1;
    public required Particles spray;

    public required Sound popSound, rollingSound, explodeSound;
    public float popVolume = 0.5f, rollingVolume = 0.5f, explodeVolume = 0.5f;

    private float angularSpeed;
    private float growingRatio;
    private int numberOfMiniBalls;
    private bool hasExploded;
    private bool mustDetonate;

    public bool isJumping { get; private set; }

    private SoundSource myAudio => field ??= Get<SoundSource>();

    /// <summary>
    /// With no mini balls it does not burst from growth, though mustDetonate can still burst it.
    /// </summary>
    private bool IsOvergrown => numberOfMiniBalls > 0 && Size > explodingSize && Position.X > Hero.Position.X + safePlayerZone;

    public void SetBaseParameters(
        float moveSpeed, int numberOfBalls, float minScale, float maxScale, float parentDiameter, float chanceToExplode)
    {
        (numberOfMiniBalls, Size) = (numberOfBalls, parentDiameter);
        angularSpeed = moveSpeed - Hero.moveSpeed;
        myRb.Velocity = new Vector2(-moveSpeed, 0);

        // All grow at one pace, chosen so that only those thrown larger than this reach bursting size in time.
        var largestThatHolds = Maths.Lerp(maxScale, minScale, chanceToExplode);
        var secondsToSafeZone = (Position.X - safePlayerZone) / Scaled(moveSpeed);
        // With sizes from 0.4 to 0.8, a chance of 0.25 and a bursting size of 1, the limit is 0.7.
        // Given 3 seconds, growth is 0.1 a second: a ball of 0.75 reaches 1.05 in time, one of
        // 0.65 only 0.95. One thrown inside the safe zone does not grow.
        growingRatio = secondsToSafeZone > 0 ? (explodingSize - largestThatHolds) / secondsToSafeZone : 0;
    }

    /// <summary>When it will roll past the hero, if it is on its way to him.</summary>
    public JumpTiming.Span? PassOfHero()
    {
        var speed = -myRb.Velocity.X * TimeManager.RunningScale;
        return isJumping || hasExploded || Position.X < Hero.Position.X || speed <= 0
            ? null
            : JumpTiming.Pass(Position.X, myCollider.Bounds.Width / 2, speed, JumpTiming.Leeway);
    }

    public void Jump(float height)
    {
        isJumping = true;
        // The height doubles as the speed, so a throw to 3 climbs 3 units an engine second,
        // straight up.
        myRb.Velocity = new Vector2(0, height);
        Run(WaitForTopHeight(height));
    }

    public override void Despawn()
    {
        (Boss as Enemy0601)?.RemoveSnowBall(this);
        base.Despawn();
    }

    protected override void OnActivate()
    {
        // The ball is used again after it despawns, so what the last throw left behind must go.
        hasExploded = mustDetonate = isJumping = false;
        SetSolid(true);
        Voice(popSound, popVolume, loop: false);
    }

    protected override void OnFrame()
    {
        if (!IsLevelRunning)
            return;

        // Before the other two steps: a ball that bursts now must not roll in the same frame, and
        // its sound must be playing by the time the last test looks for silence.
        if (!hasExploded && canExplode && (mustDetonate || IsOvergrown))
            Explode();
        if (!hasExploded && !isJumping)
            Roll();
        if (IsOutOfView() || (hasExploded && !myAudio.IsPlaying))
            Despawn();
    }

    private void Roll()
    {
        var growth = growingRatio * TimeManager.deltaTime;
        Size += growth;
        Owner.Y += growth;
        Spin(-angularSpeed / Size);
        // Waits for the pop to end before the rolling loop starts.
        if (!myAudio.IsPlaying)
            Voice(rollingSound, rollingVolume, loop: true);
    }

    private void Explode()
    {
        hasExploded = true;
        SetSolid(false);
        spray.Play();
        Voice(explodeSound, explodeVolume, loop: false);

        // Half a step off the horizontal.
        var firstAngle = 180f / Math.Max(1, numberOfMiniBalls);
        // With 4 pellets the step is 90 degrees and the first angle 45, so they leave near 45,
        // 135, 225 and 315, before the jitter.
        SnowPellet.Scatter(miniSnowBalls, Position, numberOfMiniBalls, firstAngle, Size, miniBallSpeed);
    }

    private IEnumerator<Wait> WaitForTopHeight(float height)
    {
        while (Position.Y < height)
            yield return Wait.Frame;

        myRb.Velocity = Vector2.Zero;
        mustDetonate = true;
    }

    private void Voice(Sound sound, float volume, bool loop)
    {
        // Set for every sound, as the rolling loop leaves it on: a looping explosion would not
        // end, and the burst ball would wait on it to despawn.
        myAudio.Loop = loop;
        myAudio.VaryPitch();
        myAudio.Play(sound, volume);
    }
}
