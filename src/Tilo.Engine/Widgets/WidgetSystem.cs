using System.Runtime.InteropServices;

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

    /// <summary>Starts the keys on the first control of a window that has just opened.</summary>
    public void SelectFirstIn(SceneObject window) => Select(window.AllInChildren<Control>().Find(static control => control.CanBeSelected));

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

    internal bool HidesWorld => TopOpaque >= 0;

    /// <summary>Every graphic that is drawn now, in the order of drawing, for the checks of what covers what.</summary>
    public List<ShownGraphic> Shown()
    {
        List<ShownGraphic> shown = [];
        foreach (var canvas in canvases[Math.Max(0, TopOpaque)..])
            Collect(canvas.Owner, alpha: 1, clip: null, shown);
        return shown;
    }

    private int TopOpaque => canvases.FindLastIndex(static canvas => canvas.Opaque);

    internal void Add(Canvas canvas) => canvases.Insert(canvases.FindLastIndex(other => other.Order <= canvas.Order) + 1, canvas);

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>The release that is about to come is not the player's doing.</summary>
    internal void CallOffClick() => tracker.CallOffClick();

    internal void SendEvents() => Faults.Contain(this, static ui =>
    {
        ui.FollowPointer();

        // One pad button both presses at the cursor and submits: it must not count twice.
        if (!ui.tracker.WentDown)
            ui.Navigation.Update();
    });

    internal void Arrange() => Faults.Contain(canvases, static all =>
    {
        foreach (var canvas in all)
        {
            if (canvas.IsRoot)
                WidgetTree.Arrange(canvas.Owner);
        }
    });

    internal void Draw(Painter painter, Matrix3x2 screenToWindow)
    {
        (painter.View, painter.Light) = (screenToWindow, Color.White);
        Faults.Contain((canvases, painter, lowest: Math.Max(0, TopOpaque)), static job =>
        {
            foreach (var canvas in CollectionsMarshal.AsSpan(job.canvases)[job.lowest..])
                WidgetPainter.Draw(job.painter, canvas.Owner, Widget.ToScreen(canvas.Owner), alpha: 1);
        });
    }

    private static void Collect(SceneObject target, float alpha, Rect? clip, List<ShownGraphic> shown)
    {
        var (clips, swell) = (false, 1f);
        foreach (var component in target.Components)
        {
            if (component is WidgetPart { Enabled: true } part)
                (clips, alpha) = (clips || part.Clips, part is Fade fade ? alpha * fade.Alpha : alpha);
            if (component is Control { Enabled: true } control)
                swell = control.DrawnScale;
        }

        if (alpha <= 0 || target.Find<Widget>() is not { } widget)
            return;

        foreach (var component in target.Components)
        {
            if (component is Graphic { Enabled: true, Color.A: > 0 } graphic and not Text { Value.Length: 0 })
            {
                var onScreen = (graphic as Text)?.LettersOnScreen ?? widget.ScreenRect;
                onScreen = Rect.Around(onScreen.Center, onScreen.Size * swell);
                shown.Add(new ShownGraphic(graphic, onScreen, alpha * graphic.Color.A, clip));
            }
        }

        if (clips)
            clip = clip is { } outer ? outer.Intersection(widget.ScreenRect) : widget.ScreenRect;
        foreach (var child in target.Children)
        {
            if (WidgetTree.BelongsToParent(child))
                Collect(child, alpha, clip, shown);
        }
    }

    private void FollowPointer()
    {
        if (Input.Touches.All is [{ Phase: TouchPhase.Cancelled }, ..])
            CallOffClick();

        if (Cursor is { } cursor)
            tracker.Follow(cursor.PointerPosition, cursor.PointerHeld);
        else if (Input.Touches.All is [var finger, ..])
            tracker.Follow(finger.Position, !finger.IsOver);
        else
            tracker.Follow(Input.Mouse.Position, Input.Mouse.Button.Held);
    }
}
