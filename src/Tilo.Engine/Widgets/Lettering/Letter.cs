namespace Tilo.Engine;

/// <summary>One character of a text, with the size and the colour that its tags give it.</summary>
internal readonly record struct Letter(int Character, Glyph Glyph, float Size, Color? Color)
{
    /// <summary>Added to the glyph's advance for the sake of the letter after it.</summary>
    public float Kerning { get; init; }

    public float Advance => Character == '\n' ? 0 : (Glyph.Advance + Kerning) * Size;

    public bool IsBlank => Character is ' ' or '\n';
}
