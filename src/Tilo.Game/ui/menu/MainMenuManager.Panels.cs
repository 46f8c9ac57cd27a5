namespace Tilo.Game;

// Showing, hiding and backing out of panels.
public sealed partial class MainMenuManager
{
    public required SceneObject wMainMenu;
    public Color deactivatedColor = Color.White;

    /// <summary>Nothing lies over the title: its buttons are the ones to press.</summary>
    public bool IsTitleInFront => wMainMenu.Active && !wPlayerMenu.Active && !Array.Exists(TitlePages, page => page.Active);

    /// <summary>The pages that lie over the title. One at a time, whatever the timing of the presses that open them.</summary>
    private SceneObject[] TitlePages => field ??=
        [wOptionsPanel, wLanguagePanel, wMail, wStatistique, wCreditMenu, wStory, wTutoriel, wNewGame, wQuit];

    /// <summary>Shows or hides the title screen's buttons.</summary>
    public void EnableButtons(bool active)
    {
        foreach (var child in wMainMenu.Children)
        {
            if (child.Find<Button>() is not null)
                child.Active = active;
        }
    }

    /// <summary>Puts away the pages that lie over a menu, and shows what belongs to that button.</summary>
    public void CleanMenu(Button? menu)
    {
        if (wMainMenu.Active)
        {
            wOptionsPanel.Active = false;
            wLanguagePanel.Active |= menu == bLangue;
        }
        else if (wPlayerMenu.Active)
        {
            ShowSectionOf(menu);
        }

        wTutoriel.Active = false;
        wStory.Active = false;
        wStatistique.Active = false;
        wMail.Active = false;
    }

    public void ActiveMenu(Button? menu)
    {
        CleanMenu(menu);
        Ui.Select(menu);
        sfxSound.ButtonYesClick();
    }

    public void ActivateButton(Button button) => SetAvailable(button, true, Color.White);

    public void DeactiveButton(Button button) => SetAvailable(button, false, deactivatedColor);

    /// <summary>A click beside a panel.</summary>
    public void Everywhere_Click() => CleanMenu(null);

    private static void SetAvailable(Button button, bool available, Color tint)
    {
        button.Interactable = available;
        button.Image.CatchesPointer = available;
        button.Image.Color = tint;
    }

    /// <summary>Shows a page over the title and puts away whatever else was open, except the page it was opened from.</summary>
    private void OpenOverTitle(SceneObject page, SceneObject? from = null)
    {
        foreach (var other in TitlePages)
        {
            if (other != page && other != from)
                other.Active = false;
        }

        wPlayerMenu.Active = false;
        wMainMenu.Active = true;
        Open(page);
    }

    /// <summary>Shows a panel, and starts the keys on its first control.</summary>
    private static void Open(SceneObject panel)
    {
        panel.Active = true;
        Ui.SelectFirstIn(panel);
    }

    private void BackToTitle(SceneObject panel)
    {
        sfxSound.ButtonNoClick();
        panel.Active = false;
        foreach (var page in TitlePages)
            page.Active = false;
        wPlayerMenu.Active = false;
        wMainMenu.Active = true;
        CleanMenu(null);
        Ui.Select(wMainMenu.FindInChildren<Button>());
    }

    /// <summary>The cancel key: one layer at a time, then the question whether to quit.</summary>
    private void CloseTopLayer()
    {
        ReadOnlySpan<(SceneObject Panel, Action Close)> layers =
        [
            (wSanctuaryInfo, InfoSanctuaryPanel_Click),
            (wArmoryInfo, InfoArmoryPanel_Click),
            (wLevelInfo, InfoLevelPanel_Click),
            (wTalentInfo, InfoTalentPanel_Click),
            (wTreeInfo, InfoTreePanel_Click),
            (wPlayerMenu, Player_Back),
            (wMail, MailClose_Click),
            (wLanguagePanel, Langue_No_Click),
            (wCreditMenu, Credit_Back),
            (wOptionsPanel, Option_No_click),
            (wTutoriel, SkipTuto_Click),
            (wStatistique, Close_Stat),
            (wQuit, Quit_No_Click),
            (wNewGame, NewGame_No_Click),
        ];
        foreach (var (panel, close) in layers)
        {
            if (panel.IsLive)
            {
                close();
                return;
            }
        }

        Quit_Click();
    }
}
