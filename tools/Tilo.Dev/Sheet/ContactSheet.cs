/*
 * Lays pictures out eight to a row and, below them, clip strips two to a row, on a page of fixed
 * width whose height follows from the row counts. ToPng drives it all: for each item DrawCard
 * paints the ground and label on the canvas and returns the free area, then Frame aims the
 * painter's view at that area or at one cell of it. The painter draws to the same canvas, between
 * its Begin and End.
 */
using SkiaSharp;

namespace Tilo.Dev;

/// <summary>A page with a grid of pictures and, below it, a strip of frames for each clip.</summary>
public sealed class ContactSheet(IReadOnlyList<Picture> pictures, IReadOnlyList<StandIn> figures)
{
    private const int Width = 1920;
    private const int PictureColumns = 8;
    private const int PictureCell = Width / PictureColumns;
    private const int StripColumns = 2;
    private const int FramesInStrip = 6;
    /// <summary>
    /// 1920 / 2 / 6 gives 160 pixels, and a picture cell has 1920 / 8 = 240. These are whole-number
    /// divisions, so counts that do not divide the width leave a margin at the right.
    /// </summary>
    private const int FrameCell = Width / StripColumns / FramesInStrip;
    private const int LabelHeight = 22;

    /// <summary>Small things are enlarged no further, so that their size can still be told.</summary>
    private const float MostPixelsPerUnit = 160;

    private static readonly SKColor Paper = new(0x6F, 0x8C, 0xA3);
    private static readonly SKColor Card = new(0x86, 0xA5, 0xBA);
    private static readonly Color AxisColor = new(0, 0, 0, 0.12f);

    /// <summary>
    /// One strip for each clip of each figure, listed once at construction; figures added to the
    /// list later get none.
    /// </summary>
    private readonly (StandIn Figure, string Clip)[] strips =
        [.. figures.SelectMany(figure => figure.Clips.ClipNames.Select(clip => (figure, clip)))];

    public int StripCount => strips.Length;

    public bool IsEmpty => pictures.Count + strips.Length == 0;

    /// <summary>
    /// Twenty pictures fill 3 rows of 240 + 22 pixels, so the strips start at 786.
    /// </summary>
    private int StripsTop => RowsFor(pictures.Count, PictureColumns) * (PictureCell + LabelHeight);

    public byte[] ToPng()
    {
        var height = StripsTop + RowsFor(strips.Length, StripColumns) * (FrameCell + LabelHeight);
        // An empty sheet would have height 0; it is rendered one pixel high instead.
        return Png.Render(Width, Math.Max(height, 1), canvas =>
        {
            using var painter = new Painter();
            canvas.Clear(Paper);
            painter.Begin(canvas);
            for (var i = 0; i < pictures.Count; i++)
                DrawPicture(canvas, painter, i);
            for (var i = 0; i < strips.Length; i++)
                DrawStrip(canvas, painter, i);
            painter.End();
        });
    }

    /// <summary>
    /// Rounds up: 17 items in 8 columns give 24 / 8 = 3 rows, and 0 items give none.
    /// </summary>
    private static int RowsFor(int count, int columns) => (count + columns - 1) / columns;

    /// <summary>Draws the card at a place of a grid, and returns the area below its label.</summary>
    private static SKRect DrawCard(SKCanvas canvas, int index, int columns, int top, int height, string label)
    {
        var (width, cardHeight) = (Width / columns, height + LabelHeight);
        // Index 10 in 8 columns is column 2 of row 1. The whole-number division has to come before
        // the multiplication by the height, or rows would not line up.
        var card = SKRect.Create(index % columns * width, top + index / columns * cardHeight, width, cardHeight);
        using var paint = new SKPaint { Color = Card, IsAntialias = true };
        using var font = new SKFont(SKTypeface.Default, 14);
        canvas.DrawRoundRect(SKRect.Inflate(card, -2, -2), 6, 6, paint);
        paint.Color = SKColors.Black;
        // Squeezes a long label sideways to fit with 8 pixels free on each side: one 448 wide on a
        // 240 card is scaled by 224 / 448 = 0.5. Short labels are not stretched.
        font.ScaleX = MathF.Min(1, (width - 16) / font.MeasureText(label));
        canvas.DrawText(label, card.Left + 8, card.Top + LabelHeight - 4, SKTextAlign.Left, font, paint);
        return card with { Top = card.Top + LabelHeight };
    }

