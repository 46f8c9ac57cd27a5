namespace Tilo.Engine;

/// <summary>Interpolation and smoothing. Angles are in degrees, counter-clockwise.</summary>
public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>From a to b, with t limited to 0..1.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    /// <inheritdoc cref="Lerp(float, float, float)"/>
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * Clamp01(t);

    /// <summary>The shorter turn from one angle to another, from -180 to 180.</summary>
    public static float Turn(float from, float to) => float.Ieee754Remainder(to - from, 360);

    /// <summary>From one angle to another by the shorter way, with t limited to 0..1.</summary>
    public static float LerpAngle(float a, float b, float t) => a + Turn(a, b) * Clamp01(t);

    /// <summary>Where a value lies from a to b, limited to 0..1; 0 when they are equal.</summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0 : Clamp01((value - a) / (b - a));

    /// <summary>
    /// The share of the way that a value closing in on its target at a rate covers in some seconds: the same closing speed
    /// whether that time comes in one frame or in many.
    /// </summary>
    public static float Approach(float rate, float seconds) => 1 - MathF.Exp(-rate * seconds);

    /// <summary>Eases t in and out over 0..1.</summary>
    public static float Ease(float t)
    {
        t = Clamp01(t);
        return t * t * (3 - 2 * t);
    }

    /// <summary>To the nearest whole number, halves to the even neighbour.</summary>
    public static int Round(float value) => (int)MathF.Round(value);

    /// <summary>Wraps a value into 0..length.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    public static float MoveTowards(float from, float to, float maxStep) =>
        Math.Abs(to - from) <= maxStep ? to : from + Math.Sign(to - from) * maxStep;

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep) =>
        Vector2.Distance(from, to) <= maxStep ? to : from + (to - from).Normalized() * maxStep;

    /// <summary>Critically damped smoothing on the engine's clock, which never overshoots.</summary>
    public static float SmoothDamp(float from, float to, ref float velocity, float smoothTime)
    {
        var speed = new Vector2(velocity, 0);
        var result = SmoothDamp(new Vector2(from, 0), new Vector2(to, 0), ref speed, smoothTime);
        velocity = speed.X;
        return result.X;
    }

    /// <inheritdoc cref="SmoothDamp(float, float, ref float, float)"/>
    public static Vector2 SmoothDamp(Vector2 from, Vector2 to, ref Vector2 velocity, float smoothTime)
    {
        var stiffness = 2 / Math.Max(smoothTime, 0.0001f);
        var decay = MathF.Exp(-stiffness * Clock.Delta);
        var offset = from - to;
        var drift = (velocity + stiffness * offset) * Clock.Delta;
        var newOffset = (offset + drift) * decay;
        if (Vector2.Dot(offset, newOffset) < 0)
        {
            velocity = Vector2.Zero;
            return to;
        }

        velocity = (velocity - stiffness * drift) * decay;
        return to + newOffset;
    }

    /// <summary>The unit vector at an angle from the x axis.</summary>
    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos, sin);
    }
}
