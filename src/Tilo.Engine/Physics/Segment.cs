/*
 * Measures how near points, other segments and rays come to a line segment. The public ray query
 * treats it as a capsule, two circles at the ends and two sides shifted by the radius, and takes
 * the nearest hit. A miss is infinite, so the minimum drops it without a special case. Ray
 * directions must have unit length, as the circle test uses a dot product as a distance.
 */
namespace Tilo.Engine;

/// <summary>A straight line between two points, which may coincide.</summary>
internal readonly record struct Segment(Vector2 From, Vector2 To)
{
    public float DistanceSquaredTo(Vector2 point)
    {
        var along = To - From;
        var lengthSquared = along.LengthSquared();
        // Coinciding ends would divide zero by zero, so the share stays 0 and From is measured.
        var share = lengthSquared > 0 ? Math.Clamp(Vector2.Dot(point - From, along) / lengthSquared, 0, 1) : 0;
        return Vector2.DistanceSquared(point, From + along * share);
    }

    public float DistanceSquaredTo(Segment other)
    {
        // The strict test passes over segments that only touch or are collinear; where those meet,
        // an end distance below comes to 0.
        if (Separates(other) && other.Separates(this))
            return 0;

        return MathF.Min(
            MathF.Min(DistanceSquaredTo(other.From), DistanceSquaredTo(other.To)),
            MathF.Min(other.DistanceSquaredTo(From), other.DistanceSquaredTo(To)));
    }

    /// <summary>How far a ray from outside goes until it is within a radius of the segment; infinite for a miss.</summary>
    public float DistanceAlong(Vector2 origin, Vector2 direction, float radius)
    {
        if (radius == 0)
            return DistanceAlong(origin, direction);

        var nearest = MathF.Min(
            DistanceToCircle(origin - From, direction, radius),
            DistanceToCircle(origin - To, direction, radius));
        if (From == To)
            return nearest;

        var side = Vector2.Normalize(new Vector2(From.Y - To.Y, To.X - From.X)) * radius;
        return MathF.Min(nearest, MathF.Min(DistanceAlong(origin + side, direction), DistanceAlong(origin - side, direction)));
    }

    private static float DistanceToCircle(Vector2 fromCentre, Vector2 direction, float radius)
    {
        // From (-5, 0) towards (1, 0) with radius 1, closest is 5 and the half chord squared is 1,
        // so the hit is at 5 - 1 = 4.
        var closest = -Vector2.Dot(fromCentre, direction);
        var halfChordSquared = radius * radius - (fromCentre.LengthSquared() - closest * closest);
        return closest < 0 || halfChordSquared < 0 ? float.PositiveInfinity : closest - MathF.Sqrt(halfChordSquared);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private float DistanceAlong(Vector2 origin, Vector2 direction)
    {
        // A parallel ray makes this 0; the infinite or NaN share then fails the range test and
        // counts as a miss.
        var slant = Cross(direction, To - From);
        var distance = Cross(From - origin, To - From) / slant;
        var share = Cross(From - origin, direction) / slant;
        return distance >= 0 && share is >= 0 and <= 1 ? distance : float.PositiveInfinity;
    }

    private bool Separates(Segment other) => Cross(To - From, other.From - From) * Cross(To - From, other.To - From) < 0;
}
