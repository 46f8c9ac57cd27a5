/*
 * Drifts down and to the left at a random slant, with a second motion on top that turns with its
 * spin. OnActivate draws the size, path and bursting time, and OnFrame moves the ball until it
 * bursts into pellets or strays too far from the view.
 */
namespace Tilo.Game;

/// <summary>The penguin's tornado ball. It wobbles down and to the left, and beyond normal it bursts on the way.</summary>
public sealed class SnowballDropping : Snowball
{
    /// <summary>It may start this far right of the view.</summary>
    public const float ReachBeyondView = 1.5f * CameraManager.HalfHeight;

    /// <summary>
    /// In degrees below the horizontal. The fall must stay above 0, as the time to burst is divided
    /// by the falling speed.
    /// </summary>
    private const float FlattestFall = 5, SteepestFall = 25;

    public float normalMoveSpeed = 1.5f, hardMoveSpeed = 2, hellMoveSpeed = 2.5f;
    public float minStartScale = 0.8f, maxStartScale = 1.3f;

    public required Template miniSnowBalls;
    public required Template burst;
    public float miniBallSpeed = 1;
    public int normalNumberMiniBalls, hardNumberMiniBalls = 4, hellNumberMiniBalls = 6;

    private float timeToExplode;

    public float moveSpeed => ByMode(normalMoveSpeed, hardMoveSpeed, hellMoveSpeed);

    private int numberOfMiniBalls => ByMode(normalNumberMiniBalls, hardNumberMiniBalls, hellNumberMiniBalls);

    protected override void OnActivate()
    {
        Size = Dice.Range(minStartScale, maxStartScale);
        myRb.Velocity = -Maths.Direction(Dice.Range(FlattestFall, SteepestFall)) * moveSpeed * Dice.Range(0.9f, 1.1f);
        Spin(Dice.Range(0.5f, 1.5f));

        var fall = Dice.Range(0.5f, 1.5f) * CameraManager.HalfHeight;
        // The time to fall 0.5 to 1.5 half-heights of the view at the body's own speed, leaving
        // the wobble out. With no mini balls it is infinite, which also keeps Explode from
        // dividing by 0.
        timeToExplode = numberOfMiniBalls > 0 ? TimeManager.time + fall / Scaled(-myRb.Velocity.Y) : float.PositiveInfinity;
    }

    protected override void OnFrame()
    {
        if (!IsLevelRunning)
            return;

        // Its own "down" turns as it spins, which makes the wobble.
        Position += Maths.Direction(Owner.Rotation - 90) * moveSpeed * TimeManager.deltaTime;

        var view = CameraManager.ViewBounds;
        if (TimeManager.time > timeToExplode)
            Explode();
        else if (!new Rect(view.Left - 1, view.Bottom - 1, view.Right + ReachBeyondView, view.Top + 2).Contains(Position))
            Despawn();
    }

    private void Explode()
    {
        // Shares out the ball's area: a ball of 1.2 that bursts into 4 gives pellets of 0.6, and 4
        // × 0.6² = 1.2².
        var miniBallDiameter = Size / MathF.Sqrt(numberOfMiniBalls);
        SnowPellet.Scatter(miniSnowBalls, Position, numberOfMiniBalls, Dice.Range(0f, 360f), miniBallDiameter, miniBallSpeed);
        Arena.Launch(burst, Position);
        Despawn();
    }
}
