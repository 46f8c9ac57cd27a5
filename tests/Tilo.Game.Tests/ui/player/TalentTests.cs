/*
 * Tests the talent trees and the orchard that holds them: buying, prices, milestones, zooming and
 * panning. Open edits the save and goes to the tab, and Select brings a talent to the middle with
 * a first click, so that the next click buys it. The view moves over time, so most steps let the
 * game run before they measure. Places are compared through SpotUnder, which tells what part of
 * the orchard lies under a pixel.
 */
namespace Tilo.Game.Tests;

public class TalentTests : MenuTest
{
    private static Widget Orchard => Scenes.Find<PinchZoom>()!.Body;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_second_click_buys_and_the_backpack_opens_the_armory(bool withPad)
    {
        Open(player => player.leaf = 5000);
        if (withPad)
            Game.PlugInPad();
        var backpack = Select("backPack");
        var price = backpack.Price;
        // The first click only selects: no leaf is spent, and the view has centred on the talent.
        Assert.Equal(5000, Progress.leaf);
        Assert.True(Vector2.Distance(backpack.Get<Widget>().ScreenCenter, Graphics.Screen.Size / 2) < 1);

        Game.Click("backPack");
        Game.RunFor(1);

        Assert.Equal((1, 5000 - price), (Saved.playerData.talent.backPack, Saved.playerData.leaf));
        // The price shown is now that of the next point, dearer by costPerSpendPoint.
        Assert.Equal(
            ($"{price + backpack.costPerSpendPoint}", $"{5000 - price}"), (Game.TextOf("Price"), Game.TextOf("tTotalLeaf")));
        Assert.True(Menu.bEquipment.Interactable && Game.IsShown("armory/healthPoint"));
    }

    [Fact]
    public void Too_few_leaves_only_shake_the_counter()
    {
        Open(player => player.leaf = 0);
        Select("backPack");

        Game.Click("backPack");

        // Measured straight after the click, without letting the game run on, while the counter is
        // still displaced.
        Assert.NotEqual(Vector2.Zero, Menu.tTotalLeaf.Widget.Offset);
        Assert.Equal((0, Menu.warningLeafColor), (Talents.backPack, Menu.tTotalLeaf.Color));
    }

    [Fact]
    public void A_health_point_counts_for_its_tree_and_for_the_next_run()
    {
        // The backpack point is written into the save and not bought, so the counters start at 0
        // and the 1 in each comes from the health point alone.
        Open(player => (player.leaf, player.talent.backPack) = (5000, 1));
        Select("healthPoint");

        Game.Click("healthPoint");
        Game.StartWorld(1);
        Game.Step();

        Assert.Equal((1, 1, 152, 152), (Talents.armory, Talents.spendPoint, Progress.maxHP, Hero.healthPointMax));
    }

    [Fact]
    public void A_talent_that_starts_at_its_maximum_opens_full()
    {
        Game.OpenPlayerMenu(save => (save.playerData.leaf, save.playerData.level, save.playerData.totalPickup) = (50000, 99, 10));
        var flight = Menu.listTalent.Single(talent => talent.gameValueName == "flight");
        // A need is put in front of flight so that it opens during the test, when buffPower is
        // bought.
        flight.requires = new() { ["buffPower"] = 1 };
        Game.Click("bTalent");
        Select("flight");
        Assert.Equal("0/1", Game.Shown("pMissingRequirementTalent").AllInChildren<Text>()[3].Value);
        Select("buffPower");
        Game.Click("buffPower");
        // Read after buffPower is paid for, so the comparison shows that the click on flight,
        // already at its maximum, costs nothing.
        var leaves = Progress.leaf;

        Select("flight");
        Game.Click("flight");

        Assert.Equal(("Max", "-", 1, leaves), (flight.textValue.Value, Game.TextOf("Price"), Talents.flight, Progress.leaf));
    }

    [Fact]
    public void A_sleeping_tree_shows_the_way_to_its_milestones()
    {
        Open(player => (player.talent.armory, player.enemyKilled, player.totalLeaf) = (25, 9, 2500));

        // Progress beyond a goal is shown capped, 25 as 20/20. The arena stays hidden because its
        // second goal is still one short.
        Assert.Equal(
            ["20/20", "9/10", "2500/10k"],
            new[] { "arena/Goal1", "arena/Goal2", "garden/Goal1" }.Select(goal => Game.TextOf($"{goal}/Count")));
        Assert.False(Game.IsShown("arena/Talents"));
    }

    [Fact]
    public void The_wheel_zooms_about_the_cursor_and_a_drag_pans_within_limits()
    {
        Open(_ => { });
        var cursor = new Vector2(900, 300);
        var (before, scale) = (SpotUnder(cursor), Orchard.Owner.Scale.X);

        Game.PointAt(cursor);
        Input.Mouse.TurnWheel(4);
        Game.RunFor(1);
        Assert.True(Orchard.Owner.Scale.X > scale * 1.3f);
        // The spot under the cursor must stay there while everything around it grows.
        Assert.True(Vector2.Distance(before, SpotUnder(cursor)) < 1);

        Game.Drag(new Vector2(20, 20), new Vector2(1260, 600));
        Game.RunFor(1);
        // The drag asks for more than there is room for, so it must stop where the orchard's Min
        // corner meets pixel (0, 0).
        Assert.True(SpotUnder(Vector2.Zero).Length() < 1);
    }

