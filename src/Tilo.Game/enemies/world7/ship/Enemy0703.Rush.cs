/*
 * Drives the cockpit off the left edge and back to the x it started from. FightAlone starts
 * RushPlayer and keeps its handle in rush, so Stalk leaves the hull alone until it ends. Boost
 * accelerates in either direction and returns with the body still moving, so RushPlayer has to set
 * or stop the velocity after each call.
 */
namespace Tilo.Game;

// The rush: the cockpit turns its back, rides its own beam across the view, and comes back at the hero's height.
public sealed partial class Enemy0703
{
    /// <summary>The velocity gained in a game second.</summary>
    private const float RushThrust = 4;

    private const float CreepSpeed = 1;
    private const float TurningPointBeyondEdge = 4;
    private const float BrakingDistance = 5;

    public float normalDelayBeforeRushing = 2;
    public float hardDelayBeforeRushing = 1.5f;
    public float hellDelayBeforeRushing = 1.25f;
    public float timeBeforeReturn = 1;

    private Routine? rush;

    public bool isRushingPlayer => rush is { IsRunning: true };

    private IEnumerator<Wait> RushPlayer()
    {
        var hull = centerShip.Owner;
        var home = hull.X;
        ShowThrust(0);
        centerShip.WindUp();
        var delayBeforeRushing = ByMode(normalDelayBeforeRushing, hardDelayBeforeRushing, hellDelayBeforeRushing);
        yield return Wait.For(_StaticFunction.OverGameSeconds(delayBeforeRushing, share => hull.Rotation = 180 * share));

        var turningPoint = CameraManager.cameraLeftPosition - TurningPointBeyondEdge;
        yield return Wait.For(Boost(-1, turningPoint));
        (hull.Position, hull.Rotation) = (new Vector2(turningPoint, Hero.Position.Y), 0);

        centerShip.myRb.Velocity = new Vector2(CreepSpeed, 0);
        yield return Wait.Until(() => hull.X > CameraManager.cameraLeftPosition);
        centerShip.myRb.Stop();
        yield return WaitGameSeconds(timeBeforeReturn);

        yield return Wait.For(Boost(1, home - BrakingDistance));
        var topSpeed = centerShip.myRb.Velocity.X;
        while (hull.X < home)
        {
            // Speed falls from topSpeed to CreepSpeed over the last 5 units: from 9, it is 5 at
            // half way. It stays above zero, so the hull does reach home.
            centerShip.myRb.Velocity = new Vector2(Maths.Lerp(CreepSpeed, topSpeed, (home - hull.X) / BrakingDistance), 0);
            yield return Wait.Frame;
        }

        centerShip.myRb.Stop();
        hull.X = home;
    }

    private IEnumerator<Wait> Boost(int direction, float toX)
    {
        centerShip.StayShot(loadingTime: 0, stayingTime: 2, growingTime: 0.5f, endHeight: 1);
        // The sign makes one test serve both ways: heading left from -10 to -14 gives -4 * -1 = 4,
        // so it goes on.
        while ((toX - centerShip.Position.X) * direction > 0)
        {
            centerShip.myRb.Velocity += new Vector2(direction * RushThrust * TimeManager.deltaTime, 0);
            yield return Wait.Frame;
        }
    }
}
