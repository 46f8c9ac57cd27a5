/*
 * Drives the menu with key presses and checks both the saved result and what is selected. The
 * first test walks through talents, equipment, heroes and the start of a run in one go, so each
 * section starts from where the last one left the selection. The others cover pages that close on
 * any click, and a selection that was lost or whose page has closed.
 */
namespace Tilo.Game.Tests;

/// <summary>Every screen of the menu can be used with the keyboard alone.</summary>
public sealed class KeyboardTests : MenuTest
{
    [Fact]
    public void Keys_alone_buy_a_talent_equip_an_item_browse_and_choose_a_hero_and_start_a_run()
    {
        // The save is prepared so that the steps below are possible: leaves to pay for the talent,
        // a backPack level of 3 that can become 4, and unlockNewsLetter, which opens hero 14.
        Game.OpenPlayerMenu(save =>
        {
            (save.unlockNewsLetter, save.playerData.leaf, save.playerData.talent.backPack) = (true, 5000, 3);
            save.playerData.levelData[0].storyData[PlayMode.Hard].isBossDead = true;
        });
        Assert.Same(Menu.bLevel, Ui.Selected);

        EnterOn("bTalent");
        EnterOn("backPack");
        Game.Press(Key.Enter);
        Assert.Equal(4, Talents.backPack);

        EnterOn("bEquipment");
        EnterOn("bWeapon");
        EnterOn("101");
        Game.Press(Key.Enter);
        Assert.Equal(101, Saved.playerData.equipment.weapon);

        EnterOn("bSanctuary");
        KeyTo("wSanctuaryPanel/Heroes/Ring");
        var ring = Scenes.Find<HeroScreen>()!.ringMenu;
        Game.Press(Key.Right);
        Game.RunFor(0.5f);
        // Turning the ring only browses: Hero01 is in front while the saved hero is still 0.
        Assert.Equal(("Hero01", 0), (ring.GetCurrentItem().Owner.Name, Saved.playerData.currentHero));
        Game.Press(Key.Left);
        // The first step left undoes the step right, and the second goes past the start of the
        // ring round to hero 14. Only Enter then saves the choice.
        Game.Press(Key.Left);
        Game.RunFor(0.5f);
        Game.Press(Key.Enter);
        Assert.Equal(14, Saved.playerData.currentHero);

        EnterOn("bLevel");
        EnterOn("Normal");
        EnterOn("Go");
        Game.RunUntil(() => Scenes.Active.Index == 1, 5);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Pages_that_a_click_anywhere_closes_close_with_Enter_and_Space(Key key)
    {
        Game.OpenTitle();
        Game.Press(Key.Enter);
        Game.RunFor(0.5f);
        Assert.True(Game.IsShown("wStory"));
        Game.Press(key);
        // One press may close only the story; the tutorial that follows must not take the same
        // press as its own.
        Assert.True(Game.IsShown("wTutoriel") && !Game.IsShown("wStory"));

        Restart();
        Game.OpenPlayerMenu(save => save.infoTalentShowedOnce = false);
        EnterOn("bTalent");
        Assert.True(Game.IsShown("wTalentInfo"));
        Game.Press(key);
        Assert.False(Game.IsShown("wTalentInfo"));
        Assert.True(Game.IsShown("wTalent"));
    }

    [Fact]
    public void The_arrows_live_on_after_a_click_on_nothing_and_after_the_page_under_them_closes()
    {
        Game.OpenPlayerMenu();
        Game.Click("bSanctuary");
        // A click on the card, which is no button, clears the selection, and the next arrow key
        // has to find a new one.
        Game.ClickAt(Game.Shown("wSanctuaryPanel/Heroes/Card").Get<Widget>().ScreenCenter);
        Assert.Null(Ui.Selected);
        Game.Press(Key.Right);
        Assert.NotNull(Ui.Selected);

        // The help's button takes the selection with it when it closes.
        EnterOn("Help");
        Assert.True(Game.IsShown("wSanctuaryInfo"));
        Game.Press(Key.Escape);
        Game.Press(Key.Left);
        Game.Press(Key.Enter);
        Assert.NotNull(Ui.Selected);
        // A selection that is not null could still point at the closed page, hence the second
        // check.
        Assert.True(Ui.Selected.IsLive);
    }
}
