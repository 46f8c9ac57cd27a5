namespace Tilo.Game;

// The pause menu and the countdown that leads back into the run.
public sealed partial class UIManager
{
    public required SceneObject pauseUI;
    public required Text distancePause;
    public required Slider distanceSliderPause;
    public required Text moneyPause;
    public required Slider moneySliderPause;
    public required Button bQuitPause;
    public required SceneObject cdObject;

    private bool paused => pauseUI.Active;

    // Once the last boss is down the end screen is on its way, and its bars need a running clock.
    private bool CanPause =>
        !(isLeaving || paused || endUI.Active || dialogUI.Active || cdObject.Active || Hero.isDead || Level.endLevel);

    /// <summary>Opens the pause menu, unless something else has the screen.</summary>
    public void PauseManager()
    {
        if (!CanPause)
            return;

        pauseUI.Active = true;
        Ui.SelectFirstIn(pauseUI);
        standardUI.Active = false;
        bQuitPause.Owner.Active = !Platform.IsMobile;
        TimeManager.PauseGame();

        UpdateValueScore();
        var (travelled, goal) = DistanceAgainstGoal();
        distanceSliderPause.Max = goal;
        distanceSliderPause.Value = travelled;
        moneySliderPause.Value = ScoreManager.GetRatioLeaf();
    }

    /// <summary>Leaves the pause menu. The world stands still until the countdown ends.</summary>
    public void ResumeGame()
    {
        if (isLeaving)
            return;

        sfxSound.ButtonYesClick();
        pauseUI.Active = wQuit.Active = wReplay.Active = false;
        standardUI.Active = cdObject.Active = true;
        cdObject.Get<Animator>().Set("powerOn", true);
    }

    private void ReadCancelAndPause()
    {
        // Escape is both: it closes the nearest thing and nothing more.
        var cancels = _CustomInputModule.CancelInput();
        var pauses = _CustomInputModule.PauseInput();
        if (cancels && wQuit.Active)
            Quit_No_Click();
        else if (cancels && endUI.Active)
            Home_Click();
        else if (pauses && paused)
            ResumeGame();
        else if (pauses)
            PauseManager();
    }

    private void UpdateValueScore()
    {
        distancePause.Value = distanceEnd.Value = $"{Level.GetDistanceTraveled()}";
        moneyPause.Value = moneyEnd.Value = $"{ScoreManager.GetScore()}";
        experience.Value = $"{ScoreManager.GetExperience()}";
    }
}
