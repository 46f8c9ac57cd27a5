namespace Tilo.Engine;

/// <summary>The area within a ring of points. A trigger may have any form; a solid is convex.</summary>
public sealed class PolygonCollider : Collider, IChecked
{
    public required Vector2[] Points { get; set; }

    public string? FindFault() => Points.Length < 3 || (!IsTrigger && Points.Length > 8)
        ? "a polygon has three points or more, and a solid one eight at most"
        : null;

    private protected override void Trace(Outline outline, in Matrix3x2 pose) =>
        outline.Set(Points, Matrix3x2.CreateTranslation(Offset) * pose, radius: 0, filled: true);
}
