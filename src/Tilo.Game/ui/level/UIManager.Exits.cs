namespace Tilo.Game;

// The ways out of a world, shared by the pause menu and the end screen.
public sealed partial class UIManager
{
    private const int MenuScene = 0;

    public required SceneObject wQuit;
    public required Text tQuitContent;
    public required SceneObject wReplay;

    /// <summary>An exit has been taken. A second one during the load would carry this run's score into the next.</summary>
    private bool isLeaving;

    public void Home_Click()
    {
        if (Leave(MenuScene))
            sfxSound.ButtonNoClick();
    }

    public void List_Click() => _GameData.loadListLevel |= Leave(MenuScene);

    public void Talent_Click() => _GameData.loadTalent |= Leave(MenuScene);

    public void Armory_Click() => _GameData.loadArmory |= Leave(MenuScene);

    /// <summary>Plays the world again; the very first time, it explains what that means.</summary>
    public void Rejouer_Click()
    {
        if (Data.replayShowedOnce || isLeaving)
        {
            Rejouer_Yes_Click();
            return;
        }

        sfxSound.ButtonYesClick();
        Data.replayShowedOnce = wReplay.Active = true;
        Ui.SelectFirstIn(wReplay);
        _StaticFunction.Save(false);
    }

    public void Rejouer_Yes_Click()
    {
        if (isLeaving)
            return;

        // The save treats a run that is going to be replayed differently, so it must know first.
        _GameData.replayGame = true;
        Leave(Scenes.Active.Index);
    }

    public void Rejouer_No_Click() => Dismiss(wReplay);

    public void Quit_Click()
    {
        if (isLeaving)
            return;

        tQuitContent.Value = Localize(Hero.isDead ? "game_quit_dead" : paused ? "game_quit_paused" : "game_quit_success");
        sfxSound.ButtonYesClick();
        wQuit.Active = true;
        Ui.SelectFirstIn(wQuit);
    }

    public void Quit_Yes_Click()
    {
        if (EndRun())
            Platform.Quit();
    }

    public void Quit_No_Click() => Dismiss(wQuit);

    private void Dismiss(SceneObject window)
    {
        sfxSound.ButtonNoClick();
        window.Active = false;
    }

    /// <summary>False when another exit came first.</summary>
    private bool Leave(int scene)
    {
        if (!EndRun())
            return false;

        TimeManager.PauseGame();
        Run(_StaticFunction.LoadingScene(scene));
        return true;
    }

    private bool EndRun()
    {
        if (isLeaving)
            return false;

        isLeaving = true;
        sfxSound.ButtonYesClick();
        _StaticFunction.Save(true);
        return true;
    }
}
