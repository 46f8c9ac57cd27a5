namespace Tilo.Game;

// The level list, and the way from it into a world.
public sealed partial class MainMenuManager
{
    public required SceneObject wLossLeafPanel;
    public required Text tNumberLeaves;

    private bool isLoadingLevel;

    /// <summary>A world has been chosen: its warning is in view, or it is loading.</summary>
    public bool IsLaunching => isLoadingLevel || wLossLeafPanel.IsLive;

    private Toggle HideWarningToggle => wLossLeafPanel.FindInChildren<Toggle>(includeInactive: true)!;

    public void Level_Click()
    {
        if (!wLevel.Active)
            ActiveMenu(bLevel);

        ShowHelpOnce(ref Data.infoLevelShowedOnce, wLevelInfo);
    }

    /// <summary>Warns of the leaves that a run will cost, or starts it when there is nothing to warn of.</summary>
    public void InfoLossLeavePanel_Click()
    {
        var kept = ScoreManager.KeptLeaves();
        var lost = Progress.leaf - kept;
        if (lost <= 0 || Data.clickedOnHideLossLeaves)
        {
            InfoLossLeaveOK_Click();
            return;
        }

        HideWarningToggle.IsOn = false;
        Open(wLossLeafPanel);
        tNumberLeaves.Value = Localize("player_loss_leaf_hrp", Stressed(lost, "#D03047FF"), Stressed(kept, "#F67732FF"));
    }

    public void InfoLossLeaveOK_Click()
    {
        sfxSound.ButtonYesClick();
        LoadLevel(Data.currentLevel);
    }

    public void InfoLossLeaveKO_Click()
    {
        sfxSound.ButtonNoClick();
        wLossLeafPanel.Active = false;
    }

    public void InfoLossLeaveCheck_Click()
    {
        Data.clickedOnHideLossLeaves = HideWarningToggle.IsOn;
        if (Data.clickedOnHideLossLeaves)
            sfxSound.ButtonYesClick();
        else
            sfxSound.ButtonNoClick();

        _StaticFunction.Save(false);
    }

    public void LoadLevel(int level)
    {
        if (isLoadingLevel || !WorldAccess.Exists(level))
            return;

        // The player menu keeps the health full; a new game comes to world 1 without passing through it.
        Progress.currentHP = Progress.maxHP;
        isLoadingLevel = true;
        Run(_StaticFunction.LoadingScene(level));
    }

    private static string Stressed(int number, string color) => $"<size=42><color='{color}'>{number}</color></size>";
}
