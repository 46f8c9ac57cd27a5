namespace Tilo.Game;

// Up and down the thread. The attack clock stands still while it moves.
public sealed partial class Enemy0301
{
    private const float ThreadWidth = 0.1f;
    private const float HeadroomAboveHiding = 50;
    private const float SettleSeconds = 0.5f;
    private const float SilentSeconds = 100;

    /// <summary>A sprite one unit across, which is stretched up to the top of the view.</summary>
    public required SceneObject thread;

    /// <summary>The debris that shows where it is about to come down.</summary>
    public Particles? myRockParticle;

    /// <summary>Its climbing speed, in units a game second.</summary>
    public float verticalSpeed;

    /// <summary>How many times faster it comes down.</summary>
    public float ratioUpOnDown;

    /// <summary>The height at which it hides.</summary>
    private static float upPosition => CameraManager.cameraUpPosition + 1;

    private static float minDescendingPosition => Graphics.Camera.HalfWidth - LevelCamera.xOffset;

    private static float maxDescendingPosition => CameraManager.cameraRightPosition / 1.25f;

    private float DescentSpeed => verticalSpeed * ratioUpOnDown;

    public bool IsUp() => Owner.Y >= upPosition;

    private static float SomewhereAhead() => Dice.Range(minDescendingPosition, maxDescendingPosition);

    private IEnumerator<Wait> GoingUp()
    {
        if (IsUp())
            yield break;

        SetScuttling(true);
        myAnim.Set("goingUp", true);
        while (!IsUp())
            yield return Climb(verticalSpeed);
        SetScuttling(false);
    }

    private IEnumerator<Wait> GoingDown(float x, float yEnding)
    {
        SetScuttling(true);
        StartDownFrom(x);
        LoosenRocks();
        while (Owner.Y > yEnding)
            yield return Climb(-DescentSpeed);
        yield return Wait.For(Hang(SettleSeconds));
        SetScuttling(false);
    }

    private IEnumerator<Wait> Hang(float seconds)
    {
        myAnim.Set("stopped", true);
        yield return Linger(seconds);
        myAnim.Set("stopped", false);
    }

    /// <summary>One frame's way along the thread.</summary>
    private Wait Climb(float speed)
    {
        Owner.Y += speed * TimeManager.deltaTime;
        StretchThread();
        return HoldAttackClock();
    }

    private void StartDownFrom(float x)
    {
        myAnim.Set("goingUp", false);
        Position = new Vector2(x, upPosition);
    }

    private void SetScuttling(bool audible) => myAudio?.timeToMove = TimeManager.time + (audible ? 0 : SilentSeconds);

    private void LoosenRocks()
    {
        myRockParticle?.Position = Position.WithY(upPosition);
        myRockParticle?.Play();
    }

    private void StretchThread()
    {
        var lengthThread = MathF.Max(0, upPosition - Owner.Y);
        thread.LocalPosition = new Vector2(0, lengthThread / 2);
        thread.Scale = new Vector2(ThreadWidth, lengthThread);
        myRockParticle?.Owner.Y = upPosition;
    }
}
