namespace Tilo.Engine;

/// <summary>An effect synthesised once from its recipe, and held as 16-bit samples while a scene uses it.</summary>
internal sealed class SampledSound(float length, Func<float[]> synthesise) : Sound(length)
{
    // Half the memory of floats, with its noise 96 dB down: far below anything an effect plays over.
    private const float FullScale = short.MaxValue;

    private Pcm? samples;

    public bool IsReady => samples is not null;

    /// <summary>What the device plays.</summary>
    public Pcm Samples => samples ??= Quantise(synthesise());

    /// <summary>Synthesises it anew, at full precision.</summary>
    public override float[] Render() => synthesise();

    public override void Release() => samples = null;

    /// <summary>Turns a sample of <see cref="Samples"/> back into the range -1..1.</summary>
    public static float ToFloat(short sample) => sample / FullScale;

    private protected override void MakeReady() => _ = Samples;

    private static Pcm Quantise(float[] stereo)
    {
        // Most effects sound from the middle, and then one side is all that needs keeping. The two may still differ by
        // rounding in the pan, far below what 16 bits can tell apart.
        var isMono = true;
        for (var i = 0; i < stereo.Length && isMono; i += 2)
            isMono = MathF.Abs(stereo[i] - stereo[i + 1]) * FullScale < 1;

        var channels = isMono ? 1 : 2;
        var quantised = new short[stereo.Length / 2 * channels];
        for (var i = 0; i < quantised.Length; i++)
            quantised[i] = (short)MathF.Round(Math.Clamp(stereo[isMono ? 2 * i : i], -1, 1) * FullScale);
        return new Pcm(quantised, channels);
    }
}

/// <summary>16-bit samples, with one channel or two interleaved.</summary>
internal sealed record Pcm(short[] Data, int Channels)
{
    public int Frames => Data.Length / Channels;
}
