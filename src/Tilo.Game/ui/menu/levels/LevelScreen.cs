/*
 * Polls the ring once a frame and, when another world has come to the front, writes its number to
 * Data, then refreshes the locked text or info rows and the mode buttons. OnActivate forgets the
 * last world, so the screen is refreshed whenever it is shown again. While a launch runs, the ring
 * is frozen and nothing new is chosen.
 */
namespace Tilo.Game;

/// <summary>Keeps the mode buttons, the texts and the chosen world in step with the ring.</summary>
public sealed class LevelScreen : Component
{
    public required RingMenu ringMenu;
    public required ModeButton[] listMode;
    public required Text tNextLevel;
    public required Text tPreviousLevel;
    public required Text lockedText;
    public required SceneObject infoPanel;
    public Sound? openSound;
    public Sound? closeSound;

    private int previousLevel;

    /// <summary>
    /// Ring orders count from 0 and worlds from 1, so order 2 is world 3.
    /// </summary>
    private int currentLevel => ringMenu.GetCurrentItem().order + 1;

    public void InfoPanelButton_Click()
    {
        // An open panel closes in any case; a closed one opens only over an open world.
        infoPanel.Active = !infoPanel.Active && WorldAccess.IsOpen(currentLevel);
        Get<SoundSource>().PlayOneShot(infoPanel.Active ? openSound : closeSound);
    }

    protected override void OnActivate()
    {
        previousLevel = -1;
        infoPanel.Active = false;
    }

    protected override void OnFrame()
    {
        // A launch has written its world; turning on would start another, perhaps a locked one.
        ringMenu.IsFrozen = MainMenuManager.mainMenuManager!.IsLaunching;
        ringMenu.TurnByPad();
        tPreviousLevel.Value = PadLabels.SubmenuUp;
        tNextLevel.Value = PadLabels.SubmenuDown;
        if (!ringMenu.IsFrozen && currentLevel != previousLevel)
            Choose(currentLevel);
    }

    private void Choose(int level)
    {
        // Setting previousLevel as well stops OnFrame from choosing again until the ring moves on.
        Data.currentLevel = Data.displayedLevel = previousLevel = level;
        ChangeInfoText(level);
        foreach (var button in listMode)
            button.InitModeButton(level, WorldAccess.IsOpen(level, button.mode));
    }

    private void ChangeInfoText(int level)
    {
        if (WorldAccess.IsOpen(level))
        {
            lockedText.Value = "";
            foreach (var row in infoPanel.AllInChildren<ModeInfo>(includeInactive: true))
                row.Show(level);
        }
        else
        {
            infoPanel.Active = false;
            // Names the world before, whose normal boss has to be beaten first.
            lockedText.Value = Localize("player_level_info_locked", level - 1);
            Run(MenuPop.Of(lockedText.Owner));
        }
    }
}
