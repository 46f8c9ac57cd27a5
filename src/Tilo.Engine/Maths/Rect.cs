/*
 * Keeps an upright box as two corners and works out edges, size and centre from them whenever they
 * are asked for. The corners are stored as given, without sorting, so a maximum below the minimum
 * survives, and Intersection relies on this to express "nothing in common". Methods that change a
 * box return a new one.
 */
namespace Tilo.Engine;

/// <summary>An upright rectangle, with y up. In content: [left, bottom, right, top].</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max) : IReadable<Rect>
{
    public Rect(float left, float bottom, float right, float top)
        : this(new Vector2(left, bottom), new Vector2(right, top))
    {
    }

    public float Left => Min.X;

    public float Right => Max.X;

    public float Bottom => Min.Y;

    public float Top => Max.Y;

    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    public static Rect At(Vector2 bottomLeft, Vector2 size) => new(bottomLeft, bottomLeft + size);

    public static Rect Read(DataNode node) => node.AsList() is [var left, var bottom, var right, var top]
        ? new Rect(left.AsFloat(), bottom.AsFloat(), right.AsFloat(), top.AsFloat())
        : throw node.Error("expected [left, bottom, right, top]");

    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    /// <summary>
    /// Edges count as inside, so boxes that merely share one overlap: [0, 0, 1, 1] and [1, 0, 2, 1]
    /// do.
    /// </summary>
    public bool Overlaps(in Rect other) =>
        Left <= other.Right && Right >= other.Left && Bottom <= other.Top && Top >= other.Bottom;

    public Rect Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    public Rect Moved(Vector2 offset) => new(Min + offset, Max + offset);

    public Rect Union(in Rect other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>What the two have in common; empty, with its maximum below its minimum, when they do not meet.</summary>
    public Rect Intersection(in Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The upright rectangle around this one's image under a matrix.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        // The matrix rows are the images of the two axes, and their absolute parts add up to the
        // full extent. A 2 by 1 box turned by 90 degrees has rows (0, 1) and (-1, 0), which gives
        // (0, 1) * 2 + (1, 0) * 1 = (1, 2).
        var size =
            Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * Width + Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * Height;
        return Around(Vector2.Transform(Center, matrix), size);
    }
}
