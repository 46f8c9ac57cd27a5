namespace Tilo.Engine;

/// <summary>What is seen of a widget. It is drawn while enabled, behind its object's children.</summary>
public abstract class Graphic : WidgetPart
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The transform leads from the object's space to the painter's; the colour is already faded.</summary>
    internal abstract void Draw(Painter painter, in Matrix3x2 transform, Color color);
}
