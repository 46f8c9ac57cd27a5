namespace Tilo.Engine;

/// <summary>A line through some points, with no inside. A solid one stands on boxes, but falls through other edges.</summary>
public sealed class EdgeCollider : Collider, IChecked
{
    public required Vector2[] Points { get; set; }

    public string? FindFault() => Points.Length < 2 ? "an edge has two points or more" : null;

    private protected override void Trace(Outline outline, in Matrix3x2 pose) =>
        outline.Set(Points, Matrix3x2.CreateTranslation(Offset) * pose, radius: 0, filled: false);
}
