/*
 * Describes a capsule as a segment along the longer side, rounded by half the shorter one; equal
 * sides give a circle.
 */
namespace Tilo.Engine;

/// <summary>A box with round ends, which lies along its longer side.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector2 Size
    {
        get;
        set => Change(ref field, value);
    } = new(0.5f, 1);

    private protected override void Trace(Outline outline, in Matrix3x2 pose)
    {
        var scale = ScaleOf(pose);
        var half = Vector2.Abs(Size) * scale / 2;
        var radius = MathF.Min(half.X, half.Y);
        // Divides the scale out again, as the pose goes along to Set; the tiny minimum avoids
        // dividing by zero.
        var toEnd = (half - new Vector2(radius)) / Vector2.Max(scale, new Vector2(float.Epsilon));
        outline.Set([Offset - toEnd, Offset + toEnd], pose, radius, filled: false);
    }
}
