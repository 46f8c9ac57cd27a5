namespace Tilo.Engine;

/// <summary>Reads notes such as "F#5" as keys: semitones counted so that middle C, "C4", is 60.</summary>
internal static class NoteNames
{
    public const int Octave = 12;

    private const string Scale = "C D EF G A B";
    private const int ConcertKey = 69;
    private const float ConcertHertz = 440;

    public static bool StartsWithNote(string text) => text is [>= 'A' and <= 'G', ..];

    public static float Hertz(float key) => ConcertHertz * Ratio(key - ConcertKey);

    /// <summary>The factor by which an interval multiplies a frequency.</summary>
    public static float Ratio(float semitones) => MathF.Pow(2, semitones / Octave);

    public static int Key(string text)
    {
        var semitone = Semitone(text, out var rest);
        return rest is [>= '0' and <= '8']
            ? semitone + Octave * (rest[0] - '0' + 1)
            : throw new FormatException($"\"{text}\" is not a note such as C4 or F#5");
    }

    /// <summary>The semitones above C of the letter, sharp or flat, that a text starts with.</summary>
    public static int Semitone(string text, out string rest)
    {
        if (!StartsWithNote(text))
            throw new FormatException($"\"{text}\" does not start with a note from A to G");

        var accidental = text switch { [_, '#', ..] => 1, [_, 'b', ..] => -1, _ => 0 };
        rest = text[(1 + Math.Abs(accidental))..];
        return Scale.IndexOf(text[0]) + accidental;
    }
}
