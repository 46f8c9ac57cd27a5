/*
 * Switches the menu to the sanctuary's section, and ignores the click when that panel is already
 * active.
 */
namespace Tilo.Game;

// The hero sanctuary's tab.
public sealed partial class MainMenuManager
{
    public void Sanctuary_Click()
    {
        if (wSanctuaryPanel.Active)
            return;

        ActiveMenu(bSanctuary);
        MarkAsSeen(bSanctuary);
        ShowHelpOnce(ref Data.infoSanctuaryShowedOnce, wSanctuaryInfo);
    }
}
