/*
 * Sets up the menu scene, then on each frame handles cancelling and updates the player menu.
 * OnCreate publishes the manager and its sound effects through static properties, which the item
 * shelves and credits use. OnActivate restores settings, resets the menu and checks touch support
 * before it reopens a section requested by the end screen. The requests are flags in _GameData
 * that are cleared as they are read.
 */
namespace Tilo.Game;

/// <summary>Runs the menu scene. What is shown is its state: it reads that from the panels themselves.</summary>
public sealed partial class MainMenuManager : Component
{
    private const int FrameRate = 30;
    private const float ReturnCoverSeconds = 0.5f;
    private const float SecondsToReadFatalError = 5;

    public required Sound mainMenu;
    public required Sound playerMenu;
    public required Text tBuild;
    public required SceneObject wError;
    public required Text tError;

    /// <summary>Covers the player menu for a moment when a run ends in it.</summary>
    public required SceneObject wUnloadingScreen;

    private SoundSource myAudio = null!;

    /// <summary>
    /// Set in OnCreate, so it must not be read before then.
    /// </summary>
    public static MainMenuManager mainMenuManager { get => field.Alive()!; private set; } = null!;

    public static SFXMenu sfxSound { get; private set; } = null!;

    public void Error_Click()
    {
        sfxSound.ButtonNoClick();
        wError.Active = false;
    }

    protected override void OnCreate()
    {
        mainMenuManager = this;
        sfxSound = Owner.FindInChildren<SFXMenu>()!;
        myAudio = Get<SoundSource>();
    }

    protected override void OnActivate()
    {
        ScreenSettings.Restore();
        Platform.Display.TargetFrameRate = FrameRate;
        ShowSavedOptions();
        _StaticFunction.Save(false);

        CleanMenu(null);
        EnableButtons(false);
        IsTactileAndMulti();
        tBuild.Value = $"Build: {TiloGame.Version}";
        TranslateMailSubjects();

        // Comes after the menu has been reset, and before the music check, which depends on the
        // panel left open.
        ReopenAfterRun();
        // When a section was reopened, the main menu may no longer be showing, and its music is
        // then not started.
        if (wMainMenu.Active)
            myAudio.Play(mainMenu);
        sfxSound.Demute();
    }

    protected override void OnFrame()
    {
        // While a level loads, neither cancelling nor menu updates are handled.
        if (isLoadingLevel)
            return;

        if (_CustomInputModule.CancelInput())
            CloseTopLayer();
        if (wPlayerMenu.Active)
            UpdatePlayerMenu();
    }

    /// <summary>Opens the section that the end screen asked for, if it did.</summary>
    private void ReopenAfterRun()
    {
        // The first request found wins, and the chain stops there: with both the level list and
        // the armory requested, the armory's flag stays set.
        Action? open = Take(ref _GameData.loadListLevel) ? Level_Click
            : Take(ref _GameData.loadArmory) ? Equipment_Click
            : Take(ref _GameData.loadTalent) ? Talent_Click
            : null;
        if (open is null)
            return;

        ActivatePlayerMenu();
        open();
        Run(CoverForAMoment());

        // Clears the request as it reads it, so the section does not reopen on the next visit.
        static bool Take(ref bool request)
        {
            var wasMade = request;
            request = false;
            return wasMade;
        }
    }

    private IEnumerator<Wait> CoverForAMoment()
    {
        wUnloadingScreen.Active = true;
        yield return Wait.RealSeconds(ReturnCoverSeconds);
        wUnloadingScreen.Active = false;
    }

    private void IsTactileAndMulti()
    {
        // Without touch a mobile player cannot play, so the game counts down and quits; missing
        // multi-touch brings just a message.
        if (Platform.IsMobile && !Input.Touches.IsSupported)
            Run(WaitBeforeCloseGame(Localize("main_error_notouch_nocomputer"), SecondsToReadFatalError));
        if (!Input.Touches.IsMultiTouch)
            Error_Display(Localize("main_error_multitouch"));
    }

    private IEnumerator<Wait> WaitBeforeCloseGame(string message, float delay)
    {
        // The message is shown again every frame, so closing it does not last. Rounding up makes
        // 4.2 seconds read 5, and the last number shown is 1, not 0.
        for (; delay > 0; delay -= Clock.RealDelta)
        {
            Error_Display($"{message}\n\n{(int)MathF.Ceiling(delay)}");
            yield return Wait.Frame;
        }

        Platform.Quit();
    }

    private void Error_Display(string content)
    {
        wError.Active = true;
        tError.Value = content;
    }
}
