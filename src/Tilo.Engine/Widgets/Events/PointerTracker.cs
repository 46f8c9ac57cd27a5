/*
 * Follow compares this frame's held state with the last one and runs Press, Drag or Release. Press
 * picks the handlers from what lies under the pointer, and they stay the same until the release,
 * wherever the pointer goes. Live drops those that have gone meanwhile.
 */
namespace Tilo.Engine;

/// <summary>Turns the pointer's state, frame by frame, into presses, drags and clicks.</summary>
internal sealed class PointerTracker(WidgetSystem ui)
{
    private const float DragThreshold = 10;
    private const int MostCollidersPressed = 16;

    private Vector2 pressPosition;
    private IPressable? pressed;
    private IClickable? clickable;
    private IDraggable? draggable;
    private bool isDragging;

    public Pointer Pointer { get; private set; }

    public SceneObject? Hovered { get; private set; }

    public bool WentDown { get; private set; }

    public void Follow(Vector2 position, bool held)
    {
        var wasHeld = Pointer.Held;
        // The right side still reads the old Pointer, so the delta runs from the last frame's
        // position.
        Pointer = new Pointer(position, position - Pointer.Position, held);
        Hovered = ui.HitTest(position);
        WentDown = held && !wasHeld;
        if (WentDown)
            Press();
        else if (held)
            Drag();
        else if (wasHeld)
            Release();

        if (Input.Mouse.Wheel != 0)
            WidgetTree.Bubble<ScrollView>(Hovered)?.TurnWheel(Input.Mouse.Wheel);
    }

    public void CallOffClick() => clickable = null;

    private void Press()
    {
        pressPosition = Pointer.Position;
        pressed = Hovered is null ? PressableInWorld() : WidgetTree.Bubble<IPressable>(Hovered);
        // Set before OnPress runs, so a CallOffClick made from there holds.
        clickable = WidgetTree.Bubble<IClickable>(Hovered);
        draggable = WidgetTree.Bubble<IDraggable>(Hovered);
        ui.Navigation.SelectByPointer(Hovered);
        pressed?.OnPress(Pointer);
    }

    private void Drag()
    {
        if (Live(draggable) is not { } target || Pointer.Delta == Vector2.Zero)
            return;

        // Measured from the press, not per frame: at 1920 by 1080 a unit is 1.5 pixels, so a drag
        // starts 15 pixels away.
        if (!isDragging && Vector2.Distance(Pointer.Position, pressPosition) >= DragThreshold * Canvas.PixelsPerUnit)
        {
            isDragging = true;
            clickable = null;
            // A slider that is both pressed and dragged keeps its press until the release.
            if ((pressed as Component)?.Owner != ((Component)target).Owner)
                EndPress();
            target.OnDragStart(Pointer);
        }

        if (isDragging)
            target.OnDrag(Pointer);
    }

    private void Release()
    {
        // Copied and cleared before any handler runs, so handlers meet a tracker already at rest.
        var dragged = isDragging ? draggable : null;
        var clicked = clickable == WidgetTree.Bubble<IClickable>(Hovered) ? clickable : null;
        (clickable, draggable, isDragging) = (null, null, false);
        EndPress();
        Live(clicked)?.OnClick(Pointer);
        Live(dragged)?.OnDragEnd(Pointer);
    }

    private void EndPress()
    {
        Live(pressed)?.OnRelease(Pointer);
        // Forgotten here, so a press ended by a drag isn't released a second time.
        pressed = null;
    }

    private IPressable? PressableInWorld()
    {
        if (Graphics.ActiveCamera is not { } camera)
            return null;

        Span<Collider> under = new Collider[MostCollidersPressed];
        var count = Physics.OverlapCircle(camera.ScreenToWorld(Pointer.Position), 0, LayerMask.All, under);
        foreach (var collider in under[..count])
        {
            if (Live(collider.Find<IPressable>()) is { } target)
                return target;
        }

        return null;
    }

    private static T? Live<T>(T? handler) where T : class => handler is Component { IsLive: true } ? handler : null;
}
