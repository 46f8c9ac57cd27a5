/*
 * Renders one sound, or each effect of a recipe file, and prints a measurement for each. The
 * samples are also joined in the same order, for the optional wave file and for the report on a
 * whole recipe.
 */
using System.CommandLine;
using NAudio.Wave;

namespace Tilo.Dev;

/// <summary>Measures sounds, for whoever cannot trust their speakers, and writes one out to be heard.</summary>
public sealed class SoundVerb : Verb
{
    private readonly Argument<string> name = new("name") { Description = "An effect (hero/hero#jump), its file, or a score" };
    private readonly Option<FileInfo?> output = new("--output", "-o") { Description = "The .wav file to write" };
    private readonly Option<bool> tracks = new("--tracks") { Description = "Also measure each track of a score alone" };

    public SoundVerb()
        : base("sound", "An effect or a piece of music, with its length, peak and loudness.")
    {
        Add(name);
        Add(output);
        Add(tracks);
    }

    protected override (bool Succeeded, object Report) Run(ParseResult arguments)
    {
        var content = new ContentLibrary(Repository.ContentFolder);
        var path = arguments.GetRequiredValue(name);
        // If hero/hero has a recipe file, it becomes one path for each key in its table, such as
        // hero/hero#jump; other names are loaded as they stand.
        string[] paths = Repository.ContentFolder.Exists(path + Sound.RecipeExtension)
            ? [.. content.ReadData(path + Sound.RecipeExtension).AsTable().Keys.Select(effect => $"{path}#{effect}")]
            : [path];

        var reports = new List<SoundReport>();
        var inARow = new List<float>();
        foreach (var each in paths)
        {
            var sound = content.Load<Sound>(each);
            var samples = sound.Render();
            inARow.AddRange(samples);
            reports.Add(SoundReport.Measure(each, samples));
            // Tracks are only measured. Their samples stay out of inARow, or the wave file would
            // hold the score again, track by track.
            if (sound is MusicPiece piece && arguments.GetValue(tracks))
                reports.AddRange(piece.TrackNames.Select(track => SoundReport.Measure($"  {track}", piece.RenderTrack(track))));
        }

        reports.ForEach(Console.WriteLine);
        if (arguments.GetValue(output) is { } file)
            WriteWave(file, [.. inARow]);
        // For a single path, the first report is the whole sound, even when reports of its tracks
        // follow it.
        return (true, paths.Length == 1 ? reports[0] : SoundReport.Measure(path, [.. inARow]));
    }

    private static void WriteWave(FileInfo file, float[] stereo)
    {
        using var stream = file.Create();
        // 16 bits and two channels: the samples must alternate between left and right, and the
        // length counts single values, not pairs.
        using var writer = new WaveFileWriter(stream, new WaveFormat(Mixer.SampleRate, 16, 2));
        writer.WriteSamples(stereo, 0, stereo.Length);
    }
}
