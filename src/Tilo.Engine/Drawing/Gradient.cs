namespace Tilo.Engine;

/// <summary>A rectangle of plain colours that blend from its top to its bottom: a sky, a pit's depth, a dark sheet.</summary>
public sealed class Gradient : Drawable
{
    /// <summary>Evenly spaced from the top; one colour fills it all.</summary>
    public required Color[] Colors { get; set; }

    /// <summary>The size before scaling, centred on the object.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>It covers the camera's view, wherever its object is.</summary>
    public bool FillsView { get; set; }

    public override Rect Bounds => FillsView ? Graphics.View : Area.Transformed(Owner.Matrix);

    private Rect Area => Rect.Around(Vector2.Zero, Size);

    public override void Draw(Painter painter)
    {
        var (area, transform) = FillsView ? (Graphics.View, Matrix3x2.Identity) : (Area, Owner.DrawMatrix);
        var bands = Math.Max(1, Colors.Length - 1);
        var across = Vector2.TransformNormal(new Vector2(area.Width, 0), transform);
        var down = Vector2.TransformNormal(new Vector2(0, -area.Height / bands), transform);
        var topLeft = Vector2.Transform(new Vector2(area.Min.X, area.Max.Y), transform);
        for (var band = 0; band < bands; band++)
        {
            var (top, bottom) = (topLeft + down * band, topLeft + down * (band + 1));
            var (upper, lower) = (Colors[band] * Tint, Colors[Math.Min(band + 1, Colors.Length - 1)] * Tint);
            painter.FillQuad([top, top + across, bottom + across, bottom], [upper, upper, lower, lower], Material);
        }
    }
}
