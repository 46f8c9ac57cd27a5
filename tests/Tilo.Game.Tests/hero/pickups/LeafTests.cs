/*
 * Covers the ways to earn leaves: spots on the path, the magnet, the multipliers and the big
 * tapped leaf. Each test sets its talents through MeadowRun.Flat, lays or gives the objects, lets
 * the run move on and then reads the totals from ScoreManager.
 */
namespace Tilo.Game.Tests;

public sealed class LeafTests
{
    /// <summary>
    /// A value of 7 is rounded up to a leaf of 10, while 60 is above what a single leaf pays and
    /// yields 50.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 10)]
    [InlineData(60, 50)]
    public void ASpotGivesTheCheapestLeafThatIsWorthItsValueAndAMissedLeafIsCounted(int value, int paid)
    {
        using var run = MeadowRun.Flat();
        run.Lay("pickups/leaf-spot", 4, 0.3f, spot => spot.Get<CoinSpawn>().coinValue = value);
        var missed = run.Lay("pickups/leaf-spot", 4, 5);

        run.Game.RunFor(1.5f);

        // The second spot lies out of reach at height 5, so one leaf caught out of two gives 0.5.
        Assert.Equal((paid, 0.5f), (ScoreManager.GetScore(), ScoreManager.GetRatioLeaf()));
        Assert.Equal(0, missed.Children.Length);
    }

    [Fact]
    public void TheMagnetPullsLeavesInReachAndSpendsItsThunderOnOneObstacle()
    {
        using var run = MeadowRun.Flat(() => Talents.tornadoAtk = 1);
        var magnet = run.Give<AutoCoinPickup>("magnet");
        Assert.Equal(1, magnet.Get<Animator>().Number("thunder"));
        run.Lay("pickups/leaf-spot", 6, 4);
        run.Lay("pickups/leaf-spot", 6, 7);
        var rock = run.Lay("world1/obstacles/obstacles#Rock", 14);

        run.Game.RunFor(1.5f);

        // A score of 1 means that the leaf at height 4 was pulled in and the one at height 7 was
        // not.
        Assert.Equal((1, false), (ScoreManager.GetScore(), rock.Get<Collider>().Enabled));
        Assert.Equal(0, magnet.Get<Animator>().Number("thunder"));
    }

    [Theory]
    [InlineData("runs out")]
    [InlineData("is cut short")]
    [InlineData("is stacked on the other kind")]
    public void AMultiplierPaysDoubleUntilIt(string ending)
    {
        using var run = MeadowRun.Flat();
        var other = ending == "is stacked on the other kind" ? run.Give<MultiplierPickup>("experience-multiplier") : null;
        var leaves = run.Give<MultiplierPickup>("leaf-multiplier");
        // When two kinds are stacked, the one taken first stays on the hero, so its life decides
        // when the doubling ends.
        var carried = other ?? leaves;
        run.Give<CoinPickup>("leaf5");
        Assert.Equal(10, ScoreManager.GetScore());

        if (ending == "is cut short")
            carried.Disable();
        run.Game.RunUntil(() => !carried.IsLive);
        run.Give<CoinPickup>("leaf5");
        ScoreManager.AddPoint(1, ScoreManager.Types.Experience);

        // The first leaf5 paid 5 x 2 = 10 and the second only 5, which makes 15. The single
        // experience point stays 1, so neither kind of doubling is left.
        Assert.Equal((15, 1), (ScoreManager.GetScore(), ScoreManager.GetExperience()));
        Assert.Equal(Level.moneyMat.BaseColor, Level.moneyMat.TargetColor);
    }

    /// <summary>
    /// Without a tap the talent alone pays 10. The check allows a tenth more than the listed sum,
    /// so 50 may become 55, but 0 must be exactly 0.
    /// </summary>
    [Theory]
    [InlineData(PlayMode.Normal, 0, true, 50)]
    [InlineData(PlayMode.Hard, 1, true, 200)]
    [InlineData(PlayMode.Normal, 1, false, 10)]
    [InlineData(PlayMode.Normal, 0, false, 0)]
    public void ABigLeafPaysWhatTheTapAndTheTalentEarn(int mode, int buffPower, bool tapped, int paid)
    {
        using var run = MeadowRun.Flat(() => Talents.buffPower = buffPower, mode);
        var leaf = Arena.Launch<MultiplierBigLeaf>(Content.Load<Template>("pickups/big-leaf"), new Vector2(9, 4))!;
        for (var tap = 0; tapped && tap < 2; tap++)
            leaf.TouchDetected();

        run.Game.RunFor(3);

        // The last leaf may be worth a little more than what was left to pay.
        Assert.InRange(ScoreManager.GetScore(), paid, paid * 1.1);
        Assert.False(leaf.IsLive);
    }
}
