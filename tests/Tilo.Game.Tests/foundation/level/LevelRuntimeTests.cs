/*
 * Follows a world from its typed title through blocks, bosses and death to the end panel or the
 * next run. The tests shorten the world or pick a mode, let game time pass, and read the level,
 * hero, sound and score along the way. Several waits sit just before and just after a moment, so
 * their sums matter: changing one moves the checks behind it. Others look at the row of blocks
 * itself, at how its kinds are drawn and how used blocks and their parts are taken up again.
 */
namespace Tilo.Game.Tests;

public sealed class LevelRuntimeTests
{
    [Fact]
    public void TheNameIsTypedInHalfASecondAndTheWorldStartsAfterOne()
    {
        using var run = MeadowRun.Parked();
        // The label is fetched now because the StartLevel that holds it is gone by the end of the
        // test.
        var label = Scenes.Find<StartLevel>()!.levelName;

        run.Game.RunFor(0.2f);
        Assert.InRange(label.Value.Length, 1, _GameData.currentLevelName!.Length - 1);
        // This brings the total to 0.9 seconds: the name is complete, but the world has not yet
        // moved.
        run.Game.RunFor(0.7f);
        Assert.Equal(_GameData.currentLevelName, label.Value);
        Assert.Equal(0, Level.distanceTraveled);

        run.Game.RunFor(2.1f);
        // Three seconds have passed and the first was spent standing, which leaves two at 6.9
        // units a second, or 13.8.
        Assert.Equal(2 * 6.9f, Level.distanceTraveled, 0.4f);
        Assert.Null(Scenes.Find<StartLevel>());
    }

    [Fact]
    public void BossesComeAtThirdsAndTheLastOnesDeathWinsTheWorld()
    {
        using var run = MeadowRun.Parked(mode: PlayMode.Hard, length: 450);
        // A length of 450 puts the bosses at 150, 300 and 450. The distance must stand still
        // during each fight, and the hero flies at the last one alone.
        foreach (var third in new[] { 150, 300, 450 })
        {
            run.Game.RunUntil(() => !Level.blockPhase);
            Assert.Equal(third + 1, Level.GetDistanceTraveled());

            var boss = run.ReachBoss();
            var (distance, speed) = (Level.distanceTraveled, Hero.moveSpeed);
            run.Game.RunFor(1);
            Assert.Equal(distance, Level.distanceTraveled);
            Assert.Equal(third == 450, Hero.isFlying);

            LevelManager.Kill(boss);
            run.Game.RunUntil(() => Boss is null);
            if (third < 450)
                Assert.Equal(speed + Level.speedBoostRatioStory, Hero.moveSpeed, 0.001f);
            // If blockPhase were still false here, the wait at the top of the loop would end at
            // once, with the distance still at the old third.
            run.Game.Step();
        }

        Assert.True(Level.endLevel);
        Assert.InRange(ScoreManager.GetExperience(), 330, 500);
        // The end panel has to open between 0.8 and 1.1 seconds after the win.
        run.Game.RunFor(0.8f);
        Assert.False(Hud.endUI.Active);
        run.Game.RunFor(0.3f);
        Assert.True(Hud.endUI.Active);
    }

    [Fact]
    public void TheMusicHurriesInItsKeyAndTheTimerKillsDespiteALastWish()
    {
        using var run = MeadowRun.Parked(length: 30, hero: 8);
        run.ReachBoss();
        Assert.NotNull(Hero.lastWish);
        Assert.Equal(1, Level.sourceSound.Pitch);

        LevelManager.enemyTimeToKill = 5;
        run.Game.Step();
        // The source plays 1.25 times as fast and the shift lowers the tone by 0.8. Their product
        // is 1, so the music gets faster but stays in its key.
        Assert.Equal(1.25f, Level.sourceSound.Pitch, 0.001f);
        Assert.Equal(0.8f, Audio.Music.PitchShift, 0.001f);

        // The timer of 5 seconds runs out within these 5.1, and the hero dies although he holds a
        // last wish.
        run.Game.RunFor(5.1f);
        Assert.True(Hero.isDead);
        Assert.Equal(1, Level.sourceSound.Pitch);
    }

    [Fact]
    public void AnEndingSceneHoldsTheWorldAndTheHurryButNotTheNextRun()
    {
        using var run = MeadowRun.Parked(length: 30);
        run.ReachBoss();
        LevelManager.enemyTimeToKill = 5;
        // The scene starts before a frame has seen the short timer, so the pitch must still be 1 a
        // second later, with the timer and the blocks where they were.
        Level.StartEndingScene();
        var x = Level.blockList[0].X;
        run.Game.RunFor(1);
        Assert.Equal((x, 5, 1), (Level.blockList[0].X, LevelManager.enemyTimeToKill, Level.sourceSound.Pitch));

        // The hold must end with the run: in the new one the starting block has to move off to the
        // left.
        run.StartParked();
        run.Game.RunFor(2);
        Assert.True(Level.blockStart.X < -5);
    }

