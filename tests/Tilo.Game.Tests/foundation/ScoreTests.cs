/*
 * Plays short runs in a headless game and checks what ScoreManager counts and what a save then
 * folds into the player's progress. A test calls Start for a world and mode, adds points, may end
 * the run with FinishWorld or by killing the hero, and then reads the score or calls Save(true).
 * The score is static state, so each run has to begin with Start.
 */
using static Tilo.Game.ScoreManager;

namespace Tilo.Game.Tests;

/// <summary>The score, and its folding into the save, in a real world.</summary>
public sealed class ScoreTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public ScoreTests() => game.LoadSave();

    private static StoryData Record => Progress.levelData[0].storyData[Data.currentDifficulty];

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Coins count 10 x 3 = 30: their own multiplier stands in place of the general 2 and is not
    /// multiplied with it to 6. Experience has none of its own and gets 10 x 2 = 20. After the
    /// second Start, ten points are just ten.
    /// </summary>
    [Fact]
    public void AKindsOwnMultiplierReplacesTheGeneralOneAndNoneOutlivesTheRun()
    {
        Start();
        AddMultiplier(2, Types.All, 10);
        AddMultiplier(3, Types.Coin, 10);
        AddMultiplier(1.5f, Types.Coin, 10);
        MaybeRemoveMultiplier(Types.Coin);
        AddPoint(10, Types.Coin);
        AddPoint(10, Types.Experience);
        Assert.Equal((30, 20, 1), (GetScore(), GetExperience(), leaf));

        Start();
        AddPoint(10, Types.Coin);
        Assert.Equal(10, GetScore());
    }

    [Fact]
    public void BonusesAreSharesOfTheGainAboveTheKeptLeavesAndThePurseBecomesTheTotal()
    {
        (Progress.leaf, Progress.currentHero, Talents.leafLoss, Talents.leafBonus) = (1000, 10, 2, 2);
        Start(PlayMode.Hard);
        AddPoint(200, Types.Coin);
        FinishWorld();

        // The run holds 60 kept leaves and 200 gained. The bonuses are 6% and twice 25% of the
        // 200, not of 260, and make 112 together.
        Assert.Equal([12, 50, 50], GetDetailBonusScore().Select(bonus => bonus.value));
        _StaticFunction.Save(true);
        // The purse is replaced, not added to: 372, not 1372. The total counts the one coin picked
        // up, whatever its points.
        Assert.Equal((60 + 200 + 112, 1), (Progress.leaf, Progress.totalLeaf));
    }

    [Theory]
    [InlineData("finished", 200)]
    [InlineData("left alive", 100)]
    [InlineData("died", 100)]
    public void OnlyAWorldSurvivedToItsEndPaysTheDifficultyBonus(string end, int purse)
    {
        Start(PlayMode.Hell);
        AddPoint(100, Types.Coin);
        if (end == "finished")
            FinishWorld();
        else if (end == "died")
            LevelManager.Kill(Hero);

        _StaticFunction.Save(true);
        Assert.Equal(purse, Progress.leaf);
    }

    /// <summary>
    /// The first try brings 100, as the points added after the death do not count. The replay adds
    /// 10 and a bonus of 10 on those alone. A bonus on the whole sum would give 220 instead of 120.
    /// </summary>
    [Fact]
    public void AReplayPaysNoSurvivorBonusForTheTryThatDied()
    {
        Start(PlayMode.Hell);
        AddPoint(100, Types.Coin);
        LevelManager.Kill(Hero);
        AddPoint(100, Types.Coin);

        _GameData.replayGame = true;
        Start(PlayMode.Hell);
        AddPoint(10, Types.Coin);
        FinishWorld();

        Assert.Equal(100 + 10 + 10, GetFinalScore());
    }

    [Fact]
    public void EachRunIsFoldedOnceHoweverOftenItIsSaved()
    {
        var distance = 0;
        for (var run = 0; run < 2; run++)
        {
            Start(PlayMode.Arcade);
            game.RunUntil(() => Level.GetDistanceTraveled() >= 3);
            AddPoint(50, Types.Experience);
            distance += Level.GetDistanceTraveled();
            // The second call must change nothing. If it folded the run again, two runs of 50
            // would end at 200 experience.
            _StaticFunction.Save(true);
            _StaticFunction.Save(true);
        }

        var saved = SaveReader.Read(game.Host.DataFolder.Read(_StaticFunction.SaveFile)).playerData;
        Assert.Equal((100, 1, distance, 3), (saved.experience, saved.level, saved.distanceTotal, saved.maxDistanceArcade));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void OnlyFinishingABeatenWorldRaisesTheRecordsThatEarnItems(bool finishes, int expected)
    {
        Start();
        // The boss is marked dead by hand, so whether the run is finished is the only difference
        // between the two cases.
        Record.isBossDead = true;
        AddPoint(5, Types.Coin);
        if (finishes)
            FinishWorld();

        _StaticFunction.Save(true);

        Assert.Equal((expected, expected, expected), (Record.scoreRecord, Record.scoreRatioRecord, Record.healthRatioRecord));
    }

    /// <summary>
    /// Sets the end flag by reflection, which spares the test from playing the world through.
    /// </summary>
    private static void FinishWorld() => typeof(LevelManager).GetProperty(nameof(LevelManager.endLevel))!.SetValue(Level, true);

    private void Start(int mode = PlayMode.Normal)
    {
        game.StartWorld(1, mode);
        game.Step();
    }
}
