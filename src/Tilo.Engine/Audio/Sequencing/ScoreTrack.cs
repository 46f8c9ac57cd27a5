namespace Tilo.Engine;

/// <summary>A player in a score: an instrument, its place in the mix and its way of playing.</summary>
internal sealed class ScoreTrack(string name, SoundLayer[] instrument, SoundWords words)
{
    /// <summary>What "x" plays on a track that does not follow the chords: drums ignore the key.</summary>
    private const int DrumKey = 60;

    private readonly int? lowest = words.Option("from") is { } note ? NoteNames.Key(note) : null;

    public string Name => name;

    public SoundLayer[] Instrument => instrument;

    public float Gain { get; } = Decibels.ToGain(words.Option("gain", 0, -60, 24));

    public float Pan { get; } = words.Option("pan", 0, -1, 1);

    /// <summary>How much is sent to the room.</summary>
    public float Reverb { get; } = words.Option("reverb", 0.25f, 0, 2);

    /// <summary>How much is sent to the echo.</summary>
    public float Echo { get; } = words.Option("echo", 0, 0, 1);

    /// <summary>The share of its written length for which a note is held.</summary>
    public float Gate { get; } = words.Option("gate", 0.92f, 0.05f, 4);

    /// <summary>The seconds between the notes of a chord.</summary>
    public float Strum { get; } = words.Option("strum", 0, 0, 0.5f);

    public void CheckSymbol(string symbol)
    {
        foreach (var word in symbol.Split('+'))
        {
            if (!Chord.IsFigure(word))
                NoteNames.Key(word);
            else if (lowest is null && word != "x")
                throw new FormatException($"the track \"{name}\" needs from=NOTE to follow the chords");
        }
    }

    /// <summary>The keys that a symbol stands for over a chord.</summary>
    public IEnumerable<int> Keys(string symbol, Chord chord) => symbol.Split('+').SelectMany(word =>
        !Chord.IsFigure(word) ? [NoteNames.Key(word)] : lowest is { } key ? chord.Keys(word, key) : [DrumKey]);
}
