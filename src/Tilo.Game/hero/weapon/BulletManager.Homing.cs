namespace Tilo.Game;

// Homing: the way to the target is cut into equal legs, with one small turn between each two.
public partial class BulletManager
{
    private const float SharpestTurn = 10;

    private SceneObject? target;
    private int numberRebound;

    /// <summary>What is left of the present leg; null until it has been measured.</summary>
    private float? distanceToRebound;

    private void HomeOn(SceneObject? newTarget, int corrections) =>
        (target, numberRebound, distanceToRebound) = (newTarget, corrections, null);

    private void Home()
    {
        if (target is null || numberRebound < 1 || alreadyReflect)
            return;

        var distance = Vector2.Distance(Position, target.Position);
        distanceToRebound ??= distance / (numberRebound + 1);
        distanceToRebound -= moveSpeed * Clock.Delta;
        if (distanceToRebound >= 0)
            return;

        var secondsToGo = distance / Scaled(moveSpeed);
        TurnTowards(target.Position + Level.deltaTarget * secondsToGo);
        HomeOn(target, numberRebound - 1);
    }

    private void TurnTowards(Vector2 aim)
    {
        var turn = float.Ieee754Remainder((aim - Position).Angle() - myRb.Velocity.Angle(), 360);
        Owner.Rotation += Math.Clamp(turn, -SharpestTurn, SharpestTurn);
        myRb.Velocity = Maths.Direction(Owner.Rotation) * moveSpeed;
    }
}
