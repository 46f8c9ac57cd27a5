namespace Tilo.Game;

/// <summary>One of the cactus's needles. It flies the way it points, which is up when it is not rotated.</summary>
public sealed class Sting : AttackObject
{
    /// <summary>The rotation that sends it straight to the left.</summary>
    public const float Leftwards = 90;

    public float moveSpeed = 3;

    protected override void OnActivate() => myRb.Velocity = -Maths.Direction(Owner.Rotation - Leftwards) * moveSpeed;

    protected override void OnLeftView() => Despawn();
}
