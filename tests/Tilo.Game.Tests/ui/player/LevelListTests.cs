/*
 * Drives the ring of worlds: which islands and modes the beaten bosses open, how the ring turns,
 * and how a run is started from it. Each test shapes the save before the menu opens, then clicks,
 * drags or presses and lets frames pass, because the ring moves over time. Starting a run goes
 * through the leaf warning and a loading scene, until the scene with index 1 is active.
 */
namespace Tilo.Game.Tests;

public class LevelListTests : MenuTest
{
    private static RingMenu Ring => Scenes.Find<LevelRingMenu>()!;

    private static int[] OpenModes => [.. Scenes.FindAll<ModeButton>().Select(button => button.mode)];

    [Theory]
    [InlineData(1, "Clover Meadow", new[] { 0, 1, 2, 9 })]
    [InlineData(2, "Mount Grumble", new[] { 0, 1, 9 })]
    [InlineData(3, "Glimmer Caves", new[] { 0 })]
    [InlineData(4, "???", new int[0])]
    public void Beaten_bosses_open_worlds_and_modes(int world, string name, int[] modes)
    {
        Game.OpenPlayerMenu(save =>
        {
            // Beating Normal opens Hard, Arcade and the next world, and beating Hard opens Hell.
            // World 2 has only Normal beaten and so shows 0, 1 and 9, world 3 only 0, and world 4
            // nothing.
            foreach (var (record, mode) in new[] { (0, PlayMode.Normal), (0, PlayMode.Hard), (1, PlayMode.Normal) })
                save.playerData.levelData[record].storyData[mode].isBossDead = true;
            save.displayedLevel = world;
        });
        Game.Click("About");

        Assert.Equal(name, Game.TextOf("Plaque"));
        Assert.Equal(modes, OpenModes);
        Assert.Equal(modes.Length > 0, Game.IsShown("NormalInfo"));
        Assert.Equal(modes.Length > 0 ? "" : "Finish world 3 to get here.", Game.TextOf("Locked"));
    }

    [Fact]
    public void A_side_island_comes_to_the_front_the_short_way_and_is_drawn_on_top()
    {
        Game.OpenPlayerMenu();
        var passed = new HashSet<int>();

        Game.Click("World7");
        for (var frame = 0; frame < 30; frame++)
        {
            // Collected on every frame, so islands passed on the way would show: from 1 the ring
            // must reach 7 directly, not through 2 to 6.
            passed.Add(Data.currentLevel);
            Game.Step();
        }

        Assert.Equal([1, 7], passed.Order());
        // The last child is drawn last, and so on top.
        Assert.Same(Game.Shown("World7"), Ring.Owner.Children[^1]);
    }

    [Fact]
    public void A_fling_coasts_on_and_snaps_to_an_island()
    {
        Game.FramesPerSecond = 30;
        Game.OpenPlayerMenu();

        Game.Drag(new Vector2(1200, 420), new Vector2(100, 420));
        var released = Data.currentLevel;
        Game.RunFor(2);

        // The drag alone must get past the first island, and the coasting at least one further,
        // without wrapping round to a lower number.
        Assert.InRange(released, 2, Data.currentLevel - 1);
        Assert.Equal(Graphics.Screen.Width / 2f, Ring.GetCurrentItem().rectTransform.ScreenCenter.X, 0.5f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_warning_tells_what_is_kept_and_the_run_starts_with_it(bool withPad)
    {
        // With this talent at 10, 300 of the 1000 leaves are kept. The warning must name 700 and
        // 300, and the run must begin with a score of 300.
        Game.OpenPlayerMenu(save => (save.playerData.leaf, save.playerData.talent.leafLoss) = (1000, 10));
        if (withPad)
            Game.PlugInPad();

        Game.Click("Normal");
        Assert.Matches(">700<.*>300<", Game.TextOf("tNumberLeaves"));
        Game.Click("Go");
        Game.RunUntil(() => Scenes.Active.Index == 1);
        Game.Step();

        Assert.Equal(300, ScoreManager.GetScore());
    }

    [Fact]
    public void The_ring_stands_still_under_the_warning_and_during_the_one_load()
    {
        Game.OpenPlayerMenu(save => save.playerData.leaf = 50);
        Game.PlugInPad();

        Game.Click("Normal");
        Game.Press(PadButton.RightTrigger);
        Game.RunFor(0.5f);
        Game.Click("Go");
        // The handlers are called directly, so a second confirmation and a cancel arrive although
        // the load has begun. Neither may start another load or stop this one.
        Menu.InfoLossLeaveOK_Click();
        Menu.InfoLossLeaveKO_Click();
        Game.Press(PadButton.RightTrigger);
        Assert.Single(Scenes.All, scene => scene.Path == "shared/loading");
        Game.RunUntil(() => Scenes.Active.Index == 1);
        var world = Scenes.Active;
        Game.RunFor(3);

        // A second load would have put another scene in this one's place within the three seconds.
        Assert.Same(world, Scenes.Active);
        Assert.Equal(1, Data.currentLevel);
    }

    [Fact]
    public void The_first_visits_help_stays_up_when_coming_from_another_tab()
    {
        Game.OpenPlayerMenu(save => save.infoLevelShowedOnce = false);

        Game.Click("bTalent");
        Game.Click("bLevel");

        // The flag is already saved while the help is still open, so setting it must not close the
        // panel.
        Assert.True(Game.IsShown("wLevelInfo") && Saved.infoLevelShowedOnce);
    }
}
