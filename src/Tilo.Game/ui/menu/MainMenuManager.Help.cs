namespace Tilo.Game;

// Each section's help panel: opened by its "?" button and on the first visit, closed by a click.
public sealed partial class MainMenuManager
{
    public required SceneObject wLevelInfo, wTalentInfo, wArmoryInfo, wTreeInfo, wSanctuaryInfo;

    /// <summary>Opens the help of the section being shown.</summary>
    public void Info_Click() => Sections[ShownSection()].Help.Active = true;

    public void InfoLevelPanel_Click() => wLevelInfo.Active = false;

    public void InfoTalentPanel_Click() => wTalentInfo.Active = false;

    public void InfoArmoryPanel_Click() => wArmoryInfo.Active = false;

    public void InfoTreePanel_Click() => wTreeInfo.Active = false;

    public void InfoSanctuaryPanel_Click() => wSanctuaryInfo.Active = false;

    /// <summary>Call it after <see cref="ActiveMenu"/>, which puts every help panel away.</summary>
    private static void ShowHelpOnce(ref bool showedOnce, SceneObject help)
    {
        if (showedOnce)
            return;

        showedOnce = true;
        help.Active = true;
        _StaticFunction.Save(false);
    }
}
