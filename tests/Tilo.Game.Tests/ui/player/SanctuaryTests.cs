/*
 * Tests the choice of heroes: how they are unlocked, how one is chosen and what the choice changes
 * in the save and in the next run. Hero 14 serves as the open one, since a single flag in the save
 * unlocks him and one step back from hero 0 reaches him. A hero is first brought to the front and
 * then chosen by a second press, with half a second between them for the ring to settle.
 */
namespace Tilo.Game.Tests;

public class SanctuaryTests : MenuTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_chosen_hero_takes_the_border_brings_his_health_and_runs(bool withPad)
    {
        // The 170 holds 20 points above the first hero's own health. The choice must carry these
        // 20 over to the new hero's base.
        Game.OpenPlayerMenu(save => (save.unlockNewsLetter, save.playerData.maxHP) = (true, 170));
        if (withPad)
            Game.PlugInPad();
        Game.Click("bSanctuary");

        Game.Click("Hero14");
        Game.RunFor(0.5f);
        Game.Click("Hero14");

        var template = ListManager.current.hero[14].hero;
        Assert.Equal(
            (14, 20 + template.Get<PlayerController>().healthPointMax), (Saved.playerData.currentHero, Saved.playerData.maxHP));
        // Single also proves that the border has left the hero chosen before.
        var marked = Assert.Single(Scenes.FindAll<HeroChoice>(), hero => hero.selectBorder.Enabled);
        Assert.Equal((14, marked.currentHeroBorder), (marked.heroNumber, marked.selectBorder.Color));
        Game.StartWorld(1);
        Assert.Equal(template.Name, Hero.Owner.Name);
    }

    [Fact]
    public void A_closed_hero_tells_how_he_is_earned_and_cannot_be_chosen()
    {
        Game.OpenPlayerMenu();
        Game.Click("bSanctuary");

        Game.Click("Next");
        Game.RunFor(0.5f);
        Game.Click("Hero01");

        // Hero 1 is closed in a new save, so his name is hidden and the hint stands in its place.
        // The click on him must change nothing.
        Assert.Equal(("???", Localize("sanctuary_hero_howto_01")), (Game.TextOf("Plaque"), Game.TextOf("Locked")));
        Assert.Equal(0, Progress.currentHero);
    }

    [Fact]
    public void Records_open_heroes_only_when_nothing_is_missing()
    {
        // Sets the records without opening a menu, since HeroAccess reads the progress directly.
        var worlds = Game.LoadSave().playerData.levelData;
        foreach (var world in worlds)
        {
            world.arcadeData.distanceRecord = 2000;
            foreach (var story in world.storyData)
                (story.isBossDead, story.scoreRatioRecord, story.healthRatioRecord) = (true, 0.8f, 0.75f);
        }

        foreach (var buff in new[] { "flight", "tornado", "shield", "leaf", "heal", "lastWish", "cloud" })
            Talents[buff + "Skill"] = 1;
        // Records and skills open 0 to 7, 11 and 13; the rest need something else. One point in
        // each skill is enough. The range also asks about 15, which must stay closed.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 11, 13], Enumerable.Range(0, 16).Where(HeroAccess.IsUnlocked));

        worlds[2].storyData[PlayMode.Hell].isBossDead = false;
        Talents.cloudSkill = 0;
        // The one missing Hell boss closes hero 3 and also hero 13, who needs more than the
        // distances. The one missing skill closes hero 11.
        Assert.Equal([0, 1, 2, 4, 5, 6, 7], Enumerable.Range(0, 16).Where(HeroAccess.IsUnlocked));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Browsing_past_an_open_hero_keeps_the_chosen_one(bool withPad)
    {
        Game.OpenPlayerMenu(save => save.unlockNewsLetter = true);
        if (withPad)
            Game.PlugInPad();
        Game.Click("bSanctuary");
        var ring = Scenes.Find<HeroScreen>()!.ringMenu;

        // Each press lands while the open hero 14 stands in front.
        foreach (var elsewhere in withPad ? ["Next", "Help"] : new[] { "Next", "Help", "Heroes/Card" })
        {
            // Only Next moves the ring away. After the other presses hero 14 is still in front,
            // and another Previous would lose him.
            if (ring.GetCurrentItem().Owner.Name != "Hero14")
                Game.Click("Previous");
            Game.RunFor(0.5f);
            Assert.Equal("Hero14", ring.GetCurrentItem().Owner.Name);
            Game.Click(elsewhere);
            // Help opens a panel over the ring, which must be closed before the next round.
            if (Game.IsShown("wSanctuaryInfo"))
                Game.Press(Key.Escape);
            Game.RunFor(0.5f);
        }

        Assert.Equal((0, 0), (Progress.currentHero, Saved.playerData.currentHero));
    }

    [Fact]
    public void The_pads_button_on_nothing_chooses_the_hero_in_front()
    {
        Game.OpenPlayerMenu(save => save.unlockNewsLetter = true);
        var pad = Game.PlugInPad();
        Game.Click("bSanctuary");
        Game.Click("Previous");
        Game.RunFor(0.5f);
        // The card lies under the pointer but is no hero, so the press has to fall to the one in
        // front.
        Game.PointAt(Game.Shown("Heroes/Card").Get<Widget>().ScreenCenter);

        pad.Set(PadButton.South, true);
        Game.RunFor(0.5f);
        Assert.Equal(14, Saved.playerData.currentHero);
    }
}
