namespace Tilo.Engine;

/// <summary>Converts between decibels and plain gain.</summary>
internal static class Decibels
{
    /// <summary>At this level and below nothing is heard.</summary>
    public const float Silence = -100;

    public static float ToGain(float decibels) => decibels <= Silence ? 0 : MathF.Pow(10, decibels / 20);

    public static float FromGain(float gain) => MathF.Max(Silence, 20 * MathF.Log10(gain));
}
