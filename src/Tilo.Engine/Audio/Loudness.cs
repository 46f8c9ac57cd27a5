using NAudio.Dsp;

namespace Tilo.Engine;

/// <summary>Measures interleaved stereo the way broadcasters do (ITU-R BS.1770), in LUFS.</summary>
internal static class Loudness
{
    private const int SlicesPerSecond = 20;
    private const int SliceFrames = Mixer.SampleRate / SlicesPerSecond;
    private const float AbsoluteGate = -70;
    private const float RelativeGate = -10;

    /// <summary>The loudness of a whole piece, its silences left out.</summary>
    public static float Integrated(ReadOnlySpan<float> stereo)
    {
        var windows = WindowPowers(stereo, seconds: 0.4f);
        float MeanAbove(float gate) => ToLufs(windows.Where(power => ToLufs(power) > gate).DefaultIfEmpty().Average());
        return MeanAbove(MeanAbove(AbsoluteGate) + RelativeGate);
    }

    /// <summary>The loudest fifth of a second, which is how the ear judges a short sound.</summary>
    public static float Loudest(ReadOnlySpan<float> stereo) => ToLufs(WindowPowers(stereo, seconds: 0.2f).Max());

    /// <summary>The highest sample, in decibels below full scale.</summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        return Decibels.FromGain(peak);
    }

    private static float ToLufs(double power) => MathF.Max(Decibels.Silence, (float)(10 * Math.Log10(power) - 0.691));

    private static double[] WindowPowers(ReadOnlySpan<float> stereo, float seconds)
    {
        var span = (int)MathF.Round(seconds * SlicesPerSecond);
        var energies = new double[Math.Max(span, stereo.Length / 2 / SliceFrames + 1)];
        for (var side = 0; side < 2; side++)
        {
            var head = BiQuadFilter.HighShelf(Mixer.SampleRate, 1500, 1, 4);
            var rumble = BiQuadFilter.HighPassFilter(Mixer.SampleRate, 38, 0.5f);
            for (var i = side; i < stereo.Length; i += 2)
            {
                var heard = rumble.Transform(head.Transform(stereo[i]));
                energies[i / 2 / SliceFrames] += heard * heard;
            }
        }

        var windows = energies.Length - span + 1;
        return [.. Enumerable.Range(0, windows).Select(at => energies[at..(at + span)].Average() / SliceFrames)];
    }
}
