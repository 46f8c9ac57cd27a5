namespace Tilo.Engine;

/// <summary>How one part is moved from where it was drawn: scaled and turned about its pivot, then shifted.</summary>
public struct PartPose
{
    /// <summary>In world units, y up.</summary>
    public Vector2 Offset;

    /// <summary>In degrees, counter-clockwise.</summary>
    public float Rotation;

    public Vector2 Scale;
    public float Alpha;

    public static PartPose Rest => new() { Scale = Vector2.One, Alpha = 1 };

    public readonly Matrix3x2 MatrixAbout(Vector2 pivot)
    {
        var (sin, cos) = Rotation == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(Rotation));
        var across = new Vector2(cos, sin) * Scale.X;
        var up = new Vector2(-sin, cos) * Scale.Y;
        var shift = pivot + Offset - across * pivot.X - up * pivot.Y;
        return new Matrix3x2(across.X, across.Y, up.X, up.Y, shift.X, shift.Y);
    }
}
