namespace Tilo.Engine;

/// <summary>Covers the view in its tint, but for two soft pools of light. Places and sizes are fractions of the view.</summary>
public sealed class Darkness : Drawable
{
    private const int Columns = 64;
    private const int Rows = 36;

    private ShadeGrid? shades;

    /// <summary>The middle of the elliptic light, from the view's bottom left.</summary>
    public Vector2 HeroCenter { get; set; } = new(0.5f, 0.5f);

    public float HorizontalRadius { get; set; }

    public float VerticalRadius { get; set; }

    /// <summary>The middle of the round light.</summary>
    public Vector2 Center { get; set; }

    /// <summary>The round light's radius, as a fraction of the view's width.</summary>
    public float Radius { get; set; }

    /// <summary>The share of a light's radius, on either side of its edge, over which it fades.</summary>
    public float Softness { get; set; } = 0.25f;

    public override Rect Bounds => Graphics.View;

    /// <summary>How dark it is at a point of the world: 0 in a light, 1 outside both.</summary>
    public float ShadeAt(Vector2 position) => ShadeAt((position - Graphics.View.Min) / Graphics.View.Size, Graphics.View);

    public override void Draw(Painter painter)
    {
        var view = Graphics.View;
        shades ??= new ShadeGrid(Columns, Rows);
        for (var row = 0; row <= Rows; row++)
        {
            for (var column = 0; column <= Columns; column++)
                shades.Set(column, row, ShadeAt(new Vector2(column, row) / new Vector2(Columns, Rows), view));
        }

        painter.FillShaded(shades, view, Tint, Material);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        shades?.Release();
    }

    private float ShadeAt(Vector2 point, Rect view) =>
        ShadeAround(point - HeroCenter, new Vector2(HorizontalRadius, VerticalRadius))
        * ShadeAround(point - Center, new Vector2(Radius, Radius * view.Width / view.Height));

    private float ShadeAround(Vector2 fromCenter, Vector2 radii)
    {
        if (radii.X <= 0 || radii.Y <= 0)
            return 1;

        return Maths.Ease(((fromCenter / radii).Length() - 1 + Softness) / (2 * Softness));
    }
}
