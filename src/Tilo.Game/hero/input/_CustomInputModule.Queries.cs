namespace Tilo.Game;

// What the rest of the game asks of the controls.
public sealed partial class _CustomInputModule
{
    /// <summary>The pad drives and its submit button is held.</summary>
    public bool inputSubmit => _GameData.isGamepad && menuSubmit.IsInUse;

    /// <summary>The pad drives and its shot button is held.</summary>
    public bool inputShot => _GameData.isGamepad && gameShot.IsInUse;

    /// <summary>The right stick, which alone aims during play.</summary>
    public Vector2 CursorStick => new(cursorHorizontal.Axis, cursorVertical.Axis);

    /// <summary>
    /// Both sticks and the cross together, as the menus read them: no longer than one stick pushed fully, in any direction.
    /// </summary>
    public Vector2 BothSticks => (CursorStick + new Vector2(menuHorizontal.Axis, menuVertical.Axis)).LimitedTo(1);

    private static bool PointerHeld => Input.Mouse.Button.Held || Input.Touches.Count > 0;

    public static bool SubmitInput() => _GameData.isGamepad ? currentModule.inputSubmit : PointerHeld;

    /// <summary>The pad's submit button went down in this frame: a press, where holding it must not count again.</summary>
    public static bool SubmitPressed() => _GameData.isGamepad && currentModule.menuSubmit.WentDown;

    /// <summary>Enter or Space went down: what moves on a page that a click anywhere moves on.</summary>
    public static bool ContinueKeyPressed() => currentModule.Submit.Pressed || currentModule.Jump.Pressed;

    public static bool ShotInput() => _GameData.isGamepad ? currentModule.inputShot : PointerHeld;

    public static bool GetMenuUp() => currentModule.menuUp.GetInputDown();

    public static bool GetMenuDown() => currentModule.menuDown.GetInputDown();

    public static bool GetSubmenuUp(bool maintained) => Ask(currentModule.submenuUp, maintained);

    public static bool GetSubmenuDown(bool maintained) => Ask(currentModule.submenuDown, maintained);

    public static bool CancelInput() =>
        _GameData.isGamepad ? currentModule.menuCancel.GetInputDown() : currentModule.Cancel.Pressed;

    public static bool PauseInput() =>
        _GameData.isGamepad ? currentModule.gamePause.GetInputDown() : currentModule.Cancel.Pressed;

    public static bool YourselfInput() => _GameData.isGamepad && currentModule.gameYourself.GetInputDown();

    public static bool JumpInput(bool maintained)
    {
        var module = currentModule;
        if (_GameData.isGamepad)
            return Ask(module.gameJump, maintained) || Ask(module.menuVertical, maintained);

        var up = module.Vertical.Axis == 1;
        return maintained ? up : (up && Input.Keyboard.AnyPressed) || module.Jump.Pressed;
    }

    private static bool Ask(PadAction action, bool maintained) => maintained ? action.GetInput() : action.GetInputDown();
}
