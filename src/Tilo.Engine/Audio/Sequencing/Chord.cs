namespace Tilo.Engine;

/// <summary>A chord symbol such as "Am7" or "D/F#", which gives an accompaniment its notes.</summary>
internal sealed class Chord
{
    private const int Octave = NoteNames.Octave;

    private readonly int root;
    private readonly int bass;
    private readonly int[] intervals;

    public Chord(string symbol)
    {
        var halves = symbol.Split('/', 2);
        root = NoteNames.Semitone(halves[0], out var quality);
        bass = halves.Length == 1 ? root : NoteNames.Key(halves[1] + "0");
        intervals = quality switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "dim" => [0, 3, 6],
            "aug" => [0, 4, 8],
            "sus2" => [0, 2, 7],
            "sus4" => [0, 5, 7],
            "6" => [0, 4, 7, 9],
            "m6" => [0, 3, 7, 9],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "m7b5" => [0, 3, 6, 10],
            "dim7" => [0, 3, 6, 9],
            "7sus4" => [0, 5, 7, 10],
            "9" => [0, 4, 7, 10, 14],
            "m9" => [0, 3, 7, 10, 14],
            "maj9" => [0, 4, 7, 11, 14],
            _ => throw new FormatException($"\"{symbol}\" is not a chord"),
        };
    }

    /// <summary>Whether a word names something in a chord, for <see cref="Keys"/>.</summary>
    public static bool IsFigure(string word) =>
        word is "x" or [>= 'a' and <= 'h'] or "1" or "3" or "5" or "7" or "8" or "10" or "12" or "_5";

    /// <summary>The keys of a figure: "x" is the chord, "a" to "h" its tones upwards, a number a degree.</summary>
    public IEnumerable<int> Keys(string figure, int lowest)
    {
        var bassKey = FirstFrom(lowest, bass);
        int Degree(int index) => FirstFrom(bassKey + 1, root + intervals[index % intervals.Length]);
        return figure switch
        {
            "x" => Ladder(lowest).TakeWhile(key => key < lowest + Octave),
            "1" => [bassKey],
            "3" => [Degree(1)],
            "5" => [Degree(2)],
            "7" => [Degree(3)],
            "8" => [bassKey + Octave],
            "10" => [Degree(1) + Octave],
            "12" => [Degree(2) + Octave],
            "_5" => [Degree(2) - Octave],
            _ => [Ladder(lowest).ElementAt(figure[0] - 'a')],
        };
    }

    private static int FirstFrom(int lowest, int semitone) => lowest + ((semitone - lowest) % Octave + Octave) % Octave;

    /// <summary>The chord's tones upwards. Rich chords leave their root to the bass, so that close voicings stay clear.</summary>
    private IEnumerable<int> Ladder(int lowest)
    {
        var tones = intervals.Skip(intervals.Length > 3 ? 1 : 0).Select(interval => FirstFrom(lowest, root + interval)).Order();
        return Enumerable.Range(0, 3).SelectMany(octave => tones.Select(key => key + octave * Octave));
    }
}
