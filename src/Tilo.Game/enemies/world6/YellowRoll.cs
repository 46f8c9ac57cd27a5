namespace Tilo.Game;

/// <summary>
/// Follows a yellow ball by its rules, a step at a time: it falls straight, rolls at the hero gathering speed and on hell brakes
/// near the view's left edge and comes back. Only what shows is needed, so the autopilot foresees it the same way.
/// </summary>
public struct YellowRoll
{
    private readonly float topSpeed;
    private readonly bool rollsBack;
    private readonly float landingY;
    private readonly Vector2 fall;
    private Phase phase;

    /// <summary>Its speed along its way, in units an engine second: leftwards as it rolls, rightwards on its way back.</summary>
    private float speed;

    /// <summary>The body's velocity when it began to brake.</summary>
    private float brakeSpeed;

    /// <param name="velocity">The body's, in units an engine second.</param>
    /// <param name="radius">Its own: it rolls with its bottom a little way into the snow.</param>
    public YellowRoll(Vector2 position, Vector2 velocity, bool landed, float radius, float topSpeed, bool rollsBack)
    {
        (Position, fall, this.topSpeed, this.rollsBack) = (position, velocity, topSpeed, rollsBack);
        landingY = Snowball.RollingLine + radius;
        if (!landed)
        {
            phase = Phase.Falling;
            return;
        }

        var fromEdge = FromEdge;
        (phase, speed) = velocity.X switch
        {
            > 0 => (Phase.Returning, velocity.X),
            > -SnowballFalling.StoppedSpeed when rollsBack && fromEdge < SnowballFalling.BrakeFrom => (Phase.Returning, 0),
            < 0 when rollsBack && fromEdge < SnowballFalling.BrakeFrom => (Phase.Braking, 0),
            _ => (Phase.Rolling, MathF.Max(SnowballFalling.FirstRollingSpeed, -velocity.X)),
        };

        // Its speed falls off evenly with the distance to the edge, which tells the speed that it braked from.
        var braked = Maths.InverseLerp(SnowballFalling.BrakeFrom, SnowballFalling.BrakeTo, fromEdge);
        brakeSpeed = phase == Phase.Braking ? velocity.X / MathF.Max(0.05f, 1 - braked) : 0;
    }

    private enum Phase
    {
        Falling,
        Rolling,
        Braking,
        Returning,
    }

    public Vector2 Position { get; private set; }

    public readonly bool HasLanded => phase != Phase.Falling;

    /// <summary>In units an engine second.</summary>
    public readonly float VelocityX => phase switch
    {
        Phase.Rolling => -speed,
        Phase.Returning => speed,
        Phase.Braking => BrakingVelocity,
        _ => fall.X,
    };

    private readonly float FromEdge => Position.X - CameraManager.cameraLeftPosition;

    private readonly float BrakingVelocity => Maths.Lerp(
        brakeSpeed, 0, Maths.InverseLerp(SnowballFalling.BrakeFrom, SnowballFalling.BrakeTo, FromEdge));

    /// <summary>
    /// Moves it on by some game seconds. Bodies can move faster than the game's clock, which stops at a hit-stop: the pace says
    /// by how much.
    /// </summary>
    public void Step(float gameSeconds, float pace = 1)
    {
        var moved = Scaled(gameSeconds) * pace;
        switch (phase)
        {
            case Phase.Falling:
                Position += fall * moved;
                if (Position.Y <= landingY)
                    (Position, phase, speed) = (Position.WithY(landingY), Phase.Rolling, SnowballFalling.FirstRollingSpeed);
                break;
            case Phase.Rolling:
                Position -= new Vector2(speed * moved, 0);
                speed = MathF.Min(topSpeed, speed + (SnowballFalling.RollingAcceleration * gameSeconds));
                if (rollsBack && FromEdge < SnowballFalling.BrakeFrom)
                    (phase, brakeSpeed) = (Phase.Braking, -speed);
                break;
            case Phase.Braking:
                var velocity = BrakingVelocity;
                Position += new Vector2(velocity * moved, 0);
                if (velocity >= -SnowballFalling.StoppedSpeed)
                    (phase, speed) = (Phase.Returning, 0);
                break;
            case Phase.Returning:
                Position += new Vector2(speed * moved, 0);
                speed = MathF.Min(topSpeed, speed + (SnowballFalling.ReturnAcceleration * gameSeconds));
                break;
        }
    }
}
