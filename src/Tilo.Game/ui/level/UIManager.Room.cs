namespace Tilo.Game;

// Room for what floats over the world: the texts and marks that the player must read stay on the screen, and off the
// display's own widgets, which hang from its top and bottom edges.
public sealed partial class UIManager
{
    /// <summary>Canvas units kept free along the screen's edges and around the display's widgets.</summary>
    private const float ClearMargin = 6;

    /// <summary>A push can land on another widget; a few more settle it.</summary>
    private const int MostPushes = 4;

    /// <summary>How far, in screen pixels, something drawn there has to move to be read whole.</summary>
    public Vector2 ShiftIntoClearSpace(Rect onScreen, SceneObject? self = null)
    {
        var margin = ClearMargin * Canvas.PixelsPerUnit;
        var start = onScreen;
        for (var push = 0; push < MostPushes; push++)
        {
            onScreen = IntoScreen(onScreen, margin);
            if (PushOffWidgets(onScreen, margin, self) is not { } shift)
                break;

            onScreen = onScreen.Moved(new Vector2(0, shift));
        }

        return IntoScreen(onScreen, margin).Min - start.Min;
    }

    /// <summary>The screen rectangles of the display's widgets that hang from an edge, as they are now.</summary>
    public List<Rect> EdgeWidgets(SceneObject? self = null)
    {
        List<Rect> found = [];
        foreach (var child in standardUI.Active ? standardUI.Children : [])
        {
            if (IsEdgeWidget(child, self))
                found.Add(child.Get<Widget>().ScreenRect);
        }

        return found;
    }

    private static bool IsEdgeWidget(SceneObject child, SceneObject? self) =>
        child.Active && child != self && child.Find<Widget>() is { } widget && HangsFromAnEdge(widget);

    private static bool HangsFromAnEdge(Widget widget) =>
        widget.AnchorMin.Y == widget.AnchorMax.Y && widget.AnchorMin.Y is 0 or 1;

    private static Rect IntoScreen(Rect rect, float margin)
    {
        var room = new Vector2(Graphics.Screen.Width, Graphics.Screen.Height) - new Vector2(margin);
        var shift = Vector2.Max(new Vector2(margin) - rect.Min, Vector2.Zero) + Vector2.Min(room - rect.Max, Vector2.Zero);
        return rect.Moved(shift);
    }

    /// <summary>How far up or down to move away from the first widget in the way: down from the upper half, up from the lower.</summary>
    private float? PushOffWidgets(Rect rect, float margin, SceneObject? self)
    {
        if (!standardUI.Active)
            return null;

        var grown = rect.Grown(margin);
        foreach (var child in standardUI.Children)
        {
            if (!IsEdgeWidget(child, self))
                continue;

            var widget = child.Get<Widget>().ScreenRect;
            if (!widget.Overlaps(grown))
                continue;

            var push = widget.Center.Y > Graphics.Screen.Height / 2f ? Math.Min(widget.Bottom - margin - rect.Top, 0)
                : Math.Max(widget.Top + margin - rect.Bottom, 0);
            if (push != 0)
                return push;
        }

        return null;
    }
}
