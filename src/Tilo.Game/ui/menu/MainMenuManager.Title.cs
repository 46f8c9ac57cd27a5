/*
 * Handles the title screen's buttons and leads a new game from story to tutorial to the first
 * level. BeginStory sets clickedOnNewGame, Story_Click passes on to the tutorial, and
 * SkipTuto_Click reads that flag to tell a new game from a tutorial that was merely reread. The
 * other pages open over the title and go back to it when closed.
 */
namespace Tilo.Game;

// The title screen's actions, and the road into a new game: story, tutorial, world 1.
public sealed partial class MainMenuManager
{
    /// <summary>The save holder that a new game starts from.</summary>
    public required Template gameDataPrefab;
    public required SceneObject wNewGame;
    public required SceneObject wStory;
    public required SceneObject wTutoriel;
    public required SceneObject wQuit;
    public required SceneObject wCreditMenu;
    public required SceneObject wStatistique;

    public void Continue_Click()
    {
        if (Data.existingGame)
            ActivatePlayerMenu();
        else
            NewGame_Click();
    }

    public void NewGame_Click()
    {
        // With no existing game there is nothing to lose, so the confirmation is skipped.
        if (!Data.existingGame)
        {
            BeginStory();
            return;
        }

        OpenOverTitle(wNewGame);
    }

    public void NewGame_Yes_Click()
    {
        sfxSound.ButtonYesClick();
        wNewGame.Active = false;

        // StartOver puts new data in place, so the old reference is held to carry the player's
        // settings across.
        var old = Data;
        _GameData.StartOver(gameDataPrefab);
        PlayerSettings.Copy(old, Data);
        _StaticFunction.Save(false);
        // Comes after the copy, so that it works with the settings carried over.
        ApplyControllerType();
        BeginStory();
    }

    public void NewGame_No_Click() => BackToTitle(wNewGame);

    public void Story_Click()
    {
        wStory.Active = false;
        Tuto_Begin();
    }

    /// <summary>From the options, the page goes back to them when it closes.</summary>
    public void Tuto_Begin() => OpenOverTitle(wTutoriel, from: wOptionsPanel);

    /// <summary>Leaving the tutorial is what makes a new game an existing one.</summary>
    public void SkipTuto_Click()
    {
        wTutoriel.Active = false;
        // Outside a new game, or once the tutorial has been completed, closing the page is all
        // that happens.
        if (Data.tutorialShowedOnce || !Data.clickedOnNewGame)
            return;

        Data.tutorialShowedOnce = true;
        Data.clickedOnNewGame = false;
        // Until this is set, Continue_Click leads back to the story, because no game counts as
        // existing yet.
        Data.existingGame = true;
        _StaticFunction.Save(false);
        LoadLevel(1);
    }

    public void Quit_Click()
    {
        ActiveMenu(null);
        OpenOverTitle(wQuit);
    }

    public void Quit_Yes_Click()
    {
        _StaticFunction.Save(false);
        Platform.Quit();
    }

    public void Quit_No_Click() => BackToTitle(wQuit);

    public void Credit_Click()
    {
        sfxSound.ButtonYesClick();
        // The unlock is saved on the first visit; later ones skip the write.
        if (!Data.unlockNewsLetter)
        {
            Data.unlockNewsLetter = true;
            _StaticFunction.Save(false);
        }

        OpenOverTitle(wCreditMenu);
    }

    public void Credit_Back() => BackToTitle(wCreditMenu);

    public void Stat_Click()
    {
        sfxSound.ButtonYesClick();
        OpenOverTitle(wStatistique);
    }

    public void Close_Stat() => BackToTitle(wStatistique);

    private void BeginStory()
    {
        // SkipTuto_Click starts level 1 on the strength of this flag and then clears it.
        Data.clickedOnNewGame = true;
        Data.currentLevel = 1;
        Data.currentDifficulty = PlayMode.Normal;
        _GameData.isStory = true;
        _GameData.currentLevelName = Localize("player_level_name_01");
        _GameData.nextLevelName = Localize("player_level_name_02");
        OpenOverTitle(wStory);
    }
}
