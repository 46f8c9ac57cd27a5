/*
 * Checks which gains a finished run earns, without playing one. A RunResult describes the run,
 * Award passes it to RunUnlocks, and Describe turns each gain into words, so that the expected
 * gains are plain strings in a fixed order. The outcome also depends on the shared records in
 * Progress, Gear and Data: tests prepare them first, and what one award leaves there counts for
 * the next within the same test.
 */
namespace Tilo.Game.Tests;

public sealed class RunUnlocksTests : InterfaceTest
{
    /// <summary>
    /// One flag for each of the three bosses, none of them having hit the hero.
    /// </summary>
    private static readonly bool[] Unhurt = [false, false, false];

    /// <summary>
    /// Fills the item list with one item for each mix of level, mode and type. Each gets a picture
    /// parsed for it alone, because Describe recognises an item by its picture.
    /// </summary>
    public RunUnlocksTests() => ListManager.current.item =
    [
        .. from level in Enumerable.Range(1, 9)
           from mode in new[] { 1, 2, 9, 10 }
           from type in Enum.GetValues<ItemType>()
           select new ItemDescription
           {
               itemLevel = level,
               itemMode = mode,
               itemType = type,
               itemName = "",
               itemImage = Picture.Parse("item.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1"/>"""),
           },
    ];

    /// <summary>
    /// The last two rows stand on either side of two limits: a health of 0.749 earns no shield but
    /// 0.75 does, and a leaf share of 0.8 earns the helm but 0.79 does not. World 7 opens no
    /// further world, so it names only itself.
    /// </summary>
    [Theory]
    [InlineData(1, PlayMode.Normal, 1f, 1f, "world 1, world 2", 2)]
    [InlineData(7, PlayMode.Normal, 1f, 1f, "world 7", 7)]
    [InlineData(3, PlayMode.Hard, 0.749f, 0.8f, "world 3, weapon 301, helm 301", 3)]
    [InlineData(3, PlayMode.Hell, 0.75f, 0.79f, "hero 3, weapon 302, shield 302", 3)]
    public void AFirstClearOpensWhatFollowsIt(int world, int mode, float health, float leaves, string gains, int displayed)
    {
        var run = Clear(world, mode) with { LowestHealth = health, LeafShare = leaves };

        Assert.Equal(gains, Award(run));
        Assert.Equal(displayed, Data.displayedLevel);

        // With this run's own ratios stored as records, the same clear no longer improves on
        // anything and must earn nothing.
        var record = Progress.levelData[world - 1].storyData[mode];
        (record.healthRatioRecord, record.scoreRatioRecord) = (health, leaves);
        Assert.Equal("", Award(run));
    }

    /// <summary>
    /// Only marks passed since the old record count: from 2000 to 3000 just perfume 210 is new, and
    /// 1999 falls one short of the first.
    /// </summary>
    [Theory]
    [InlineData(0, 1999, "")]
    [InlineData(0, 2000, "perfume 209")]
    [InlineData(0, 3000, "perfume 209, perfume 210")]
    [InlineData(2000, 3000, "perfume 210")]
    public void ArcadeDistancesEarnPerfumes(int record, int distance, string gains)
    {
        Progress.levelData[1].arcadeData.distanceRecord = record;

        Assert.Equal(gains, Award(new RunResult { World = 2, Mode = PlayMode.Arcade, Distance = distance }));
    }

    [Fact]
    public void FeatsEarnTheirHeroesOnceEvenInALostRun()
    {
        (Progress.numberOfResurrect, Progress.totalLeaf) = (20, 99_990);
        Gear.weapon = Gear.helm = Gear.shield = 902;
        // The ten leaves lift the total from 99,990 to exactly 100,000. Survived is not set, so
        // all this is earned by a lost run.
        var run = new RunResult { World = 1, Mode = PlayMode.Normal, BossesBeaten = 1, Leaves = 10 };

        Assert.Equal("hero 12, hero 8, hero 10, hero 9", Award(run with { FoundRocket = true }));
        Assert.Equal("", Award(run));
    }

    [Fact]
    public void PerfectFightsInEveryWorldEarnAPieceForEachBoss()
    {
        string Die(int world, int beaten) =>
            Award(new RunResult { World = world, Mode = PlayMode.Hell, BossesBeaten = beaten, HitDuringBoss = Unhurt });

        // Beating two bosses unhurt in six worlds is not yet enough. One boss in world 7 completes
        // the set for the first boss, and two complete the set for the second.
        Assert.All(Enumerable.Range(1, 6), world => Assert.Equal("", Die(world, 2)));
        Assert.Equal("weapon 802", Die(7, 1));
        Assert.Equal("shield 802", Die(7, 2));
    }

    [Fact]
    public void AChainNeedsEveryWorldInOrderWithoutADeath()
    {
        // Marks the bosses as already beaten, so that the clears below bring none of the gains of
        // a first clear.
        Progress.levelData.ForEach(world => world.storyData[PlayMode.Hard].isBossDead = true);
        Award(Clear(1, PlayMode.Hard));
        Award(Clear(2, PlayMode.Hard) with { Survived = false });
        // The death in world 2 broke the chain, and clearing that world afterwards does not take
        // it up again: it has to restart from world 1.
        Award(Clear(2, PlayMode.Hard));
        Assert.Equal(0, Data.currentLevelHardWithoutDying);

        // The chain grows through 1, 2, 3, 4, 5 and 6. The early 6 and the repeated 1 neither
        // advance nor break it, and the death in Hell that follows leaves the Hard chain alone.
        Assert.All([1, 2, 6, 3, 4, 1, 5, 6], world => Assert.Equal("", Award(Clear(world, PlayMode.Hard))));
        Award(Clear(1, PlayMode.Hell) with { Survived = false });

        Assert.Equal("weapon 901, helm 901, shield 901", Award(Clear(7, PlayMode.Hard)));
        Assert.Equal("", Award(Clear(7, PlayMode.Hard)));
    }

    /// <summary>
    /// A bare run earns the 800s, or the 900s when each world is run with its own hero. Wearing a
    /// helm in the last row forfeits them.
    /// </summary>
    [Theory]
    [InlineData(false, 2000, 0, "perfume 809")]
    [InlineData(true, 3000, 0, "perfume 909, perfume 910")]
    [InlineData(false, 3000, 101, "")]
    public void BareRunsInEveryWorldEarnTheRarePerfumes(bool worldsOwnHero, int distance, int helm, string gains)
    {
        Gear.helm = helm;
        var awards = Enumerable.Range(1, 7).Select(world =>
        {
            // A record equal to the distance keeps the world's ordinary perfumes out of the
            // result.
            Progress.levelData[world - 1].arcadeData.distanceRecord = distance;
            Progress.currentHero = worldsOwnHero ? world : 0;
            return Award(new RunResult { World = world, Mode = PlayMode.Arcade, Distance = distance });
        });

        // Select is lazy, so ToList is what plays the worlds, from 1 to 7, each with its own
        // record and hero set just before its award. Only the seventh completes the set.
        Assert.Equal(["", "", "", "", "", "", gains], awards.ToList());
    }

    private static RunResult Clear(int world, int mode) =>
        new() { World = world, Mode = mode, Survived = true, BossesBeaten = 3 };

    private static string Award(RunResult run) => string.Join(", ", new RunUnlocks(run).Award().Select(Describe));

    /// <summary>
    /// Tries the item pictures first, then the heroes' localized names, and takes what is left for
    /// a world. An item of level 3 and mode 1 becomes 3 * 100 + 1 = 301; a picture that belongs to
    /// no world would read "world 0".
    /// </summary>
    private static string Describe(GainScreen gain)
    {
        var lists = ListManager.current;
        if (lists.item.FirstOrDefault(item => item.itemImage == gain.gainSprite) is { } found)
            return $"{found.itemType} {found.itemLevel * 100 + found.itemMode}";

        var hero = Array.FindIndex(lists.hero, hero => Localize(hero.heroName) == gain.gainText);
        return hero >= 0 ? $"hero {hero}" : $"world {Array.IndexOf(lists.level, gain.gainSprite) + 1}";
    }
}
