namespace Tilo.Engine;

/// <summary>An effect synthesised once from its recipe, and held as 16-bit samples while a scene uses it.</summary>
internal sealed class SampledSound(float length, Func<float[]> synthesise) : Sound(length)
{
    // Half the memory of floats, with its noise 96 dB down: far below anything an effect plays over.
    private const float FullScale = short.MaxValue;

    private short[]? samples;

    public bool IsReady => samples is not null;

    /// <summary>What the device plays, interleaved stereo.</summary>
    public short[] Samples => samples ??= Quantise(synthesise());

    /// <summary>Synthesises it anew, at full precision.</summary>
    public override float[] Render() => synthesise();

    public override void Release() => samples = null;

    /// <summary>Turns a sample of <see cref="Samples"/> back into the range -1..1.</summary>
    public static float ToFloat(short sample) => sample / FullScale;

    private protected override void MakeReady() => _ = Samples;

    private static short[] Quantise(float[] stereo)
    {
        var quantised = new short[stereo.Length];
        for (var i = 0; i < stereo.Length; i++)
            quantised[i] = (short)MathF.Round(Math.Clamp(stereo[i], -1, 1) * FullScale);
        return quantised;
    }
}
