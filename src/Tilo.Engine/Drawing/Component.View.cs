namespace Tilo.Engine;

public abstract partial class Component
{
    private bool wasInView;

    /// <summary>The object's drawable, shown or not, has moved out of the view after having been in it.</summary>
    protected virtual void OnLeftView() { }

    private void WatchView()
    {
        var drawable = Owner.Find<Sprite>() ?? Owner.FindInChildren<Drawable>();
        var isInView = drawable is not null && drawable.Bounds.Overlaps(Graphics.View);
        var hasLeft = wasInView && !isInView;
        wasInView = isInView;
        if (hasLeft)
            OnLeftView();
    }
}
