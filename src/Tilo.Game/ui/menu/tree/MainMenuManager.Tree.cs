/*
 * Opening the tree tab gathers the leaves under the panel, and UpdateLeafTree then paints the
 * gift's growth on them and on the tab's slider. GetLeaves takes a ready gift, saves, repaints and
 * shows a panel that fades by itself or closes on a click. Both the leaves and the slider follow
 * gift.Growth, so they can't disagree.
 */
using System.Globalization;

namespace Tilo.Game;

// The leaf tree's section, and the timer on its tab.
public sealed partial class MainMenuManager
{
    private const float WinLeavesSeconds = 2;
    private const float WinLeavesFadeSeconds = 4;

    public LeafGift gift = new();
    public required Text tTimeBeforeGettingPossible;
    public required Slider sTimerTree;
    public Color sTimerEmptyColor = Color.White;
    public Color sTimerFullColor = Color.White;
    public required Fade wWinLeaves;
    public required Text tWinLeaves;

    private List<TreeLeaf> listOfLeaves = [];
    /// <summary>
    /// Holds the whole seconds that countdown was made from. Zero matches the first text, so the
    /// pair agrees from the start.
    /// </summary>
    private long shownSecondsLeft;
    private string countdown = "00:00:00";

    public void Tree_Click()
    {
        if (wTree.Active)
            return;

        ActiveMenu(bTree);
        wWinLeaves.Owner.Active = false;
        MarkAsSeen(bTree);
        ShowHelpOnce(ref Data.infoTreeShowedOnce, wTreeInfo);
        // The list must be filled before UpdateLeafTree, which sizes each leaf by its index and by
        // the count.
        listOfLeaves = wTree.AllInChildren<TreeLeaf>();
        UpdateLeafTree();
    }

    public void GetLeaves()
    {
        if (!gift.IsReady)
            return;

        // Collect runs while this text is built, so the save and the repaint below already see the
        // gift as taken.
        tWinLeaves.Value = Localize("chest_win_leaves", $"<color='#F67732FF'>{gift.Collect()}</color>");
        _StaticFunction.Save(false);
        UpdateLeafTree();
        wWinLeaves.Owner.Active = true;
        wWinLeaves.Run(SlowlyFadeWinLeaves());
    }

    public void PanelWinLeaves_Click() => wWinLeaves.Owner.Active = false;

    /// <summary>The tree is open once world 1 has been beaten.</summary>
    private void ShowTreeTab()
    {
        var isOpen = Progress.levelData[0].storyData[PlayMode.Normal].isBossDead;
        sTimerTree.Owner.Active = isOpen;
        ActivateButton(bTree);
        // Marked as new until the help has been shown, which Tree_Click does through the same
        // flag.
        Mark(bTree, isNew: isOpen && !Data.infoTreeShowedOnce);
        if (!isOpen)
            DeactiveButton(bTree);
    }

    private void UpdateLeafTree()
    {
        var growth = gift.Growth;
        var color = Color.Lerp(sTimerEmptyColor, sTimerFullColor, growth);
        sTimerTree.Value = growth;
        sTimerTree.Fill!.Color = color;
        // The slider sits on the tab and is updated even while the panel is closed; the rest is
        // seen only inside it.
        if (!wTree.Active)
            return;

        tTimeBeforeGettingPossible.Value = gift.IsReady ? Localize("chest_ready") : Countdown(gift.TimeLeft);
        tTimeBeforeGettingPossible.Color = color;

        // Each tuft grows in its own share of the wait.
        var reduction = gift.CurrentLeavesReduction();
        // With 5 leaves and growth 0.5 the product is 2.5: leaves 0 and 1 are full, leaf 2 is at
        // 0.5, and 3 and 4 are at 0.
        for (var i = 0; i < listOfLeaves.Count; i++)
            listOfLeaves[i].Show(Maths.Clamp01(growth * listOfLeaves.Count - i), reduction);
    }

    private string Countdown(TimeSpan left)
    {
        // Formats a new string only when the whole second changes, so calls within one second
        // share the text.
        if ((long)left.TotalSeconds != shownSecondsLeft)
            (shownSecondsLeft, countdown) = ((long)left.TotalSeconds, left.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture));
        return countdown;
    }

    private IEnumerator<Wait> SlowlyFadeWinLeaves()
    {
        // An earlier fade may have left the panel transparent.
        wWinLeaves.Alpha = 1;
        yield return Wait.RealSeconds(WinLeavesSeconds);
        yield return Wait.For(_StaticFunction.OverRealSeconds(WinLeavesFadeSeconds, share => wWinLeaves.Alpha = 1 - share));
        PanelWinLeaves_Click();
    }
}
