namespace Tilo.Engine;

/// <summary>A frequency that glides through hertz or notes ("300>A5"), or multiples of the note played ("x4>x1").</summary>
internal sealed class Sweep
{
    private readonly float[] points;
    private readonly bool followsNote;

    public Sweep(string text)
    {
        var words = text.Split('>');
        followsNote = text.StartsWith('x');
        points = [.. words.Select(ReadPoint)];
    }

    public bool Moves => points.Length > 1;

    /// <summary>The frequency at a share of the way, for a note of the given hertz.</summary>
    public float At(float progress, float note)
    {
        var place = MathF.Min(progress, 1) * (points.Length - 1);
        var index = (int)place;
        var value = points[index];
        if (index + 1 < points.Length)
            value *= MathF.Pow(points[index + 1] / value, place - index);
        return followsNote ? value * note : value;
    }

    private float ReadPoint(string word)
    {
        if (word.StartsWith('x') != followsNote)
            throw new FormatException("a sweep cannot mix hertz with multiples of the note");

        var value = NoteNames.StartsWithNote(word)
            ? NoteNames.Hertz(NoteNames.Key(word))
            : SoundWords.Number(word.TrimStart('x'));
        return value > 0 ? value : throw new FormatException($"the frequency \"{word}\" must be above 0");
    }
}
