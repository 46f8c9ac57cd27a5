namespace Tilo.Engine;

/// <summary>A round area. Under an uneven scale it takes the larger one.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    private protected override void Trace(Outline outline, in Matrix3x2 pose)
    {
        var scale = ScaleOf(pose);
        outline.Set([Offset], pose, Radius * MathF.Max(scale.X, scale.Y), filled: false);
    }
}
