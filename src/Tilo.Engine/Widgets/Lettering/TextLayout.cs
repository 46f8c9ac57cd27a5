namespace Tilo.Engine;

/// <summary>Breaks a text into lines and shrinks it until it fits its box.</summary>
internal sealed class TextLayout
{
    private const float Tolerance = 0.5f;
    private const float BalancePrecision = 4;

    private readonly Markup markup = new();
    private string? text;

    /// <summary>The letters from <c>Start</c> up to <c>End</c>, measured before shrinking.</summary>
    public readonly record struct Line(int Start, int End, float Width, float Size);

    public List<Letter> Letters { get; } = [];

    public List<Line> Lines { get; } = [];

    public TextStyle Style { get; private set; }

    /// <summary>The share of its full size that the text was shrunk to.</summary>
    public float Scale { get; private set; } = 1;

    public Vector2 Extent { get; private set; }

    public bool Fits => Extent.X <= Style.Box.X + Tolerance && Extent.Y <= Style.Box.Y + Tolerance;

    /// <summary>A word was too long for a whole line.</summary>
    public bool SplitsWord { get; private set; }

    /// <summary>Where the next letter would go: from the top left, rightwards and down to the middle of its line.</summary>
    public Vector2 End
    {
        get
        {
            var halfLine = Style.Size * Scale * Style.LineSpacing / 2;
            if (Letters is [] or [.., { Character: '\n' }])
                return new Vector2(0, Extent.Y + halfLine);

            var width = 0f;
            for (var i = Lines[^1].Start; i < Letters.Count; i++)
                width += Letters[i].Advance;
            return new Vector2(width * Scale, Extent.Y - halfLine);
        }
    }

    /// <summary>Counts the changes, so that what was built from this layout knows when it is stale.</summary>
    public int Version { get; private set; }

    private float FullRoom => Style.Wrap ? (Style.Box.X + Tolerance) / Scale : float.PositiveInfinity;

    public void Set(string newText, TextStyle style, FontBook fonts)
    {
        if (newText == text && style == Style)
            return;

        (text, Style) = (newText, style);
        Version++;
        markup.Read(text, style, fonts, Letters);
        var size = style.Size;
        do
        {
            Scale = size / style.Size;
            BreakLines(FullRoom);
            size--;
        }
        while ((SplitsWord || !Fits) && style.MinSize > 0 && size >= style.MinSize);

        if (style is { Wrap: true, Align.X: 0.5f } && Lines.Count > 1 && !SplitsWord)
            Balance();
    }

    /// <summary>Narrows centred lines as far as their number allows, so that no word is left alone on the last.</summary>
    private void Balance()
    {
        var count = Lines.Count;
        var (tooNarrow, enough) = (0f, FullRoom);
        while (enough - tooNarrow > BalancePrecision)
        {
            var room = (tooNarrow + enough) / 2;
            BreakLines(room);
            if (Lines.Count > count || SplitsWord)
                tooNarrow = room;
            else
                enough = room;
        }

        BreakLines(enough);
    }

    private void BreakLines(float room)
    {
        Lines.Clear();
        SplitsWord = false;
        var extent = Vector2.Zero;
        for (var start = 0; start < Letters.Count;)
        {
            var end = EndOfLine(start, room);
            var line = Measure(start, end);
            Lines.Add(line);
            extent = new Vector2(MathF.Max(extent.X, line.Width), extent.Y + line.Size * Style.LineSpacing);
            start = end;
        }

        Extent = extent * Scale;
    }

    private int EndOfLine(int start, float room)
    {
        var width = 0f;
        var lastBreak = start;
        for (var i = start; i < Letters.Count; i++)
        {
            if (Letters[i].Character == '\n')
                return i + 1;
            if (i > start && LineBreaks.AllowedBefore(Letters, i))
                lastBreak = i;

            width += Letters[i].Advance;
            if (width <= room || i == start || Letters[i].IsBlank)
                continue;

            SplitsWord |= lastBreak == start;
            return lastBreak == start ? i : lastBreak;
        }

        return Letters.Count;
    }

    private Line Measure(int start, int end)
    {
        var size = Letters[start].Size;
        while (end > start && Letters[end - 1].IsBlank)
            end--;

        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += Letters[i].Advance;
            size = MathF.Max(size, Letters[i].Size);
        }

        return new Line(start, end, width, size);
    }
}
