/*
 * Walks through the whole player menu in each language and collects every text that overflows.
 * Tour yields the actions one at a time, and the test performs each and lets 15 frames pass before
 * it measures. This order matters, because Tour looks up the buttons of a screen only after the
 * action that opens it has run.
 */
namespace Tilo.Game.Tests;

/// <summary>The player menu fills most of its texts in code, where the content check cannot measure them.</summary>
public class PlayerMenuTextTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    [InlineData("de")]
    [InlineData("it")]
    [InlineData("es")]
    [InlineData("zh")]
    public void Every_world_hero_talent_and_item_fits_its_panel_open_or_closed(string language)
    {
        // Gathered over both screens and asserted once at the end, so one failure lists all the
        // texts. The set keeps a text seen at several stops from being repeated.
        var overflowing = new HashSet<string>();
        foreach (var screen in new[] { "worlds-new", "worlds" })
        {
            using var game = new HeadlessGame(new HeadlessPlatform(Repository.ContentFolder) { SystemLanguage = language });
            Album.AllScreens()[screen](game);
            foreach (var show in Tour())
            {
                show();
                game.Step(15);
                overflowing.UnionWith(Album.Overflowing());
            }
        }

        Assert.Empty(overflowing);
    }

    private static IEnumerable<Action> Tour()
    {
        var menu = MainMenuManager.mainMenuManager;
        yield return Scenes.Find<LevelScreen>()!.InfoPanelButton_Click;
        foreach (var turn in FullTurn())
            yield return turn;

        yield return menu.Sanctuary_Click;
        foreach (var turn in FullTurn())
            yield return turn;

        yield return menu.Talent_Click;
        // Searched only when the caller asks for the next action, by which time the talent tab is
        // open. Turning the tour into a list beforehand would search too early.
        foreach (var talent in Scenes.FindAll<TalentButton>())
            yield return talent.OnClick;

        yield return menu.Equipment_Click;
        foreach (var slot in new Action[] { menu.DisplayWeapon, menu.DisplayShield, menu.DisplayHelm, menu.DisplayPerfume })
        {
            yield return slot;
            foreach (var item in Scenes.FindAll<ItemButton>())
                yield return item.OnClick;
        }
    }

    /// <summary>
    /// One step for each item brings the ring round to where it began. The ring is looked up at the
    /// call, so the screen that holds it must be open by then.
    /// </summary>
    private static IEnumerable<Action> FullTurn()
    {
        var ring = Scenes.Find<RingMenu>()!;
        return Enumerable.Repeat(() => ring.OnNextClick(1), ring.GetNumberOfItems());
    }
}