    /// <summary>Makes the painter show <paramref name="bounds"/> in a cell, and draws the axes through the origin.</summary>
    private static void Frame(Painter painter, SKRect cell, Rect bounds, float share)
    {
        // The tighter side decides. Bounds of 2 x 1 in a 240 cell at share 0.94 give 0.94 * 120 =
        // 112.8 pixels per unit; bounds of 0.5 x 0.5 would give 451 and are held at 160.
        var scale = MathF.Min(MostPixelsPerUnit, share * MathF.Min(cell.Width / bounds.Width, cell.Height / bounds.Height));
        // Applied from left to right: the centre of the bounds goes to the origin, is scaled
        // there, and then moves to the middle of the cell. The negative y scale is needed because
        // y grows upwards in the figure and downwards on the page.
        painter.View = Matrix3x2.CreateTranslation(-bounds.Center)
            * Matrix3x2.CreateScale(scale, -scale)
            * Matrix3x2.CreateTranslation(cell.MidX, cell.MidY);
        // A thickness of 1 / scale comes out as one pixel at any zoom.
        painter.FillRect(new Rect(bounds.Left, 0, bounds.Right, 1 / scale), Matrix3x2.Identity, AxisColor);
        painter.FillRect(new Rect(0, bounds.Bottom, 1 / scale, bounds.Top), Matrix3x2.Identity, AxisColor);
    }

    private void DrawPicture(SKCanvas canvas, Painter painter, int index)
    {
        var picture = pictures[index];
        // Drops the folders and the ending but keeps a part's name: "a/leaf.svg#stem" becomes
        // "leaf#stem". Without a slash LastIndexOf gives -1, and the name is taken from its start.
        var name = picture.Name[(picture.Name.LastIndexOf('/') + 1)..].Replace(".svg", "");
        var label = $"{name}  {picture.Bounds.Width:0.##} x {picture.Bounds.Height:0.##}";
        Frame(painter, DrawCard(canvas, index, PictureColumns, 0, PictureCell, label), picture.Bounds, share: 0.94f);
        painter.DrawPicture(picture, Matrix3x2.Identity, Color.White);
    }

    private void DrawStrip(SKCanvas canvas, Painter painter, int index)
    {
        var (figure, clip) = strips[index];
        var label = $"{figure.Clips}: {clip}  {figure.Clips.LengthOf(clip):0.##} s";
        var strip = DrawCard(canvas, index, StripColumns, StripsTop, FrameCell, label);

        // A loop's end is its start again; any other clip's last pose is worth seeing.
        var steps = figure.Clips.Loops(clip) ? FramesInStrip : FramesInStrip - 1;
        // The clip is given in page pixels, so the view that the last Frame call set must be
        // undone first. The clip keeps a figure that moves beyond its resting box off the label
        // and the neighbouring cards.
        painter.View = Matrix3x2.Identity;
        painter.PushClip(new Rect(strip.Left, strip.Top, strip.Right, strip.Bottom), Matrix3x2.Identity);
        for (var frame = 0; frame < FramesInStrip; frame++)
        {
            var cell = SKRect.Create(strip.Left + frame * FrameCell, strip.Top, FrameCell, FrameCell);
            Frame(painter, cell, figure.Bounds, share: 0.88f);
            // A loop is shown at 0, 1/6 up to 5/6; any other clip at 0, 0.2 up to 1.
            figure.Draw(painter, clip, (float)frame / steps);
        }

        painter.PopClip();
    }
}
