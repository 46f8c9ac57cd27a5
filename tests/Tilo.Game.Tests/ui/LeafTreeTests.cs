/*
 * Covers the leaf tree, whose gift depends on the hours since it was last taken. OpenTree writes
 * that moment into the save relative to the host's clock and goes to the tree page. The tests then
 * click the tree and compare the leaves paid, the countdown and the look of the tufts.
 */
namespace Tilo.Game.Tests;

public sealed class LeafTreeTests : MenuTest
{
    /// <summary>
    /// The gift is ready after 4 hours and then changes every 24: whole up to 28, half up to 52, a
    /// quarter up to 76, then whole again.
    /// </summary>
    [Theory]
    [InlineData(4.1, 1)]
    [InlineData(27.9, 1)]
    [InlineData(28.1, 2)]
    [InlineData(52.1, 4)]
    [InlineData(76.1, 1)]
    public void AGiftLeftOnTheTreeShrinksAndThenIsWholeAgain(double hours, int divisor)
    {
        OpenTree(hours);
        // The expected range fits 5 to 9 extra leaves per point on top of the usual 300 to 499:
        // 300 + 5000 = 5300 and 499 + 9000 = 9499.
        Talents.spendPoint = 1000;
        var tuft = Scenes.Find<TreeLeaf>()!;
        var season = divisor switch { 2 => tuft.fallSprite, 4 => tuft.winterSprite, _ => tuft.summerSprite };
        Assert.Same(season, tuft.Get<Image>().Picture);

        Game.Click("Tree");

        Assert.InRange(Progress.leaf, 5300 / divisor, 9499 / divisor);
        Assert.Equal(Maths.Round(Progress.leaf / 25f), Progress.totalLeaf);
    }

    [Fact]
    public void TheTreePaysOnceRemindsThreeTimesAndKeepsCountingAfterARestart()
    {
        OpenTree(hoursSinceLastGift: 5);
        Game.Click("Tree");
        var paid = Progress.leaf;
        Assert.InRange(paid, 300, 499);
        Assert.Equal("04:00:00", Menu.tTimeBeforeGettingPossible.Value);
        Assert.Equal(3, Game.Host.LogLines.Count(line => line.StartsWith("Notification on tilo_channel")));

        Game.RunUntil(() => !Game.IsShown("wWinLeaves"), 6.1f);
        // This click falls inside the four-hour wait, so the total must still equal the first
        // payment at the end.
        Game.Click("Tree");
        // Restart carries the host's clock over, so two of the four hours are gone, and the
        // seconds played since bring the countdown just under 02:00:00.
        Game.Host.Now += TimeSpan.FromHours(2);
        Restart();
        Game.RunFor(3);
        Game.ClickThrough("bContinue", "bTree");

        Assert.Equal(paid, Progress.leaf);
        Assert.StartsWith("01:59:", Menu.tTimeBeforeGettingPossible.Value);
        Assert.Equal(5, Scenes.FindAll<TreeLeaf>().Count(tuft => tuft.Owner.Scale.X == 1));
    }

    [Fact]
    public void AClockSetBackShowsABareTreeThatPaysNothing()
    {
        // A negative number puts the last gift 30 hours into the future, as if the clock had been
        // set back.
        OpenTree(hoursSinceLastGift: -30);
        Game.Click("Tree");

        Assert.Equal(0, Progress.leaf);
        Assert.All(Scenes.FindAll<TreeLeaf>(), tuft => Assert.Equal(Vector2.Zero, tuft.Owner.Scale));
    }

    private void OpenTree(double hoursSinceLastGift)
    {
        Game.OpenTitle(save =>
        {
            // With this flag set the tree's information page does not come up in front of the
            // tree.
            save.infoTreeShowedOnce = true;
            save.playerData.levelData[0].storyData[PlayMode.Normal].isBossDead = true;
            save.playerData.lastTimeGetLeaves = Game.Host.Now.AddHours(-hoursSinceLastGift);
        });
        Game.ClickThrough("bContinue", "bTree");
    }
}
