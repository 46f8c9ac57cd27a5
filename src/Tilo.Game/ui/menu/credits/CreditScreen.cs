/*
 * Shows the credits' pages, one per tab, and scrolls those that hold a list. Tab_Click marks the
 * new tab at once through Choose, then SwitchPanel folds the old page away and unfolds the new
 * one. The chosen index can therefore run ahead of activePanel, which changes halfway through the
 * switch. OnFrame turns pad input into the same tab clicks and into scrolling.
 */
namespace Tilo.Game;

/// <summary>The credits: six tabs whose pages fold and unfold, two of them long scrolling lists.</summary>
public sealed class CreditScreen : Component
{
    private const float FoldSeconds = 0.1f;

    /// <summary>Each tab opens the panel of the same index.</summary>
    public required Button[] tabs;
    /// <summary>
    /// Needs an entry for every tab, because a tab's index is used here unchecked.
    /// </summary>
    public required SceneObject[] panels;
    public Color activeTabColor = Color.White;

    public required Image upArrow, downArrow;
    public required Text upController, downController;

    /// <summary>The time unit of the arrows' blinking.</summary>
    public float tinkleTime = 0.5f;

    /// <summary>Units a second that the pad scrolls by.</summary>
    public float speedController = 750;

    private int chosen;
    /// <summary>
    /// The page on screen, which may still be the previous tab's while it folds.
    /// </summary>
    private SceneObject activePanel = null!;
    private CreditScrollList? currentList;
    private float delayArrow;

    public void Tab_Click(int index)
    {
        MainMenuManager.sfxSound.ButtonYesClick();
        // Selected even if the tab is already chosen, so that the focus follows the click.
        Ui.Select(tabs[index]);
        if (index == chosen)
            return;

        Choose(index);
        // Ends an unfinished switch, which would otherwise fold pages alongside the new one.
        StopRoutines();
        Run(SwitchPanel(panels[index]));
    }

    public void Link_Click(string url) => Platform.OpenLink(url);

    protected override void OnActivate()
    {
        foreach (var panel in panels)
            panel.Active = false;
        Choose(0);
        Ui.Select(tabs[0]);
        activePanel = panels[0];
        activePanel.Active = true;
        // Leaving in mid-fold can leave the first page narrowed, so its scale is restored.
        activePanel.Scale = Vector2.One;
    }

    protected override void OnFrame()
    {
        if (currentList is not null)
            OfferScrolling(currentList);

        if (_CustomInputModule.GetMenuUp())
            Tab_Click((chosen + 1) % tabs.Length);
        else if (_CustomInputModule.GetMenuDown())
            Tab_Click((chosen + tabs.Length - 1) % tabs.Length);
    }

    private void Choose(int index)
    {
        // The old tab must lose its colour before the index moves on.
        tabs[chosen].Image.Color = Color.White;
        chosen = index;
        tabs[chosen].Image.Color = activeTabColor;

        // Null on a page without a list, which hides the arrows and stops the scrolling.
        currentList = panels[index].FindInChildren<CreditScrollList>(includeInactive: true);
        upArrow.Owner.Active = downArrow.Owner.Active = currentList is not null;
        upController.Owner.Active = downController.Owner.Active = currentList is not null;
        delayArrow = CosmeticDice.Range(0, tinkleTime);
    }

    private void OfferScrolling(CreditScrollList list)
    {
        // A full blink takes 2π time units, about 3.1 seconds at 0.5. Sine and cosine keep the two
        // arrows a quarter of a cycle apart, and the random delay shifts where they start.
        var (sin, cos) = MathF.SinCos(Clock.RealTime / tinkleTime + delayArrow);
        upArrow.Color = upArrow.Color.WithAlpha((1 - sin) / 2);
        downArrow.Color = downArrow.Color.WithAlpha((1 - cos) / 2);
        upController.Value = PadLabels.SubmenuUp;
        downController.Value = PadLabels.SubmenuDown;

        // Scaled by real time: at 750 units a second, a frame of 0.04 seconds scrolls 30.
        if (_CustomInputModule.GetSubmenuDown(true))
            list.ScrollBy(-speedController * Clock.RealDelta);
        if (_CustomInputModule.GetSubmenuUp(true))
            list.ScrollBy(speedController * Clock.RealDelta);
    }

    private IEnumerator<Wait> SwitchPanel(SceneObject openingPanel)
    {
        // Starts from the present width, so a page caught at 0.4 closes from there and does not
        // spring open first.
        yield return Fold(activePanel.Scale.X, 0);
        activePanel.Active = false;
        activePanel = openingPanel;
        activePanel.Active = true;
        yield return Fold(0, 1);
    }

    /// <summary>
    /// The page is looked up at every step, so activePanel must not change until the fold has
    /// finished.
    /// </summary>
    private Wait Fold(float from, float to) => Wait.For(
        _StaticFunction.OverRealSeconds(FoldSeconds, share => activePanel.Scale = new Vector2(Maths.Lerp(from, to, share), 1)));
}
