namespace Tilo.Game;

/// <summary>
/// Decides whether the mouse or a pad drives, and gives either its cursor: an arrow in menus, a crosshair in play.
/// </summary>
[HookOrder(Frame = HookOrders.InputDevice)]
public sealed class MouseCursor : Drawable, IPointerSource
{
    /// <summary>The drawn cursor's side in pixels.</summary>
    private const float Side = 64;

    private static readonly Vector2 ArrowHotSpot = new(1 / 32f);
    private static readonly Vector2 CrosshairHotSpot = new(0.5f);

    public required Picture cursorDefault;
    public required Picture cursorClicked;
    public required Picture cursorCrosshairDefault;
    public required Picture cursorCrosshairClicked;

    /// <summary>Seconds to cross half of the screen's longer side at full deflection.</summary>
    public float timeToTravelScreen = 1;

    private Vector2 cursorPosition;

    public static MouseCursor mouseCursor { get => field.Alive()!; private set; }

    /// <summary>Where the player points, with whichever device drives.</summary>
    public Vector2 mousePosition => _GameData.isGamepad ? cursorPosition : Input.Mouse.Position;

    public override bool IsOnScreen => true;

    public override Rect Bounds =>
        Rect.Around(cursorPosition + new Vector2(0.5f - HotSpot.X, HotSpot.Y - 0.5f) * Side, new Vector2(Side));

    Vector2 IPointerSource.PointerPosition => cursorPosition;

    bool IPointerSource.PointerHeld => Module.inputSubmit;

    private static _CustomInputModule Module => _CustomInputModule.currentModule;

    private static bool InMenu => LevelManager.levelManager is null || UIManager.uiManager?.ActiveScreen() == true;

    private static Vector2 HotSpot => InMenu ? ArrowHotSpot : CrosshairHotSpot;

    public override void Draw(Painter painter)
    {
        if (_GameData.isGamepad)
            painter.DrawStretched(CursorTexture(), Bounds, Matrix3x2.Identity, Tint);
    }

    protected override void OnCreate() => mouseCursor ??= this;

    protected override void OnFrame()
    {
        if (_GameData.isGamepad && (Input.Mouse.Delta != Vector2.Zero || Input.Pads.IsEmpty))
            UsePad(false);
        else if (!_GameData.isGamepad && Module.IsPadInUse())
            UsePad(true);

        if (_GameData.isGamepad)
            Move(InMenu ? Module.BothSticks : Module.CursorStick);

        Platform.Display.SetCursor(_GameData.isGamepad ? null : CursorTexture(), HotSpot);
    }

    private void UsePad(bool pad)
    {
        _GameData.isGamepad = pad;
        Ui.Cursor = pad ? this : null;

        // A mouse that has never been over the window has no place to take over.
        cursorPosition = Input.Mouse.Position == Vector2.Zero ? Graphics.Screen.Size / 2 : Input.Mouse.Position;
    }

    private void Move(Vector2 deflection)
    {
        var screen = Graphics.Screen.Size;
        var speed = Math.Max(screen.X, screen.Y) / (2 * timeToTravelScreen);
        cursorPosition += deflection * speed * Clock.RealDelta;

        // The point reaches every pixel, as a mouse's does; kept whole, the picture held it 62 pixels off the bottom and the
        // right, where a small window has its buttons.
        cursorPosition = Vector2.Clamp(cursorPosition, Vector2.Zero, screen);
    }

    private Picture CursorTexture() => InMenu
        ? (_CustomInputModule.SubmitInput() ? cursorClicked : cursorDefault)
        : (_CustomInputModule.ShotInput() ? cursorCrosshairClicked : cursorCrosshairDefault);
}
