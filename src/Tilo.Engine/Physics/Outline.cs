/*
 * Puts local points into world space and answers overlap, point and ray queries about them. Both
 * other setters end in Set, which refills one reused buffer and works out bounds that include the
 * radius. Overlap and touch queries reject by those bounds first, then measure between sides
 * against the summed radii, and use a crossing count to find a point inside.
 */
namespace Tilo.Engine;

/// <summary>A run of points in the world, filled or open, and thickened by a radius: one makes a circle, two a capsule.</summary>
public sealed class Outline
{
    private Vector2[] points = new Vector2[4];
    private int count;
    private bool isFilled;
    private bool isUprightBox;

    public ReadOnlySpan<Vector2> Points => points.AsSpan(0, count);

    public float Radius { get; private set; }

    public Vector2 Min { get; private set; }

    public Vector2 Max { get; private set; }

    /// <summary>
    /// A ring of n points has n sides and an open run n - 1. A single point still gets one, from
    /// itself to itself, so a circle goes through the same loops.
    /// </summary>
    private int SideCount => isFilled ? count : Math.Max(1, count - 1);

    internal void SetCircle(Vector2 centre, float radius) => Set([centre], Matrix3x2.Identity, radius, filled: false);

    public void SetBox(Vector2 centre, Vector2 size, in Matrix3x2 pose)
    {
        var (low, high) = (centre - size / 2, centre + size / 2);
        Set([low, new(high.X, low.Y), high, new(low.X, high.Y)], pose, radius: 0, filled: true);
        // Set clears the flag, so this has to follow it. Without turn or skew the bounds are the
        // box itself.
        isUprightBox = pose.M12 == 0 && pose.M21 == 0;
    }

    internal void Set(ReadOnlySpan<Vector2> localPoints, in Matrix3x2 pose, float radius, bool filled)
    {
        if (points.Length < localPoints.Length)
            points = new Vector2[localPoints.Length];

        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < localPoints.Length; i++)
        {
            points[i] = Vector2.Transform(localPoints[i], pose);
            low = Vector2.Min(low, points[i]);
            high = Vector2.Max(high, points[i]);
        }

        (count, Radius, isFilled, isUprightBox) = (localPoints.Length, radius, filled, false);
        (Min, Max) = (low - new Vector2(radius), high + new Vector2(radius));
    }

    /// <summary>A copy that keeps the shape as it is now.</summary>
    public Outline Clone()
    {
        var clone = (Outline)MemberwiseClone();
        // The memberwise copy still shares the array, which the next Set on either would
        // overwrite.
        clone.points = [.. Points];
        return clone;
    }

    public bool Overlaps(Outline other)
    {
        if (Min.X > other.Max.X || other.Min.X > Max.X || Min.Y > other.Max.Y || other.Min.Y > Max.Y)
            return false;
        // For two upright boxes the bounds have already decided. Otherwise one point of each is
        // enough, since a shape wholly inside another crosses none of its sides.
        if ((isUprightBox && other.isUprightBox) || Encloses(other.points[0]) || other.Encloses(points[0]))
            return true;

        var reach = Radius + other.Radius;
        for (var i = 0; i < SideCount; i++)
        {
            for (var j = 0; j < other.SideCount; j++)
            {
                // Radii 0.5 and 0.3 reach 0.8, so centres 0.7 apart overlap: 0.49 <= 0.64.
                if (Side(i).DistanceSquaredTo(other.Side(j)) <= reach * reach)
                    return true;
            }
        }

        return false;
    }

    /// <summary>Whether the shape reaches a circle, or covers a point when no radius is given.</summary>
    public bool Touches(Vector2 centre, float radius = 0)
    {
        if (centre.X + radius < Min.X || centre.X - radius > Max.X || centre.Y + radius < Min.Y || centre.Y - radius > Max.Y)
            return false;

        var reach = Radius + radius;
        for (var i = 0; i < SideCount; i++)
        {
            if (Side(i).DistanceSquaredTo(centre) <= reach * reach)
                return true;
        }

        return Encloses(centre);
    }

    /// <summary>How far a ray with a unit direction goes before it meets the shape: 0 from inside, infinite for a miss.</summary>
    internal float DistanceAlong(Vector2 origin, Vector2 direction)
    {
        if (Touches(origin))
            return 0;

        var nearest = float.PositiveInfinity;
        for (var i = 0; i < SideCount; i++)
            nearest = MathF.Min(nearest, Side(i).DistanceAlong(origin, direction, Radius));
        return nearest;
    }

    private Segment Side(int index) => new(points[index], points[index + 1 < count ? index + 1 : 0]);

    private bool Encloses(Vector2 point)
    {
        var inside = false;
        for (var i = 0; isFilled && i < count; i++)
        {
            var (a, b) = Side(i);
            // Counts the sides to the right of the point; an odd count means inside. In a box from
            // (0, 0) to (2, 2), the point (1, 1) counts only the side at x = 2. A level side fails
            // the first test, so the division never meets a zero height.
            if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
                inside = !inside;
        }

        return inside;
    }
}
