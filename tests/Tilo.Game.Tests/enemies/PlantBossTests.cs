/*
 * Covers the first boss of world 5, whose arm seizes the hero and pulls him until he struggles
 * free by repeated presses. Most tests wait for the arm to hold him, then use Tug to press and let
 * the game react, reading the arm's position or the stun as the result. Some set the pulling speed
 * to zero and launch seeds by hand, so that movement of the arm comes from the presses alone. One
 * test plays the approach to the boss with an autopilot instead of starting in the arena.
 */
namespace Tilo.Game.Tests;

public sealed class PlantBossTests
{
    [Fact]
    public void MashingStunsThePlantAndTheRunResumesAfterItsDeath()
    {
        using var fight = new BossFight(5, 1);
        var (game, plant) = (fight.Game, (Enemy0501)fight.Foe);
        game.RunUntil(() => plant.arm.heroHeighted);
        Assert.False(Hero.GetFireAbility());

        // What the end of a glide does to him.
        Hero.moveSpeed -= 0.5f;
        var presses = 0;
        // The limit of 20 ends the loop if she is never stunned, and the range check then fails
        // instead of the test hanging.
        for (; !plant.isStunned && presses < 20; presses++)
            Tug(game);
        Assert.InRange(presses, 8, 10);
        // Speed must be exactly zero, so the half taken off above has left no trace once he is
        // released.
        Assert.Equal((0, true), (Hero.moveSpeed, Hero.GetFireAbility()));

        game.RunUntil(() => plant.arm.heroGrabbed, realSeconds: 3);
        fight.Strike(plant.healthPoint);
        game.RunFor(1.5f);
        Assert.Equal(Hero.initialMoveSpeed + Level.speedBoostRatioStory, Hero.moveSpeed, 0.01);
        Assert.True(Hero.IsGrounded());
        Assert.Empty(Scenes.FindAll<AttackObject>());
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void TheSignReadDuringHerEntranceLetsTheHeroGoBeforeSheStopsHim(int framesPerSecond)
    {
        using var game = new HeadlessGame { FramesPerSecond = framesPerSecond };
        game.LoadSave();
        game.StartWorld(5);
        game.Step();
        // The fight is reached by way of the level itself, because the sign stands on the approach
        // to her. The frame rate goes to both the game and the pilot, so that they agree on the
        // length of a step.
        Level.SkipToBoss(0);
        var pilot = new Autopilot(framesPerSecond);
        game.RunUntil(
            () =>
            {
                pilot.Drive();
                return Boss is Enemy0501 { isStunned: true };
            },
            realSeconds: 60);

        // The filter sets aside signs that lie further left than -8. One must remain, and its dark
        // screen must be off.
        var sign = Assert.Single(Scenes.FindAll<PanelSwitch>(), sign => sign.Position.X > -8);
        Assert.False(sign.darkScreen.Owner.Active);
    }

    [Fact]
    public void AnIdleHeroIsEatenOnce()
    {
        using var fight = new BossFight(5, 1);
        fight.Game.RunUntil(() => Hero.isDead, realSeconds: 9);
        // Another second after his death gives a second bite the chance to show up in the
        // counters.
        fight.Game.RunFor(1);
        Assert.Equal((1, 1), (Progress.numberOfDeath, Data.clue0501));
    }

    [Fact]
    public void TheArmGrabsAHeroWhoWasStillUnderHisParachuteAtTheFirstTouch()
    {
        using var fight = new BossFight(5, 1);
        var (game, plant) = (fight.Game, (Enemy0501)fight.Foe);
        game.RunUntil(() => plant.arm.heroHeighted);
        while (!plant.isStunned)
            Tug(game);

        Hero.Position = new Vector2(0, 8);
        Hero.myRb.GravityScale = 0;
        Hero.myRb.Stop();
        // Without gravity or velocity he hangs at height 8 until the arm has had time to return.
        // It touches him while he still counts as flying, and must not hold him yet.
        game.RunFor(plant.respawnTime + 1);
        Assert.True(Hero.wasFlying && !plant.arm.heroGrabbed);

        // A little gravity lets him sink slowly, and the arm must now take him although it did not
        // at first.
        Hero.myRb.GravityScale = 0.1f;
        game.RunUntil(() => plant.arm.heroGrabbed, realSeconds: 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AVineBlocksTheStruggleUntilItIsClickedDown(bool withPad)
    {
        using var fight = new BossFight(5, 1);
        var (game, plant) = (fight.Game, (Enemy0501)fight.Foe);
        (plant.arm.normalPullingSpeed, plant.timeToFire) = (0, float.MaxValue);
        game.RunUntil(() => plant.arm.heroHeighted);
        game.Step();
        // The arm's own pull is zero in this test, so this position stays a fixed mark for
        // measuring the presses.
        var held = plant.arm.Position;
        Arena.Launch(plant.normalSeed, held.WithY(0.5f));
        Arena.Launch(plant.normalSeed, held.WithY(1.5f) + new Vector2(0.2f, 0));
        game.RunUntil(() => plant.arm.Entanglement is not null);

        Tug(game);
        Assert.Equal(held.X, plant.arm.Position.X, 0.01);

        // Two seeds were launched close together, yet exactly one vine may stand.
        var vine = Assert.Single(Scenes.FindAll<GrowingPlant>());
        if (withPad)
            game.PlugInPad();
        game.ClickAt(Graphics.Camera.WorldToScreen(vine.Position.WithY(1)));
        game.RunUntil(() => plant.arm.Entanglement is null, realSeconds: 1);
        if (withPad)
            game.Press(PadButton.South);
        else
            game.Press(Key.Space);
        game.Step(2);
        // Now that the vine is gone, a single press moves the arm by more than 0.8, where before
        // it moved it by nothing.
        Assert.True(plant.arm.Position.X < held.X - 0.8f);
    }

    [Fact]
    public void AStickySeedSpoilsPressesAndItsBlobsBurnWhenShot()
    {
        using var fight = new BossFight(5, 1, PlayMode.Hell);
        var (game, plant) = (fight.Game, (Enemy0501)fight.Foe);
        (plant.arm.hellPullingSpeed, plant.timeToFire) = (0, float.MaxValue);
        game.RunUntil(() => plant.arm.heroHeighted);
        var health = Hero.healthPoint;
        Arena.Launch(plant.stickySeed, Hero.Position);
        Arena.Launch(plant.stickySeed, new Vector2(2, 0.5f));
        game.Step(3);
        var held = plant.arm.Position;
        Tug(game);
        // The press is lost to the sticky seed, and the next line shows that the seed itself costs
        // no health.
        Assert.Equal(held.X, plant.arm.Position.X, 0.01);
        Assert.Equal(health, Hero.healthPoint);

        game.RunFor(1.5f);
        var blobs = Scenes.FindAll<SeedStickyParticles>();
        Assert.InRange(blobs.Count, 5, 9);
        Assert.All(blobs, blob => Assert.InRange(blob.Position.Y, -0.45, -0.2));

        while (!plant.isStunned)
            Tug(game);
        game.RunUntil(Hero.IsGrounded);
        // Aims just above the ground, close to the height where the blobs were found lying, so he
        // has to be standing first.
        game.ClickAt(Graphics.Camera.WorldToScreen(new Vector2(7, -0.1f)));
        fight.Await<SeedFire>(realSeconds: 1);
    }

    /// <summary>
    /// One struggle: a press and then two frames, so that callers read the arm and the stun after
    /// the game has acted on it.
    /// </summary>
    private static void Tug(HeadlessGame game)
    {
        game.Press(Key.Space);
        game.Step(2);
    }
}
