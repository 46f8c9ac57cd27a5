namespace Tilo.Dev;

/// <summary>A sound's measurements: its peak in dB, and in LUFS its loudness as a whole and at its loudest.</summary>
public sealed record SoundReport(string Name, float Seconds, float Peak, float Lufs, float Loudest)
{
    public static SoundReport Measure(string name, float[] stereo) => new(
        name,
        MathF.Round(stereo.Length / 2f / Mixer.SampleRate, 2),
        MathF.Round(Loudness.Peak(stereo), 1),
        MathF.Round(Loudness.Integrated(stereo), 1),
        MathF.Round(Loudness.Loudest(stereo), 1));

    public override string ToString() =>
        $"{Name,-34}{Seconds,6:0.00} s  peak {Peak,5:0.0} dB  {Lufs,5:0.0} LUFS  loudest {Loudest,5:0.0}";
}
