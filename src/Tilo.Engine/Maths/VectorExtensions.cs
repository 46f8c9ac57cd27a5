namespace Tilo.Engine;

/// <summary>What <see cref="Vector2"/> lacks.</summary>
public static class VectorExtensions
{
    public static Vector2 WithX(this Vector2 vector, float x) => new(x, vector.Y);

    public static Vector2 WithY(this Vector2 vector, float y) => new(vector.X, y);

    /// <summary>The same direction at length 1; zero stays zero.</summary>
    public static Vector2 Normalized(this Vector2 vector) =>
        vector.Length() is > 1e-6f and var length ? vector / length : default;

    /// <summary>The same direction, shortened to a length if it is longer.</summary>
    public static Vector2 LimitedTo(this Vector2 vector, float length) =>
        vector.LengthSquared() > length * length ? vector.Normalized() * length : vector;

    /// <summary>Degrees from the x axis, counter-clockwise.</summary>
    public static float Angle(this Vector2 vector) => float.RadiansToDegrees(MathF.Atan2(vector.Y, vector.X));

    public static Vector2 Rotated(this Vector2 vector, float degrees) =>
        Vector2.Transform(vector, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));
}
