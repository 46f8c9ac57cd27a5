namespace Tilo.Engine;

/// <summary>Arithmetic on buffers of interleaved stereo.</summary>
internal static class Samples
{
    /// <summary>An inaudible offset that keeps idle filters away from the tiny numbers that processors are slow at.</summary>
    public const float Floor = 1e-18f;

    /// <summary>No ready-made sound peaks above this, whatever loudness it asks for.</summary>
    private const float CeilingDecibels = -3;

    /// <summary>How many samples, both sides counted, last this long.</summary>
    public static int Count(float seconds) => 2 * (int)Math.Round((double)seconds * Mixer.SampleRate);

    public static void Add(ReadOnlySpan<float> from, Span<float> to, float gain) => Add(from, to, gain, gain);

    /// <summary>Adds one buffer to another under a gain that moves evenly from start to end.</summary>
    public static void Add(ReadOnlySpan<float> from, Span<float> to, float startGain, float endGain)
    {
        var step = (endGain - startGain) / from.Length;
        for (var i = 0; i < from.Length; i++)
            to[i] += from[i] * (startGain + step * i);
    }

    /// <summary>Adds a buffer to a loop: what runs past the loop's end comes round to its start.</summary>
    public static void AddAround(ReadOnlySpan<float> from, Span<float> loop)
    {
        for (var start = 0; start < from.Length; start += loop.Length)
            Add(from.Slice(start, Math.Min(loop.Length, from.Length - start)), loop, 1);
    }

    /// <summary>Scales a sound so that its loudest moment has this loudness, as far as its peaks allow.</summary>
    public static float[] Normalise(float[] stereo, float lufs)
    {
        var gain = Decibels.ToGain(MathF.Min(lufs - Loudness.Loudest(stereo), CeilingDecibels - Loudness.Peak(stereo)));
        foreach (ref var sample in stereo.AsSpan())
            sample *= gain;
        return stereo;
    }
}
