namespace Tilo.Game;

// The yellow ball rolls at the hero. On hell it brakes behind him and comes back.
public sealed partial class SnowballFalling
{
    // Public, for the autopilot to foresee its path by the same rules.
    public const float FirstRollingSpeed = 0.5f;
    public const float RollingAcceleration = 1;
    public const float ReturnAcceleration = 1.25f;
    public const float StoppedSpeed = 0.1f;

    // It brakes between these distances from the view's left edge.
    public const float BrakeFrom = 2.5f;
    public const float BrakeTo = 0.5f;

    public int normalYellowDamage = 5, hardYellowDamage = 10, hellYellowDamage = 15;
    public float normalYellowSpeed = 1.5f, hardYellowSpeed = 1.75f, hellYellowSpeed = 2;

    /// <summary>So that it is heard coming along the ground.</summary>
    public Sound? rollingSound;
    public float rollingVolume = 0.5f;

    private bool yellowSwitched;
    private Routine? increasedSpeedCo;

    private int yellowDamage => ByMode(normalYellowDamage, hardYellowDamage, hellYellowDamage);

    private float yellowSpeed => ByMode(normalYellowSpeed, hardYellowSpeed, hellYellowSpeed);

    private float FromLeftEdge => Position.X - CameraManager.cameraLeftPosition;

    private static bool RollsBack => Level.GetCurrentDifficulty() == PlayMode.Hell;

    private bool IsDueToRollBack => ballType == SnowballFallingType.Yellow && landed && !yellowSwitched && RollsBack
        && FromLeftEdge < BrakeFrom;

    /// <summary>Where it will go by its rules, from where it is now.</summary>
    private YellowRoll Roll() => new(Position, myRb.Velocity, landed, Size / 2, yellowSpeed, RollsBack);

    private void StartRolling()
    {
        Owner.Y -= SinkDepth / 2;
        myAudio.PlayOneShot(hittingSoft, hittingSoftVolume);
        myAudio.Loop = true;
        myAudio.Play(rollingSound, rollingVolume);
        increasedSpeedCo = Run(IncreaseSpeed(direction: -1, FirstRollingSpeed, RollingAcceleration));
    }

    private void RollBack()
    {
        yellowSwitched = true;
        increasedSpeedCo?.Stop();
        Run(ReturnYellowBall());
    }

    private IEnumerator<Wait> IncreaseSpeed(int direction, float speed, float acceleration)
    {
        for (; speed < yellowSpeed && !Hero.isDead; speed += acceleration * TimeManager.deltaTime)
        {
            Roll(direction * speed);
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> ReturnYellowBall()
    {
        var fullSpeed = myRb.Velocity.X;
        while (myRb.Velocity.X < -StoppedSpeed)
        {
            Roll(Maths.Lerp(fullSpeed, 0, Maths.InverseLerp(BrakeFrom, BrakeTo, FromLeftEdge)));
            yield return Wait.Frame;
        }

        yield return Wait.For(IncreaseSpeed(direction: 1, speed: 0, ReturnAcceleration));
    }

    private void Roll(float velocity)
    {
        myRb.Velocity = new Vector2(velocity, 0);
        Spin(-velocity / (Size / 2));
    }
}
