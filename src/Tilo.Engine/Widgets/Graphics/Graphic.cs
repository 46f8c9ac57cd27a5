namespace Tilo.Engine;

/// <summary>What is seen of a widget. It is drawn while enabled, behind its object's children.</summary>
public abstract class Graphic : WidgetPart
{
    public Color Color { get; set; } = Color.White;

    /// <param name="transform">From the object's space to the painter's.</param>
    /// <param name="color">Its colour, faded by the groups above it.</param>
    internal abstract void Draw(Painter painter, in Matrix3x2 transform, Color color);
}
