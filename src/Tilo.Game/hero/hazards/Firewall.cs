namespace Tilo.Game;

/// <summary>A wall of fire that creeps in from the left on every mode but normal. Its position is its front.</summary>
public sealed class Firewall : Component
{
    private const float PushSeconds = 0.25f;
    private const float BallMargin = 2;

    /// <summary>No ball appears in this share of the view at its right and at its top.</summary>
    private const float ClearShare = 0.2f;

    public required Waterball ballOfWater;

    // In units a game second, and game seconds. Arcade counts as hard.
    public float hardMoveSpeed, hardDelayBetweenBalls;
    public float hellMoveSpeed, hellDelayBetweenBalls;

    private float timeToCreate;

    private static float startingPosition => CameraManager.cameraLeftPosition;

    private static bool IsHell => Level.GetCurrentDifficulty() == PlayMode.Hell;

    /// <summary>Pushes it back; a negative distance pulls it on.</summary>
    public void SlowFireWall(float distance) => Run(Push(distance));

    protected override void OnCreate() => timeToCreate = TimeManager.time + Dice.Range(1f, 3f);

    protected override void OnFirstFrame()
    {
        Position = new Vector2(startingPosition, LevelCamera.yOffset);
        Owner.Active = Level.GetCurrentDifficulty() != PlayMode.Normal;
    }

    protected override void OnFrame()
    {
        if (TimeManager.paused || Hero.isDead || LevelManager.endingScene || Level.endLevel)
            return;

        Owner.X += (IsHell ? hellMoveSpeed : hardMoveSpeed) * TimeManager.deltaTime;
        if (timeToCreate < TimeManager.time && !ballOfWater.Owner.Active)
            CreateWaterBall();
    }

    private void CreateWaterBall()
    {
        var view = CameraManager.ViewBounds;
        var min = new Vector2(view.Width / 2 - LevelCamera.xOffset + BallMargin, BallMargin);
        var max = Vector2.Max(min, view.Max - view.Size * ClearShare);
        ballOfWater.Position = new Vector2(Dice.Range(min.X, max.X), Dice.Range(min.Y, max.Y));
        ballOfWater.Owner.Active = true;
        timeToCreate = TimeManager.time + (IsHell ? hellDelayBetweenBalls : hardDelayBetweenBalls);
    }

    private IEnumerator<Wait> Push(float distance)
    {
        for (var elapsed = 0f; elapsed < PushSeconds; elapsed += TimeManager.deltaTime)
        {
            Owner.X = MathF.Max(startingPosition, Owner.X - distance * TimeManager.deltaTime / PushSeconds);
            yield return Wait.Frame;
        }
    }
}
