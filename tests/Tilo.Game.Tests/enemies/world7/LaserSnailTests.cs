/*
 * Fights the laser snail, boss 1 of the space world, before and after a flip of gravity makes it
 * fall and start flaming. Tests that need control start from BeginWithoutSlime, because slime
 * flips gravity by itself, and use Topple to bring on the flaming state. HoldAttacks is added
 * where its own attacks would blur the result. The two tests that need its natural behaviour wait
 * for the laser they study.
 */
namespace Tilo.Game.Tests;

public sealed class LaserSnailTests
{
    [Fact]
    public void ItShootsDownAShotUnlessItIsFlaming()
    {
        using var fight = BeginWithoutSlime();
        var snail = (Enemy0701)fight.Foe;
        fight.HoldAttacks();

        SpaceFight.Shoot(Hero.Position, snail.Position);
        fight.Game.RunFor(1);
        Assert.Equal(snail.healthPointMax, snail.healthPoint);

        Topple(fight);
        SpaceFight.Shoot(Hero.Position, snail.Position);
        fight.Game.RunFor(1);
        Assert.True(snail.healthPoint < snail.healthPointMax);
    }

    [Fact]
    public void OneFallCostsItFiveDefenceAndSetsTheFarSurfaceAlight()
    {
        using var fight = BeginWithoutSlime(PlayMode.Hard);
        var snail = (Enemy0701)fight.Foe;
        var defense = snail.defense;

        Topple(fight);
        fight.Game.RunFor(1.5f);

        // The fall is complete by now, and it must have cost the defence once, not once per frame.
        Assert.Equal((defense - 5, 4), (snail.defense, snail.laserHP));
        Assert.Equal(5.9f, snail.Position.Y, 0.05f);
        var fires = PoolingManager.current!.CopiesOf(snail.flamingLaser.flameOnGround).Where(fire => fire.IsLive).ToList();
        Assert.NotEmpty(fires);
        // The snail lies near Y 5.9 while the fires burn at about -0.375, which is the surface
        // opposite it.
        Assert.All(fires, fire => Assert.Equal(-0.375f, fire.Y, 0.02f));
    }

    [Fact]
    public void ASlimeTouchedWhileItAimsLeavesNoBeamAndWorksOnce()
    {
        using var fight = BeginWithoutSlime();
        var snail = (Enemy0701)fight.Foe;
        Topple(fight);

        Arena.Launch(snail.bave, Hero.Position);
        // The slime turns gravity back down while the snail aims. For the next 36 frames no beam
        // may appear and the same slime may not flip gravity again.
        fight.Game.RunUntil(() => !WorldGravity.PullsUp);
        for (var frame = 0; frame < 36; frame++)
        {
            fight.Game.Step();
            Assert.False(snail.flamingLaser.IsLive);
            Assert.False(WorldGravity.PullsUp);
        }
    }

    [Fact]
    public void AShotThatHangsStillDoesNotSpoilItsAim()
    {
        using var fight = BeginWithoutSlime();
        var snail = (Enemy0701)fight.Foe;
        fight.HoldAttacks();

        var shot = SpaceFight.Shoot(new Vector2(5, 3), snail.Position);
        // A shot at rest has no direction of flight to aim by, so the rotation worked out from it
        // must still be a finite number.
        shot.Get<Body>().Stop();
        fight.Game.RunUntil(() => !shot.myCollider.Enabled, realSeconds: 2);

        Assert.True(float.IsFinite(snail.myLaser.Rotation));
    }

    [Fact]
    public void ItsSweepEndsOnTheGroundAndHurts()
    {
        using var fight = BeginWithoutSlime();
        var sweep = fight.Await<CirclingLaser>();
        var before = fight.DamageTaken;

        fight.Game.RunFor(0.4f);
        Assert.Equal(6.75f, sweep.sparks.Position.Y, 0.1f);
        fight.Game.RunUntil(() => !sweep.IsLive, realSeconds: 4);
        Assert.True(fight.DamageTaken > before);
    }

    [Fact]
    public void ItsDeathOnTheCeilingPutsGravityRightAndClearsTheArena()
    {
        using var fight = SpaceFight.Begin(1);
        fight.Await<FlamingLaser>();
        fight.Game.RunFor(0.5f);
        // Makes sure that the death really happens with gravity up, or the check that it comes
        // down again would be empty.
        Assert.True(WorldGravity.PullsUp);

        fight.Strike(fight.Foe.healthPoint);
        fight.Game.RunFor(1);

        Assert.Equal((false, 1), (WorldGravity.PullsUp, Hero.Orientation));
        Assert.Null(Scenes.Find<SnailBeam>());
        Assert.Null(Scenes.Find<GravityBave>());
        Assert.True(Data.clue0701 < 0);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void APelletBurstsOnTheHeroOnlyWhenItHurtsHim(bool isInvincible, bool bursts)
    {
        using var fight = BeginWithoutSlime();
        var snail = (Enemy0701)fight.Foe;
        fight.HoldAttacks();
        if (isInvincible)
            Hero.SetInvincible(5);

        // Starts three units to his right and flies at 180 degrees, which is left, straight at
        // him.
        var pellet = Arena.Launch<BulletLaser>(snail.bulletLaser, Hero.Position + new Vector2(3, 0), 180)!;
        var copies = PoolingManager.current!.CopiesOf(pellet.hitBurst!);
        var before = fight.DamageTaken;
        fight.Game.RunFor(0.5f);

        Assert.Equal((!isInvincible, bursts), (fight.DamageTaken > before, copies.Any(burst => burst.IsLive)));
    }

    private static BossFight BeginWithoutSlime(int mode = PlayMode.Normal)
    {
        var fight = SpaceFight.Begin(1, mode);
        ((Enemy0701)fight.Foe).delayBetweenBave = 1000;
        // Each step hides the slime and moves timeToFire 0.1 seconds ahead, so no attack starts
        // while the snail arrives. On return an attack is due 0.1 seconds later, so a caller who
        // wants quiet must still call HoldAttacks.
        for (var frame = 0; frame < 150; frame++)
        {
            Arena.HideAll<GravityBave>();
            fight.Foe.timeToFire = TimeManager.time + 0.1f;
            fight.Game.Step();
        }

        return fight;
    }

    private static void Topple(BossFight fight)
    {
        WorldGravity.Flip();
        fight.Game.RunUntil(() => ((Enemy0701)fight.Foe).isFlaming);
    }
}
