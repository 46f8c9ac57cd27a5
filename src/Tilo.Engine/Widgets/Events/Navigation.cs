namespace Tilo.Engine;

/// <summary>Holds the selection, and moves, submits and cancels it by the actions that the game gives it.</summary>
public sealed class Navigation
{
    private const float DeadZone = 0.6f;
    private const float FirstRepeatSeconds = 0.45f;
    private const float RepeatSeconds = 0.1f;

    private readonly List<Control> controls = [];
    private Vector2 heldDirection;
    private float untilRepeat;

    /// <summary>Where the selection last was, so that keys can pick up near it after a click on nothing.</summary>
    private Vector2? lastPlace;

    public InputAction? Horizontal { get; set; }

    public InputAction? Vertical { get; set; }

    public InputAction? Submit { get; set; }

    public InputAction? Cancel { get; set; }

    public Control? Selected { get; private set; }

    /// <summary>The selection was last moved by keys, so it is worth showing.</summary>
    internal bool IsInUse { get; private set; }

    internal void Add(Control control) => controls.Add(control);

    internal void Remove(Control control)
    {
        controls.Remove(control);
        if (Selected == control)
            Select(null);
    }

    internal void Select(Control? control)
    {
        if (control is { Owner.IsLive: false })
            control = null;
        if (control == Selected)
            return;

        var previous = Selected;
        Selected = control;
        if (previous is { IsLive: true })
            lastPlace = previous.ScreenCenter;
        previous?.OnDeselect();
    }

    internal void SelectByPointer(SceneObject? pressed)
    {
        var control = WidgetTree.Bubble<Control>(pressed);
        while (control is { CanBeSelected: false })
            control = WidgetTree.Bubble<Control>(control.Owner.Parent);

        IsInUse = false;
        Select(control);
    }

    internal void Update()
    {
        var direction = ReadMove();
        if (Selected is not { CanBeSelected: true } selected || !IsUncovered(selected))
        {
            // A click on nothing, or a page that closed under the selection: the first key shows where the keys are again.
            if (direction != Vector2.Zero || Submit is { Pressed: true })
                Reselect();
            return;
        }

        if (direction != Vector2.Zero && !selected.OnMove(direction))
        {
            IsInUse = true;
            Select(Neighbour(selected, direction) ?? selected);
        }
        else if (Submit is { Pressed: true } && selected.Interactable && IsUncovered(selected))
            selected.OnSubmit();
        else if (Cancel is { Pressed: true })
            selected.OnCancel();
    }

    private void Reselect()
    {
        var place = lastPlace ?? Graphics.Screen.Size / 2;
        Control? nearest = null;
        var nearestDistance = float.MaxValue;
        foreach (var control in controls)
        {
            var distance = Vector2.DistanceSquared(control.ScreenCenter, place);
            if (distance < nearestDistance && control.CanBeSelected && IsUncovered(control))
                (nearest, nearestDistance) = (control, distance);
        }

        if (nearest is null)
            return;

        Select(nearest);
        IsInUse = true;
    }

    /// <summary>The direction just pushed, and again at intervals while it is held.</summary>
    private Vector2 ReadMove()
    {
        var push = new Vector2(Horizontal?.Axis ?? 0, Vertical?.Axis ?? 0);
        var direction = push.Length() < DeadZone ? Vector2.Zero
            : MathF.Abs(push.X) > MathF.Abs(push.Y) ? new Vector2(MathF.Sign(push.X), 0)
            : new Vector2(0, MathF.Sign(push.Y));

        untilRepeat -= Clock.RealDelta;
        if (direction == heldDirection && untilRepeat > 0)
            return Vector2.Zero;

        untilRepeat = direction == heldDirection ? RepeatSeconds : FirstRepeatSeconds;
        return heldDirection = direction;
    }

    private Control? Neighbour(Control from, Vector2 direction)
    {
        Control? best = null;
        var (bestInView, bestCost) = (false, float.MaxValue);
        foreach (var control in controls)
        {
            if (control == from || !control.CanBeSelected)
                continue;

            // Ahead, and straight ahead before aside: a step sideways costs twice a step forward.
            var way = control.ScreenCenter - from.ScreenCenter;
            var along = Vector2.Dot(way, direction);
            var across = MathF.Abs(Vector2.Dot(way, new Vector2(direction.Y, -direction.X)));
            var inView = across <= along;
            var cost = along + 2 * across;
            if (along > 0 && (inView && !bestInView || inView == bestInView && cost < bestCost) && IsUncovered(control))
                (best, bestInView, bestCost) = (control, inView, cost);
        }

        return best;
    }

    /// <summary>Keys reach what the pointer could: nothing behind an open window.</summary>
    private static bool IsUncovered(Control control) => WidgetTree.Bubble<Control>(Ui.HitTest(control.ScreenCenter)) == control;
}