    [Fact]
    public void A_pad_zooms_with_its_shoulder_and_pans_while_submit_is_held()
    {
        Open(_ => { });
        var pad = Game.PlugInPad();
        var scale = Orchard.Owner.Scale.X;
        var middle = Graphics.Screen.Size / 2;
        Game.PointAt(middle);
        Hold(PadButton.RightTrigger, 1);
        Assert.Equal(1, Orchard.Owner.Scale.X, 0.01f);

        var before = SpotUnder(middle);
        pad.Set(PadAxis.LeftX, 1);
        Hold(PadButton.South, 0.3f);
        pad.Set(PadAxis.LeftX, 0);
        // The spot's X falls, so the orchard follows the stick to the right. The range leaves room
        // for the speed but excludes standing still.
        Assert.InRange(before.X - SpotUnder(middle).X, 250, 420);

        Hold(PadButton.RightShoulder, 1);
        Assert.Equal(scale, Orchard.Owner.Scale.X, 0.01f);

        void Hold(PadButton button, float seconds)
        {
            pad.Set(button, true);
            Game.RunFor(seconds);
            pad.Set(button, false);
            // One more frame, so that the release is seen before the next button goes down.
            Game.Step();
        }
    }

    [Fact]
    public void Two_fingers_zoom_and_the_one_left_behind_does_not_pan()
    {
        Open(_ => { });
        var scale = Orchard.Owner.Scale.X;
        Report(0, 540, TouchPhase.Began);
        Report(1, 740, TouchPhase.Began);
        Report(1, 840, TouchPhase.Held);
        // The fingers go from 200 to 300 pixels apart, which is 1.5 times the scale.
        Assert.Equal(scale * 1.5f, Orchard.Owner.Scale.X, 0.01f);

        Report(1, 840, TouchPhase.Ended);
        var place = Orchard.Offset;
        Report(0, 400, TouchPhase.Held);
        // Finger 0 moves 140 pixels after the other has lifted, and the orchard must not follow.
        Assert.Equal(place, Orchard.Offset);

        void Report(int finger, float x, TouchPhase phase)
        {
            Input.Touches.Report(finger, new Vector2(x, 360), phase);
            Game.RunFor(0.5f);
        }
    }

    /// <summary>
    /// Measured from the orchard's Min corner in its own units, so the result does not depend on
    /// the zoom.
    /// </summary>
    private static Vector2 SpotUnder(Vector2 pixel) => Orchard.ToLocal(pixel) - Orchard.Rect.Min;

    [Theory]
    [InlineData(2560, 1080)]
    [InlineData(1280, 720)]
    public void EveryTalentShowsAtRestAndAChosenOneLeavesTheCounterOffTheTrees(int width, int height)
    {
        Game.Host.Display.Apply(new Resolution(width, height), WindowMode.Windowed);
        Open(player => player.leaf = 5000);
        Game.RunFor(1);

        // Nothing of the orchard passes under the tab bar, and at rest none of it is out of sight.
        var tabs = Scenes.FindNamed("Tabs")!.Get<Widget>().ScreenRect;
        var talents = Ui.Shown().Where(shown => shown.Graphic.Owner.FindInParents<TalentButton>() is not null).ToList();
        // Without this, the loop below would pass with nothing to check.
        Assert.NotEmpty(talents);
        foreach (var (talent, place, _, clip) in talents)
        {
            var view = clip!.Value;
            Assert.True(view.Top <= tabs.Bottom + 1, $"{view} reaches under {tabs}");
            Assert.True(view.Contains(place.Min) && view.Contains(place.Max), $"{talent.Owner} at {place} is out of {view}");
        }

        // The counter stands on the description, where no talent is shown.
        Select("backPack");
        var purse = Menu.wPermanentLeafCount.ScreenRect;
        var description = Menu.wDescription.Get<Widget>().ScreenRect;
        // The counter may overlap the description's edge by at most 20, and may not leave a gap.
        Assert.InRange(purse.Bottom - description.Top, 0, 20);
    }

    private void Open(Action<PlayerData> edit)
    {
        Game.OpenPlayerMenu(save => edit(save.playerData));
        Game.Click("bTalent");
    }

    /// <summary>
    /// Starts from a known state: nothing selected, so that the click cannot buy, and zoomed out,
    /// so that the talent is within reach. The pauses let the zoom and the centring finish.
    /// </summary>
    private TalentButton Select(string talent)
    {
        Menu.DeselectAllTalent();
        Input.Mouse.TurnWheel(-10);
        Game.RunFor(0.5f);
        Game.Click(talent);
        Game.RunFor(0.5f);
        return Game.Shown(talent).Get<TalentButton>();
    }
}
