namespace Tilo.Engine;

/// <summary>The corners of a widget as shares of its parent's rectangle, and the pivot that suits them.</summary>
public readonly record struct Anchor(Vector2 Min, Vector2 Max, Vector2 Pivot) : IReadable<Anchor>
{
    private static readonly Vector2 Middle = new(0.5f);

    public static Anchor Center => At(0.5f, 0.5f);

    /// <summary>Reads a name such as "top-left" or "fill", a point [x, y] or an area [left, bottom, right, top].</summary>
    public static Anchor Read(DataNode node)
    {
        if (node.Kind == DataKind.Text)
            return Named(node.AsText()) ?? throw node.Error("expected an anchor such as center, top, bottom-left or fill");

        return node.AsList().Select(item => item.AsFloat()).ToArray() switch
        {
            [var x, var y] => new Anchor(new(x, y), new(x, y), Middle),
            [var left, var bottom, var right, var top] => new Anchor(new(left, bottom), new(right, top), Middle),
            _ => throw node.Error("expected a name, [x, y] or [left, bottom, right, top]"),
        };
    }

    private static Anchor? Named(string name) => name switch
    {
        "center" => Center,
        "left" => At(0, 0.5f),
        "right" => At(1, 0.5f),
        "top" => At(0.5f, 1),
        "bottom" => At(0.5f, 0),
        "top-left" => At(0, 1),
        "top-right" => At(1, 1),
        "bottom-left" => At(0, 0),
        "bottom-right" => At(1, 0),
        "fill" => Spanning(0, 0, 1, 1),
        "fill-top" => Spanning(0, 1, 1, 1),
        "fill-bottom" => Spanning(0, 0, 1, 0),
        "fill-left" => Spanning(0, 0, 0, 1),
        "fill-right" => Spanning(1, 0, 1, 1),
        "fill-width" => Spanning(0, 0.5f, 1, 0.5f),
        _ => null,
    };

    private static Anchor At(float x, float y) => Spanning(x, y, x, y);

    private static Anchor Spanning(float left, float bottom, float right, float top) =>
        new(new(left, bottom), new(right, top), new Vector2(left + right, bottom + top) / 2);
}
