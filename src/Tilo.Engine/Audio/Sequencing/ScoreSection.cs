namespace Tilo.Engine;

/// <summary>A stretch of a score, as long as its chords. A shorter line of a track repeats to fill it.</summary>
internal sealed class ScoreSection(ScoreSection? basis)
{
    private const string ChordsName = "chords";
    private const double Tolerance = 1e-6;

    private readonly Dictionary<string, (ScoreLine Line, int Shift)> lines = new(basis?.lines ?? []);
    private readonly HashSet<string> ownLines = [];

    public int Bars => Find(ChordsName).Line.Bars;

    public void AppendChords(string bars, int beats) => Append(ChordsName, bars, beats, symbol => _ = new Chord(symbol));

    /// <summary>Adds bars to a track's line. The first ones take the place of what the section's basis had.</summary>
    public void Append(string track, string bars, int beats, Action<string> checkSymbol)
    {
        if (ownLines.Add(track))
            lines[track] = (new ScoreLine(), 0);
        lines[track].Line.Append(bars, beats, checkSymbol);
    }

    /// <summary>Gives a track another's line, some semitones higher.</summary>
    public void Borrow(string track, ScoreSection lender, string lenderTrack, int semitones)
    {
        var (line, shift) = lender.Find(lenderTrack);
        lines[track] = (line, shift + semitones);
        ownLines.Remove(track);
    }

    public void Silence(string track)
    {
        lines.Remove(track);
        ownLines.Remove(track);
    }

    /// <summary>Every step that a track plays in the section, with its keys.</summary>
    public IEnumerable<(ScoreStep Step, IEnumerable<int> Keys)> Play(ScoreTrack track)
    {
        if (!lines.TryGetValue(track.Name, out var part))
            yield break;
        if (part.Line.Bars == 0 || Bars % part.Line.Bars != 0)
            throw new FormatException($"the {part.Line.Bars} bars of \"{track.Name}\" do not fill a section of {Bars}");

        for (var bar = 0; bar < Bars; bar += part.Line.Bars)
        {
            foreach (var written in part.Line.Steps)
            {
                var step = written with { Start = written.Start + bar };
                yield return (step, track.Keys(step.Symbol, ChordAt(step.Start)).Select(key => key + part.Shift));
            }
        }
    }

    private Chord ChordAt(double bar) =>
        new(Find(ChordsName).Line.Steps.LastOrDefault(chord => chord.Start <= bar + Tolerance).Symbol
            ?? throw new FormatException("a section must start with a chord"));

    private (ScoreLine Line, int Shift) Find(string name) =>
        lines.TryGetValue(name, out var part) ? part : throw new FormatException($"the section has no \"{name}\" line");
}
