using SkiaSharp;

namespace Tilo.Engine;

/// <summary>A set text as Skia draws it: one cached blob for each stretch of one font, size and colour.</summary>
internal sealed class TextBlobs : IDisposable
{
    // Capitals are 0.7 of the font size tall: a baseline this far below the middle of the line centres them.
    private const float BaselineBelowMiddle = 0.35f;

    private readonly List<(SKTextBlob Blob, Color? Color)> runs = [];
    private readonly SKTextBlobBuilder builder = new();
    private readonly SKPaint paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKFont font = new()
    {
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
        Subpixel = true,
        BaselineSnap = false,
    };

    private int version;

    /// <summary>Builds the blobs around the point of the box that the text is aligned to, with y pointing down.</summary>
    public void Follow(TextLayout layout)
    {
        if (version == layout.Version)
            return;

        version = layout.Version;
        Clear();
        var align = layout.Style.Align;
        var top = -layout.Extent.Y * (1 - align.Y);
        foreach (var line in layout.Lines)
        {
            var size = line.Size * layout.Scale;
            var height = size * layout.Style.LineSpacing;
            var pen = new SKPoint(-line.Width * layout.Scale * align.X, top + height / 2 + size * BaselineBelowMiddle);
            for (var start = line.Start; start < line.End;)
                start = AddRun(layout, start, line.End, ref pen);
            top += height;
        }
    }

    public void DrawOutline(SKCanvas canvas, Color color, float width, float drop)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2 * width;
        paint.ColorF = ToSkia(color);
        foreach (var (blob, _) in runs)
            canvas.DrawText(blob, 0, drop, paint);
    }

    public void DrawLetters(SKCanvas canvas, Color color)
    {
        paint.Style = SKPaintStyle.Fill;
        foreach (var (blob, tagged) in runs)
        {
            paint.ColorF = ToSkia(tagged is { } own ? own.WithAlpha(own.A * color.A) : color);
            canvas.DrawText(blob, 0, 0, paint);
        }
    }

    public void Dispose()
    {
        Clear();
        builder.Dispose();
        paint.Dispose();
        font.Dispose();
    }

    private int AddRun(TextLayout layout, int start, int lineEnd, ref SKPoint pen)
    {
        var letters = layout.Letters;
        var first = letters[start];
        var end = start + 1;
        while (end < lineEnd && LookAlike(first, letters[end]))
            end++;

        font.Typeface = first.Glyph.Face;
        font.Size = first.Size * layout.Scale;
        // Not IsBold, which makes a font style object on every call.
        font.Embolden = first.Glyph.Face.FontWeight < (int)SKFontStyleWeight.SemiBold;
        var run = builder.AllocateRawHorizontalRun(font, end - start, pen.Y);
        for (var i = start; i < end; i++)
        {
            run.Glyphs[i - start] = letters[i].Glyph.Id;
            run.Positions[i - start] = pen.X;
            pen.X += letters[i].Advance * layout.Scale;
        }

        if (builder.Build() is { } blob)
            runs.Add((blob, first.Color));
        return end;
    }

    private static bool LookAlike(Letter a, Letter b) => a.Glyph.Face == b.Glyph.Face && a.Size == b.Size && a.Color == b.Color;

    private static SKColorF ToSkia(Color color) => new(color.R, color.G, color.B, color.A);

    private void Clear()
    {
        foreach (var (blob, _) in runs)
            blob.Dispose();
        runs.Clear();
    }
}