    [Fact]
    public void ALastWishSavesOnceAndDeathComesOnceAndSilencesTheEffectsUntilTheReplay()
    {
        using var run = MeadowRun.Parked(hero: 8);
        var volume = Audio.Effects.Volume;
        run.Game.RunFor(1.5f);
        LevelManager.Kill(Hero);
        run.Game.RunUntil(() => Hero.IsOnLastWish && !Hero.isDead, realSeconds: 5);

        LevelManager.Kill(Hero);
        // The count is read after the second blow, the one that kills, so that the third can be
        // seen to add nothing.
        var deaths = Progress.numberOfDeath;
        LevelManager.Kill(Hero);
        Assert.True(Hero.isDead);
        Assert.Equal(deaths, Progress.numberOfDeath);

        // The effects fall silent between 1.9 and 2.1 seconds after the death. The replay must
        // then bring back the volume read at the start of the test.
        run.Game.RunFor(1.9f);
        Assert.Equal(volume, Audio.Effects.Volume);
        run.Game.RunFor(0.2f);
        Assert.Equal(-100, Audio.Effects.Volume);

        _GameData.replayGame = true;
        run.StartParked();
        Assert.Equal(volume, Audio.Effects.Volume);
    }

    [Fact]
    public void ArcadePaysByDistanceAndSpeedsUp()
    {
        using var run = MeadowRun.Parked(() => Talents.speedBonus = 3, PlayMode.Arcade);
        var speed = Hero.moveSpeed;
        // Five units past the first acceleration the speed has risen once. The experience is one
        // point for ten units, and a speedBonus of 3 takes 3 percent off the boost, hence 0.97.
        run.Game.RunUntil(() => Level.distanceTraveled > Level.distanceBetweenAcceleration + 5, realSeconds: 60);

        Assert.Equal((int)Level.distanceBetweenAcceleration / 10, ScoreManager.GetExperience());
        Assert.Equal(speed + 0.97f * Level.speedBoostArcade, Hero.moveSpeed, 0.0001f);
        Assert.Null(Scenes.Find<Enemy>());
    }

    [Theory]
    [InlineData(0, 85, 15, 0)]
    [InlineData(2, 0, 15, 85)]
    [InlineData(3, 100, 0, 0)]
    public void EachPhaseDrawsItsOwnMixOfBlocks(int phase, params int[] percents)
    {
        using var run = MeadowRun.Parked();
        var draws = Enumerable.Range(0, 4000).Select(_ => Level.RandomDifficulty(phase)).ToList();
        // Dividing 4000 draws by 40 gives percent: 15 percent is about 600 draws, and 500 to 700
        // are accepted. A group at 0 must not be drawn even once.
        foreach (var (group, percent) in LevelManager.listeDifficulte.Zip(percents))
            Assert.Equal(percent, draws.Count(drawn => drawn == group) / 40.0, tolerance: percent == 0 ? 0 : 2.5);
    }

    [Fact]
    public void TheRowOfBlocksHasNoGapAndNothingPilesUpOnIt()
    {
        using var run = MeadowRun.Parked(mode: PlayMode.Arcade);
        run.Game.RunFor(2);
        while (Level.distanceTraveled < 2500)
        {
            run.Game.Step(5);
            var ends = Level.blockList.Select(block => block.X + block.Get<BlockSize>().blockSize).ToList();
            Assert.True(Level.blockList[0].X < CameraManager.cameraLeftPosition && ends[^1] > CameraManager.cameraRightPosition);
            // Skipping the first block pairs the start of each later one with the end of the one
            // before it, so both gaps and overlaps show.
            Assert.All(Level.blockList.Skip(1).Zip(ends), seam => Assert.Equal(seam.Second, seam.First.X, 0.005f));
        }

        var spots = Scenes.FindAll<SpawnDecor>(includeInactive: true);
        Assert.All(spots, spot => Assert.True(spot.Owner.Children.Length <= 1));
        Assert.All(Scenes.FindAll<DecorElement>(), piece => Assert.NotNull(piece.Owner.Parent!.Find<SpawnDecor>()));
        // Inactive pieces are counted too, so decor that was made anew over 2500 units instead of
        // being reused would push the count past 120.
        Assert.InRange(Scenes.FindAll<DecorElement>(includeInactive: true).Count, 10, 120);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void AReusedArenaBlockKeepsItsOwnPartsAndLosesTheRest(int world)
    {
        using var run = MeadowRun.Parked(length: 30);
        var boss = run.ReachBoss();
        Data.currentLevel = world;
        var block = Level.blockList.Last(laid => laid.Name == boss.arenaGround!.Name);
        // These two stand for things that a fight leaves on a block. When the block is laid again
        // they must go to the pool, switched off, while the block's own two parts stay.
        var leftovers = new[] { SceneObject.Create("Slime", block), SceneObject.Create("Egg", block) };

        run.Game.RunUntil(() => !leftovers[0].IsLive);
        Assert.Equal(["Ground", "Scenery"], block.Children.ToArray().Select(child => child.Name));
        Assert.All(leftovers, left => Assert.Equal((PoolingManager.pooledObjectParent, false), (left.Parent, left.Active)));
    }
}
