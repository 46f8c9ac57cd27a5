namespace Tilo.Engine;

/// <summary>Widgets drawn in the world like one sprite, 100 of their units to one. They take no input.</summary>
public sealed class WorldCanvas : Drawable
{
    private static readonly Matrix3x2 ToWorldUnits = Matrix3x2.CreateScale(1 / Picture.SvgUnitsPerUnit);

    /// <summary>The rectangle that the widgets below are anchored in, around the object's origin.</summary>
    public Vector2 Size { get; set; }

    public override Rect Bounds => Rect.Transformed(ToWorldUnits * Owner.Matrix);

    internal Rect Rect => Rect.Around(Vector2.Zero, Size);

    // Its widgets may reach far beyond its rectangle.
    public override bool MayShowIn(Rect view) => true;

    public override void Draw(Painter painter)
    {
        var light = painter.Light;
        painter.Light = Color.White;
        WidgetTree.Arrange(Owner);
        WidgetPainter.Draw(painter, Owner, ToWorldUnits * Owner.DrawMatrix, Tint.A);
        painter.Light = light;
    }
}
