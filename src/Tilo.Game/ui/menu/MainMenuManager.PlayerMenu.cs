namespace Tilo.Game;

// The player menu's frame: five tabs, each with its section.
public sealed partial class MainMenuManager
{
    public required SceneObject wPlayerMenu;
    public required Button bLevel, bTalent, bEquipment, bTree, bSanctuary;
    public required SceneObject wLevel, wTalent, wEquipment, wTree, wSanctuaryPanel;

    /// <summary>The names of the pad's buttons that change tabs.</summary>
    public required Text tMenuUp, tMenuDown;

    // The tints of a tab: never opened, being shown, and neither.
    public Color newButtonColor = Color.White;
    public Color activeButtonColor = Color.White;
    public Color normalButtonColor = Color.White;

    private bool playerMenuPrepared;

    /// <summary>In the order of their tabs.</summary>
    private Section[] Sections => field ??=
    [
        new(bLevel, wLevel, wLevelInfo, Level_Click),
        new(bTalent, wTalent, wTalentInfo, Talent_Click),
        new(bEquipment, wEquipment, wArmoryInfo, Equipment_Click),
        new(bTree, wTree, wTreeInfo, Tree_Click),
        new(bSanctuary, wSanctuaryPanel, wSanctuaryInfo, Sanctuary_Click),
    ];

    public void Player_Back()
    {
        wLossLeafPanel.Active = false;
        BackToTitle(wPlayerMenu);
        myAudio.Play(mainMenu);
        EnableButtons(false);
    }

    /// <summary>Makes a tab glitter until its section has been opened.</summary>
    public void MarkAsNew(Button tab) => Mark(tab, isNew: true);

    public void MarkAsSeen(Button tab) => Mark(tab, isNew: false);

    private void Mark(Button tab, bool isNew)
    {
        tab.Image.Color = isNew ? newButtonColor : normalButtonColor;
        if (tab.Owner.FindInChildren<Particles>(includeInactive: true) is { } glitter)
            glitter.Owner.Active = isNew;
    }

    private void ActivatePlayerMenu()
    {
        CleanMenu(null);
        foreach (var page in TitlePages)
            page.Active = false;
        wMainMenu.Active = false;
        wPlayerMenu.Active = true;
        myAudio.Play(playerMenu);
        if (!playerMenuPrepared)
            PrepareTalents();
        playerMenuPrepared = true;

        CleanMenu(null);
        Ui.Select(bLevel);
        ShowTreeTab();
        if (!Data.infoTalentShowedOnce)
            MarkAsNew(bTalent);
        if (!Data.infoSanctuaryShowedOnce)
            MarkAsNew(bSanctuary);
    }

    /// <summary>Shows a tab's section alone; the level list for anything that is not a tab.</summary>
    private void ShowSectionOf(Button? tab)
    {
        foreach (var section in Sections)
        {
            section.Panel.Active = false;
            section.Help.Active = false;
        }

        // A tab that was never opened keeps its tint.
        ActivateButton(bLevel);
        ActivateButton(bEquipment);
        if (Data.infoTalentShowedOnce)
            ActivateButton(bTalent);
        if (Data.infoTreeShowedOnce)
            ActivateButton(bTree);
        if (Data.infoSanctuaryShowedOnce)
            ActivateButton(bSanctuary);

        (Array.Find(Sections, section => section.Tab == tab)?.Panel ?? wLevel).Active = true;
        if (Talents.backPack == 0)
            DeactiveButton(bEquipment);
    }

    private void UpdatePlayerMenu()
    {
        Progress.currentHP = Progress.maxHP;
        if (_CustomInputModule.GetMenuDown())
            OpenNeighbour(+1);
        else if (_CustomInputModule.GetMenuUp())
            OpenNeighbour(-1);

        tMenuUp.Value = PadLabels.MenuUp;
        tMenuDown.Value = PadLabels.MenuDown;
        EnlightButton(Sections[ShownSection()].Tab);
        if (wTalent.Active)
            UpdateTalents();
        if (wEquipment.Active)
            UpdateArmory();
        UpdateLeafTree();
    }

    private int ShownSection() => Array.FindIndex(Sections, static section => section.Panel.Active);

    /// <summary>Goes round the tabs, past those that are still locked.</summary>
    private void OpenNeighbour(int step)
    {
        var index = ShownSection();
        do
            index = (index + step + Sections.Length) % Sections.Length;
        while (!Sections[index].Tab.Interactable);

        Sections[index].Open();
    }

    /// <summary>Only tints it: the keys may be elsewhere on the page, and a section takes them only when it opens.</summary>
    private void EnlightButton(Button tab) => tab.Image.Color = activeButtonColor;

    private sealed record Section(Button Tab, SceneObject Panel, SceneObject Help, Action Open);
}
