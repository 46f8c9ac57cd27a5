namespace Tilo.Engine;

/// <summary>A picture, or without one a plain colour, in a widget's rectangle. A picture that has borders is sliced.</summary>
public sealed class Image : Graphic, IPosable, IPreparesAssets
{
    private const float MostPixelsInAdvance = 500_000;
    private const float DraftDensity = 0.5f;

    private Posture posture;
    private Picture? statePicture;

    public Picture? Picture { get; set; }

    public ImageFit Fit { get; set; }

    /// <summary>The share of the rectangle that is drawn.</summary>
    public float Fill { get; set; } = 1;

    public FillOrigin FillFrom { get; set; }

    public bool FlipX { get; set; }

    public Material? Material { get; set; }

    /// <summary>Off lets the pointer through to what lies behind.</summary>
    public bool CatchesPointer { get; set; } = true;

    IPoser? IPosable.Poser
    {
        get => posture.Poser;
        set => posture.Poser = value;
    }

    internal override bool TakesPointer => CatchesPointer;

    void IPreparesAssets.PrepareAssets()
    {
        if (Picture is not { } picture)
            return;

        // Nothing is laid out yet: without a size of its own, it is taken to be shown as drawn.
        var fit = (Find<Widget>()?.Size ?? Vector2.Zero) / picture.Bounds.Size;
        var scale = MathF.Min(fit.X, fit.Y);
        var canvasUnits = scale > 0 && picture.Borders == default ? scale : Picture.SvgUnitsPerUnit;
        var density = Canvas.PixelsPerUnit * canvasUnits;
        // A backdrop may never be shown, so it waits as a draft, which stands in for the moment that the real one takes.
        if (!IsLive && picture.Bounds.Width * picture.Bounds.Height * density * density > MostPixelsInAdvance)
            density *= DraftDensity;
        picture.PrepareFor(density, tiled: Fit == ImageFit.Repeat);
    }

    /// <summary>Lets a control show its state without touching the picture that the game has set.</summary>
    internal void ShowInstead(Picture? picture) => statePicture = picture;

    internal override void Draw(Painter painter, in Matrix3x2 transform, Color color)
    {
        var rect = Rect;
        if (Fill <= 0 || rect.Width <= 0 || rect.Height <= 0)
            return;

        if (Fill < 1)
            painter.PushClip(FilledPart(rect), transform);

        var flipped = FlipX ? Matrix3x2.CreateScale(-1, 1, rect.Center) * transform : transform;
        if ((statePicture ?? Picture) is not { } picture)
            painter.FillRect(rect, flipped, color, Material);
        else if (picture.Borders != default)
            painter.DrawSliced(picture, rect, flipped, color, BorderScale(picture, rect), material: Material);
        else if (Fit == ImageFit.Repeat)
            painter.DrawTiled(picture, rect, Copies(picture, rect), flipped, color, Material);
        else
            painter.DrawStretched(picture, Fitted(picture, rect), flipped, color, posture.PoseOf(picture), Material);

        if (Fill < 1)
            painter.PopClip();
    }

    /// <summary>An SVG unit is a canvas unit, but a low rectangle shrinks the corners, keeping them round.</summary>
    private static float BorderScale(Picture picture, Rect rect)
    {
        var borders = picture.Borders.Top + picture.Borders.Bottom;
        return borders > 0 ? MathF.Min(Picture.SvgUnitsPerUnit, rect.Height / borders) : rect.Height / picture.Bounds.Height;
    }

    private static Rect Copies(Picture picture, Rect rect) =>
        new(0, 0, rect.Width / rect.Height * picture.Bounds.Height / picture.Bounds.Width, 1);

    private Rect FilledPart(Rect rect) =>
        new(rect.Min, rect.Min + rect.Size * (FillFrom == FillOrigin.Left ? new Vector2(Fill, 1) : new Vector2(1, Fill)));

    private Rect Fitted(Picture picture, Rect rect)
    {
        if (Fit == ImageFit.Stretch)
            return rect;

        var scales = rect.Size / picture.Bounds.Size;
        var size = picture.Bounds.Size * (Fit == ImageFit.Cover ? MathF.Max(scales.X, scales.Y) : MathF.Min(scales.X, scales.Y));
        return Rect.Around(rect.Center, size);
    }
}
