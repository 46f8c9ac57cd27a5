namespace Tilo.Engine;

/// <summary>Lays out and draws the canvases, and brings pointer and keys to their widgets.</summary>
public sealed class WidgetSystem
{
    private readonly List<Canvas> canvases = [];
    private readonly PointerTracker tracker;

    public WidgetSystem() => tracker = new PointerTracker(this);

    public FontBook Fonts { get; } = new();

    public Navigation Navigation { get; } = new();

    /// <summary>Stands in for the mouse and the fingers while it is set.</summary>
    public IPointerSource? Cursor { get; set; }

    public Pointer Pointer => tracker.Pointer;

    /// <summary>The frontmost widget under the pointer.</summary>
    public SceneObject? Hovered => tracker.Hovered;

    public Control? Selected => Navigation.Selected;

    public void Select(Control? control) => Navigation.Select(control);

    /// <summary>The frontmost widget that takes the pointer at a screen pixel.</summary>
    public SceneObject? HitTest(Vector2 pixel)
    {
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var root = canvases[i].Owner;
            if (WidgetTree.Hit(root, Widget.FromScreen(root, pixel)) is { } hit)
                return hit;
        }

        return null;
    }

    internal void Add(Canvas canvas) => canvases.Insert(canvases.FindLastIndex(other => other.Order <= canvas.Order) + 1, canvas);

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    internal void SendEvents()
    {
        try
        {
            FollowPointer();

            // One pad button both presses at the cursor and submits: it must not count twice.
            if (!tracker.WentDown)
                Navigation.Update();
        }
        catch (Exception fault)
        {
            Platform.ReportFault(fault);
        }
    }

    internal void Arrange()
    {
        foreach (var canvas in canvases)
        {
            if (canvas.IsRoot)
                WidgetTree.Arrange(canvas.Owner);
        }
    }

    internal void Draw(Painter painter, Matrix3x2 screenToWindow)
    {
        (painter.View, painter.Light) = (screenToWindow, Color.White);
        try
        {
            foreach (var canvas in canvases)
                WidgetPainter.Draw(painter, canvas.Owner, Widget.ToScreen(canvas.Owner), alpha: 1);
        }
        catch (Exception fault)
        {
            Platform.ReportFault(fault);
        }
    }

    private void FollowPointer()
    {
        if (Cursor is { } cursor)
            tracker.Follow(cursor.PointerPosition, cursor.PointerHeld);
        else if (Input.Touches.All is [var finger, ..])
            tracker.Follow(finger.Position, !finger.IsOver);
        else
            tracker.Follow(Input.Mouse.Position, Input.Mouse.Button.Held);
    }
}
