namespace Tilo.Game;

/// <summary>A warning drawn in the world that must be seen whole: it keeps inside the view and off the display.</summary>
public sealed class ReadableMark : Component
{
    private Vector2 home;
    private Sprite sprite = null!;

    protected override void OnCreate()
    {
        home = Owner.LocalPosition;
        sprite = Get<Sprite>();
    }

    protected override void OnAfterFrame()
    {
        Owner.LocalPosition = home;
        if (UIManager.uiManager is not { } display || !sprite.Visible)
            return;

        var camera = Graphics.Camera;
        var (corner, otherCorner) = (camera.WorldToScreen(sprite.Bounds.Min), camera.WorldToScreen(sprite.Bounds.Max));
        var shift = display.ShiftIntoClearSpace(new Rect(Vector2.Min(corner, otherCorner), Vector2.Max(corner, otherCorner)));
        if (shift != Vector2.Zero)
            Owner.Position = camera.ScreenToWorld(camera.WorldToScreen(Owner.Position) + shift);
    }
}
