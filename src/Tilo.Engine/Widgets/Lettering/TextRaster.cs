using SkiaSharp;

namespace Tilo.Engine;

/// <summary>
/// Where a text was last set on its painter's text page, outline beside letters, and what it was set from. It is set
/// again only when its words, colours or size on the screen change. A text whose size keeps changing, as a label pops
/// or a timer swells, is set at steps of its size and drawn a little smaller, or it would be set on every frame.
/// </summary>
internal sealed class TextRaster
{
    /// <summary>Clear pixels around each half, so that filtering never reads a neighbour.</summary>
    private const int Rim = 2;

    /// <summary>A larger text is set on the device as it is drawn, so that a few of them cannot fill the page.</summary>
    private const int LargestWidth = TextPage.Side / 2, LargestHeight = TextPage.Side / 4;

    /// <summary>A changing size is set at powers of this, and drawn at most this much smaller; bigger, it would blur.</summary>
    private static readonly float Step = MathF.Sqrt(2);

    private TextPage? page;
    private int generation;
    private Look made;
    private float lastDensity = float.NaN;

    /// <summary>What the cell covers, in the text's units around its anchor, with y up.</summary>
    private Rect area;

    private SKRect outlineSource, lettersSource;

    /// <summary>Draws the text as quads; false if it does not fit on the page, and the caller must set it itself.</summary>
    /// <param name="toDevice">From the text's units around its anchor, with y up, to the canvas's pixels.</param>
    /// <param name="color">The letters' colour, already faded.</param>
    public bool TryDraw(Painter painter, TextBlobs blobs, int version, Matrix3x2 toDevice, Color color, in Outlining outline)
    {
        var density = Painter.DensityOf(toDevice);
        var isSteady = float.IsNaN(lastDensity) || MathF.Abs(density - lastDensity) <= density * 1e-4f;
        lastDensity = density;
        if (density <= 0 || blobs.IsEmpty)
            return true;

        var isSet = page == painter.Texts && generation == page.Generation;
        var scale = isSteady ? density
            : isSet && made.Scale >= density && made.Scale <= density * Step ? made.Scale
            : MathF.Pow(Step, MathF.Ceiling(MathF.Log(density, Step)));

        // Text with colours of its own cannot be tinted without tinting those too, so its colour is set into it.
        var baked = blobs.HasOwnColors ? color.WithAlpha(1) : Color.White;
        var look = new Look(version, scale, baked, outline.Color.WithAlpha(1), outline.Width, outline.Drop);
        if ((!isSet || look != made) && !TrySet(painter, blobs, look))
            return false;

        // At its own size it lands on whole pixels, as the device would set it.
        var corner = Vector2.Transform(new Vector2(area.Left, area.Top), toDevice);
        if (isSteady && toDevice.M12 == 0 && toDevice.M21 == 0)
            toDevice.Translation += Vector2.Round(corner) - corner;

        var texture = page!.Texture;
        if (outline.Width > 0)
            painter.DrawPixels(texture, outlineSource, area, toDevice, outline.Color.WithAlpha(outline.Color.A * color.A * color.A));
        painter.DrawPixels(texture, lettersSource, area, toDevice, baked == Color.White ? color : Color.White.WithAlpha(color.A));
        return true;
    }

    private bool TrySet(Painter painter, TextBlobs blobs, in Look look)
    {
        var scale = look.Scale;
        var bounds = blobs.Bounds(look.OutlineWidth, look.Drop);
        var (left, top) = ((int)MathF.Floor(bounds.Left * scale) - Rim, (int)MathF.Floor(bounds.Top * scale) - Rim);
        var (right, bottom) = ((int)MathF.Ceiling(bounds.Right * scale) + Rim, (int)MathF.Ceiling(bounds.Bottom * scale) + Rim);
        var (width, height) = (right - left, bottom - top);
        var halves = look.OutlineWidth > 0 ? 2 : 1;
        if (width * halves > LargestWidth || height > LargestHeight)
            return false;

        // Quads held back would otherwise be drawn from what the page holds after this.
        painter.HandOver();
        page = painter.Texts;
        if (page.Reserve(width * halves, height, painter.Frame) is not { } cell)
            return false;

        var canvas = page.Canvas;
        canvas.Save();
        canvas.ClipRect(cell);
        var placed = SKMatrix.CreateScaleTranslation(scale, scale, cell.Left - left, cell.Top - top);
        if (halves == 2)
        {
            canvas.SetMatrix(placed);
            if (look.Drop != 0)
                blobs.DrawOutline(canvas, look.Outline, look.OutlineWidth, look.Drop);
            blobs.DrawOutline(canvas, look.Outline, look.OutlineWidth, 0);
        }

        canvas.SetMatrix(placed.PostConcat(SKMatrix.CreateTranslation(width * (halves - 1), 0)));
        blobs.DrawLetters(canvas, look.Letters);
        canvas.Restore();

        outlineSource = SKRect.Create(cell.Left, cell.Top, width, height);
        lettersSource = SKRect.Create(cell.Left + width * (halves - 1), cell.Top, width, height);
        area = new Rect(left / scale, -bottom / scale, right / scale, -top / scale);
        (generation, made) = (page.Generation, look);
        return true;
    }

    /// <summary>All that the pixels were set from.</summary>
    private readonly record struct Look(int Version, float Scale, Color Letters, Color Outline, float OutlineWidth, float Drop);
}

/// <summary>The outline of a text, in the units of its letters; no width means none.</summary>
internal readonly record struct Outlining(Color Color, float Width, float Drop);
