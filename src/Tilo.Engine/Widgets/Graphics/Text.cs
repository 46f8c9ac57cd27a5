namespace Tilo.Engine;

/// <summary>Words in a widget's rectangle, with optional colour and size tags.</summary>
public sealed class Text : Graphic
{
    private readonly TextLayout layout = new();
    private TextBlobs? blobs;

    public string Value { get; set; } = "";

    public float Size { get; set; } = 24;

    /// <summary>Above 0, the text shrinks as far as this size in order to fit.</summary>
    public float MinSize { get; set; }

    public Anchor Align { get; set; } = Anchor.Center;

    public bool Wrap { get; set; }

    public float LineSpacing { get; set; } = 1.2f;

    /// <summary>Off shows tags as they are written, as text typed by the player must be.</summary>
    public bool Tags { get; set; } = true;

    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>How far a second copy of the outline is dropped, which makes the letters look thick.</summary>
    public float Shadow { get; set; }

    /// <summary>The width and height that the letters take.</summary>
    internal Vector2 Extent => Layout.Extent;

    /// <summary>Where the letters are drawn, in screen pixels: often much less than the widget.</summary>
    public Rect LettersOnScreen
    {
        get
        {
            var (rect, extent) = (Rect, Extent);
            var min = rect.Min + (rect.Size - extent) * Align.Pivot;
            return Widget.OnScreen(new Rect(min, min + extent));
        }
    }

    /// <summary>Even at its smallest the text leaves its rectangle or has to split a word.</summary>
    public bool Overflows => !Fits || Layout.SplitsWord;

    internal bool Fits => Layout.Fits;

    /// <summary>The middle of the line behind the last letter, for a text aligned to the top left.</summary>
    internal Vector2 End => new Vector2(Rect.Min.X, Rect.Max.Y) + Layout.End * new Vector2(1, -1);

    private TextLayout Layout
    {
        get
        {
            var style = new TextStyle(Rect.Size, Size, MinSize, LineSpacing, Align.Pivot, Wrap, Tags, Ui.Fonts.PreferChinese);
            layout.Set(Value, style, Ui.Fonts);
            return layout;
        }
    }

    internal override void Draw(Painter painter, in Matrix3x2 transform, Color color)
    {
        if (Value.Length == 0)
            return;

        blobs ??= new TextBlobs();
        blobs.Follow(Layout);
        var rect = Rect;
        var downwards = Matrix3x2.CreateScale(1, -1) with { Translation = rect.Min + rect.Size * Align.Pivot };
        var canvas = painter.BeginCanvas(downwards * transform);

        // The outline shows through fading letters, so it fades sooner than they do.
        var outline = OutlineColor.WithAlpha(OutlineColor.A * color.A * color.A);
        if (Outline > 0 && Shadow != 0)
            blobs.DrawOutline(canvas, outline, Outline * layout.Scale, Shadow * layout.Scale);
        if (Outline > 0)
            blobs.DrawOutline(canvas, outline, Outline * layout.Scale, 0);

        blobs.DrawLetters(canvas, color);
        painter.EndCanvas();
    }

    protected override void OnRemove() => blobs?.Dispose();
}
