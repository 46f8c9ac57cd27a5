namespace Tilo.Engine;

/// <summary>Covers the view in its tint, but for two soft pools of light. Places and sizes are fractions of the view.</summary>
public sealed class Darkness : Drawable
{
    private const int Columns = 64;
    private const int Rows = 36;

    private float[]? shades;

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
        shades ??= new float[(Columns + 1) * (Rows + 1)];
        for (var i = 0; i < shades.Length; i++)
            shades[i] = ShadeAt(new Vector2(i % (Columns + 1), i / (Columns + 1)) / new Vector2(Columns, Rows), view);

        for (var row = 0; row < Rows; row++)
            DrawRow(painter, view, row, shades.AsSpan(row * (Columns + 1)), shades.AsSpan((row + 1) * (Columns + 1)));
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

    private static bool IsEven(ReadOnlySpan<float> shades, int first, int last) =>
        shades[last] == shades[first] && shades[last + 1] == shades[first];

    private void DrawRow(Painter painter, Rect view, int row, ReadOnlySpan<float> lower, ReadOnlySpan<float> upper)
    {
        var cell = view.Size / new Vector2(Columns, Rows);
        var (bottom, top) = (view.Bottom + row * cell.Y, view.Bottom + (row + 1) * cell.Y);
        for (int column = 0, next; column < Columns; column = next)
        {
            // Most of a row is wholly dark or wholly lit, and one quad does for such a stretch.
            next = column + 1;
            while (next < Columns && IsEven(lower, column, next) && IsEven(upper, column, next))
                next++;

            if (lower[column] + lower[next] + upper[column] + upper[next] == 0)
                continue;

            var (left, right) = (view.Left + column * cell.X, view.Left + next * cell.X);
            painter.FillQuad(
                [new(left, bottom), new(right, bottom), new(right, top), new(left, top)],
                [Shaded(lower[column]), Shaded(lower[next]), Shaded(upper[next]), Shaded(upper[column])],
                Material);
        }
    }

    private Color Shaded(float shade) => Tint with { A = Tint.A * shade };
}
