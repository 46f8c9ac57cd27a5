namespace Tilo.Engine;

/// <summary>Draws a picture at its object: a whole posed figure, or a stretched or tiled area.</summary>
public sealed class Sprite : Drawable, IPosable, IPreparesAssets
{
    /// <summary>How far, in picture sizes, a pose may carry a part outside the bounds.</summary>
    private const float PoseReach = 1;

    private Posture posture;

    public Picture? Picture { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public SpriteFill Fill { get; set; }

    /// <summary>
    /// Whether a script will slide its material's texture, as a scrolling band does, so that it is drawn in one piece that
    /// repeats. Its pictures are then made that way as it loads: the guess from the picture alone made the parts as well.
    /// </summary>
    public bool Slides { get; set; }

    /// <summary>The size before scaling; the picture's own until it is set. It grows from the picture's origin.</summary>
    public Vector2 Size
    {
        get => float.IsNaN(field.X) ? Picture?.Bounds.Size ?? Vector2.Zero : field;
        set;
    } = Vector2.NaN;

    IPoser? IPosable.Poser
    {
        get => posture.Poser;
        set => posture.Poser = value;
    }

    /// <summary>What it covers in its object's own space, flips included.</summary>
    public Rect LocalBounds => Area.Transformed(Flip);

    public override Rect Bounds => Area.Transformed(Flip * Owner.Matrix);

    private Matrix3x2 Flip => Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1);

    private Rect Area
    {
        get
        {
            var size = Size;
            var corner = Picture is null ? -size / 2 : Picture.Bounds.Min * (size / Picture.Bounds.Size);
            return Rect.At(corner, size);
        }
    }

    void IPreparesAssets.PrepareAssets()
    {
        if ((Material?.Picture ?? Picture) is not { } picture || IsPlainGradient(picture))
            return;

        var stretch = Fill == SpriteFill.Tiled || picture.Borders != default ? Vector2.One : Size / picture.Bounds.Size;
        var scale = Vector2.Abs(Owner.WorldScale * stretch / (Material?.TextureScale ?? Vector2.One));
        if (MathF.Max(scale.X, scale.Y) is > 0 and var largest)
        {
            var isBand = picture.LooksLikePattern && Find<Animator>() is null;
            picture.PrepareFor(Graphics.UsualPixelsPerUnit * largest, tiled: IsDrawnWhole(picture) || isBand);
        }
    }

    public override bool MayShowIn(Rect view)
    {
        var bounds = Bounds;
        var reach = posture.Poser is null ? 0 : PoseReach * MathF.Max(bounds.Width, bounds.Height);
        return bounds.Overlaps(view.Grown(reach));
    }

    public override void Draw(Painter painter)
    {
        if ((Material?.Picture ?? Picture) is not { } picture)
            return;

        var transform = FlipX || FlipY ? Flip * Owner.DrawMatrix : Owner.DrawMatrix;
        var posed = posture.PoseOf(picture);
        if (!IsDrawnWhole(picture))
        {
            painter.DrawStretched(picture, Area, transform, Tint, posed, Material);
            return;
        }

        // These are drawn in one piece, so only the pose of the whole applies.
        var tint = Tint;
        if (posed is not null)
        {
            transform = posed.Whole.MatrixAbout(picture.Pivot) * transform;
            tint = tint with { A = tint.A * posed.Whole.Alpha };
        }

        if (picture.Borders != default)
            painter.DrawSliced(picture, Area, transform, tint, repeatMiddle: Fill == SpriteFill.Tiled, material: Material);
        else
            painter.DrawTiled(picture, Area, TilesOf(picture), transform, tint, Material);
    }

    /// <summary>
    /// Whether it is drawn from the picture as a whole, repeating or sliced, rather than part by part. A sprite that slides
    /// is, even before its script first moves it: drawn in parts at rest, a sky's parts were made on top of its whole
    /// as its world loaded, and held the curtain for 0.4 s at 3840x2160.
    /// </summary>
    private bool IsDrawnWhole(Picture picture) =>
        picture.Borders != default || Fill == SpriteFill.Tiled || Slides || Material is { MovesTexture: true };

    /// <summary>A sky that is one gradient, stretched and never posed, is drawn in plain colours and needs no pixels.</summary>
    private bool IsPlainGradient(Picture picture) =>
        picture.Shading is not null && Material is null && Fill == SpriteFill.Stretched && picture.Borders == default
        && Find<Animator>() is null;

    private Rect TilesOf(Picture picture)
    {
        var (start, count) = Fill == SpriteFill.Tiled
            ? ((Area.Min - picture.Bounds.Min) / picture.Bounds.Size, Size / picture.Bounds.Size)
            : (Vector2.Zero, Vector2.One);
        if (Material is not null)
            (start, count) = (start * Material.TextureScale + Material.TextureOffset, count * Material.TextureScale);

        return Rect.At(start, count);
    }
}
