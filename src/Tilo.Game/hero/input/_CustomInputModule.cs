/*
 * Binds the keyboard, mouse and pad controls by name and keeps one module alive across scenes for
 * the static queries to read. On creation the module fills its list of pad actions, binds
 * everything, points the pad actions at a variant and hands the keyboard actions to the menus'
 * navigation. A variant is a pad suffix followed by a system suffix, and the same suffixes serve
 * to bind and to select, so both sides must build names alike. SetGamepadInputString works out the
 * suffix when it is called, so a later change of Data.isXbox takes effect at the next call.
 */
namespace Tilo.Game;

/// <summary>Holds the game's controls, and answers the menus' and the hero's questions for whichever device drives.</summary>
public sealed partial class _CustomInputModule : Component
{
    private const string gamepadXbox = "_XBOX";
    private const string gamepadPs = "_PS";
    private const string osWindows = "_Windows";
    private const string osMac = "_Mac";
    private const string osAndroid = "_Android";

    /// <summary>The keyboard's and the mouse's actions.</summary>
    public required Dictionary<string, ActionBinding> actions;

    /// <summary>
    /// The pad's actions by base name. All pads report buttons by their place, so every variant is bound alike.
    /// </summary>
    public required Dictionary<string, ActionBinding> padActions;

    /// <summary>
    /// Empty until OnCreate fills it; a control missing from that list would neither get a variant
    /// nor count in IsPadInUse.
    /// </summary>
    private PadAction[] allPadActions = [];

    public static _CustomInputModule currentModule { get => field.Alive()!; private set; }

    public PadAction menuHorizontal { get; } = new("Menu_Horizontal");
    public PadAction menuVertical { get; } = new("Menu_Vertical");
    public PadAction cursorHorizontal { get; } = new("Cursor_Horizontal");
    public PadAction cursorVertical { get; } = new("Cursor_Vertical");
    public PadAction menuSubmit { get; } = new("Menu_Submit");
    public PadAction menuCancel { get; } = new("Menu_Cancel");
    public PadAction menuUp { get; } = new("Menu_MenuUp");
    public PadAction menuDown { get; } = new("Menu_MenuDown");
    public PadAction submenuUp { get; } = new("Menu_SubmenuUp");
    public PadAction submenuDown { get; } = new("Menu_SubmenuDown");
    public PadAction gameShot { get; } = new("Game_Shot");
    public PadAction gameJump { get; } = new("Game_Jump");
    public PadAction gameYourself { get; } = new("Game_Yourself");
    public PadAction gamePause { get; } = new("Game_Pause");

    /// <summary>
    /// Looked up at the first read and then kept.
    /// </summary>
    public InputAction Horizontal => field ??= Input.Action("Horizontal");
    public InputAction Vertical => field ??= Input.Action("Vertical");
    public InputAction Jump => field ??= Input.Action("Jump");
    public InputAction Submit => field ??= Input.Action("Submit");
    public InputAction Cancel => field ??= Input.Action("Cancel");
    public InputAction Wheel => field ??= Input.Action("Mouse ScrollWheel");

    /// <summary>Picks the pad's actions for the chosen kind of pad and for this system.</summary>
    public static void SetGamepadInputString()
    {
        // On a phone the kind of pad makes no difference to the system part. On a Mac an Xbox pad
        // gets "_Mac", while the other kind falls through to "_Windows" and ends up as
        // "_PS_Windows".
        var system = Platform.IsMobile ? osAndroid : OperatingSystem.IsMacOS() && Data.isXbox ? osMac : osWindows;
        foreach (var action in currentModule.allPadActions)
            action.UseVariant((Data.isXbox ? gamepadXbox : gamepadPs) + system);
    }

    /// <summary>
    /// Does not look at _GameData.isGamepad, so it also notices a pad while another device drives.
    /// </summary>
    public bool IsPadInUse() => Array.Exists(allPadActions, static action => action.IsInUse);

    protected override void OnCreate()
    {
        // A second module removes itself before it binds anything, so the first keeps its place
        // and its bindings.
        if (currentModule is not null)
        {
            Owner.Active = false;
            Owner.Remove();
            return;
        }

        currentModule = this;
        Scenes.Keep(Owner);
        allPadActions =
        [
            menuHorizontal, menuVertical, cursorHorizontal, cursorVertical, menuSubmit, menuCancel, menuUp, menuDown,
            submenuUp, submenuDown, gameShot, gameJump, gameYourself, gamePause,
        ];
        // currentModule and the list must be set by now, because SetGamepadInputString is static
        // and reads both.
        BindActions();
        SetGamepadInputString();
        SetStandardInputString();
    }

    /// <summary>The keyboard moves the selection among the buttons; a pad presses them with its cursor instead.</summary>
    private void SetStandardInputString()
    {
        var navigation = Ui.Navigation;
        (navigation.Horizontal, navigation.Vertical) = (Horizontal, Vertical);
        (navigation.Submit, navigation.Cancel) = (Submit, Cancel);
    }

    private void BindActions()
    {
        foreach (var (name, binding) in actions)
            Input.Bind(name, binding);

        // Two pads times three systems give six suffixes, so "Menu_Submit" is bound as
        // "Menu_Submit_XBOX_Windows", "Menu_Submit_PS_Android" and so on.
        var variants = from pad in new[] { gamepadXbox, gamepadPs }
                       from system in new[] { osWindows, osMac, osAndroid }
                       select pad + system;
        foreach (var variant in variants)
        {
            foreach (var (name, binding) in padActions)
                Input.Bind(name + variant, binding);
        }
    }
}
