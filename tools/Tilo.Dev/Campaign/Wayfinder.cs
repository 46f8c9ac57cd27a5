namespace Tilo.Dev;

/// <summary>Gets from any screen to the one that is wanted, by reading what is shown and clicking it away.</summary>
public sealed class Wayfinder(HeadlessGame game)
{
    private const float ReadingSeconds = 0.6f;
    private const int MostClicks = 150;

    /// <summary>The buttons that put a message away.</summary>
    private static readonly string[] Acknowledgements =
    [
        nameof(MainMenuManager.InfoLevelPanel_Click), nameof(MainMenuManager.InfoTalentPanel_Click),
        nameof(MainMenuManager.InfoArmoryPanel_Click), nameof(MainMenuManager.InfoTreePanel_Click),
        nameof(MainMenuManager.InfoSanctuaryPanel_Click), nameof(MainMenuManager.PanelWinLeaves_Click),
        nameof(MainMenuManager.InfoLossLeaveOK_Click), nameof(MainMenuManager.Story_Click), "SkipTuto_Click",
        nameof(UIManager.Quit_No_Click), nameof(UIManager.Rejouer_No_Click),
    ];

    public static bool IsInMenu => Scenes.Active.Index == 0;

    /// <summary>Takes a step, and a moment to look, until the goal is reached.</summary>
    /// <exception cref="TimeoutException">The screen leads nowhere.</exception>
    public void Persist(Func<bool> goal, Action step)
    {
        for (var clicks = 0; !goal(); clicks++)
        {
            if (clicks == MostClicks)
                throw new TimeoutException($"No way on from here: {string.Join(", ", HeadlessGame.ControlsInReach())}");
            step();
            game.RunFor(ReadingSeconds);
        }
    }

    public bool Acknowledge() => game.TryUse(Acknowledgements);

    /// <summary>Clicks a button, or opens a tab, and reads whatever that brings up. False if it is not on offer.</summary>
    public bool Use(string method)
    {
        Persist(() => !Acknowledge(), () => { });
        if (!game.TryUse(method))
            return false;

        game.RunFor(ReadingSeconds);
        Persist(() => !Acknowledge(), () => { });
        return true;
    }

    /// <summary>Leaves a world from wherever it stands: a sign, a dialog, the pause menu or the end screen.</summary>
    public void LeaveWorld() => Persist(() => IsInMenu, () =>
    {
        if (Acknowledge()
            || game.TryUse(nameof(UIManager.List_Click), nameof(UIManager.Home_Click), nameof(UIManager.PauseManager)))
            return;

        var skip = Gunner.SkipButton();
        game.ClickAt(skip is null ? Graphics.Screen.Size / 2 : Graphics.Camera.WorldToScreen(skip.Bounds.Center));
    });
}
