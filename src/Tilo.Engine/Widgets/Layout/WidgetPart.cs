namespace Tilo.Engine;

/// <summary>A component that fills, arranges or controls the rectangle of its object.</summary>
public abstract class WidgetPart : Component
{
    /// <summary>The widget of this object, which must have one.</summary>
    public Widget Widget => Owner.Get<Widget>();

    /// <summary>The rectangle of this object's widget, or that of its parent if it has none.</summary>
    public Rect Rect => Widget.RectOf(Owner);

    /// <summary>Hides, from eye and pointer, whatever lies below this object and outside its rectangle.</summary>
    internal virtual bool Clips => false;

    /// <summary>Takes the pointer inside the rectangle, so that nothing behind gets it.</summary>
    internal virtual bool TakesPointer => false;

    /// <summary>Brings sizes and places up to date; runs after the children's.</summary>
    internal virtual void Arrange()
    {
    }
}
