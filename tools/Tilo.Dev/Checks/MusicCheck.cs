namespace Tilo.Dev;

/// <summary>Every looping piece is long enough, as loud as the others, clear of clipping and whole where it joins up.</summary>
public sealed class MusicCheck : Check
{
    private const float ShortestSeconds = 45;
    private const float TargetLufs = -19;
    private const float Leeway = 1;
    private const float HighestPeak = -1;

    /// <summary>An ending quieter than this is heard as a gap before the piece starts again.</summary>
    private const float QuietestEnding = -35;

    /// <summary>A quarter of a second of stereo.</summary>
    private const int EndingSamples = Mixer.SampleRate / 2;

    public override IEnumerable<string> FindFaults(Survey survey) => survey.Library.Assets
        .Where(entry => entry.Asset is MusicPiece)
        .ToList()
        .AsParallel()
        .AsOrdered()
        .SelectMany(entry => FaultsOf(entry.Path, ((MusicPiece)entry.Asset).Render()));

    private static IEnumerable<string> FaultsOf(string path, float[] loop)
    {
        var report = SoundReport.Measure(path, loop);
        if (report.Seconds < ShortestSeconds)
            yield return $"{path} lasts {report.Seconds} s, under {ShortestSeconds} s; a short tune needs a \"jingle\" line";
        if (!(MathF.Abs(report.Lufs - TargetLufs) <= Leeway))
            yield return $"{path} is at {report.Lufs} LUFS: change its gain by {TargetLufs - report.Lufs:+0.0;-0.0} dB";
        if (report.Peak > HighestPeak)
            yield return $"{path} peaks at {report.Peak} dB, over {HighestPeak} dB";
        if (Loudness.Loudest(loop.AsSpan(^EndingSamples)) < QuietestEnding)
            yield return $"{path} falls silent before it starts again";
    }
}
