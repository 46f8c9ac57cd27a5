/*
 * Covers the life of the pickups that the hero carries or touches: being taken, weakening, ending
 * and being used again. Most tests give a pickup in a flat run, wait for one of its flags such as
 * weakCalled or despawnCalled, and then compare the hero's state with the pickup's. Because
 * objects come from pools, several tests repeat or overlap uses to show that nothing from an
 * earlier use leaks into the next.
 */
namespace Tilo.Game.Tests;

public sealed class PickupTests
{
    [Fact]
    public void APickupRidesWeakensFreezesInAPauseEndsAndWorksAgain()
    {
        using var run = MeadowRun.Flat(() => Talents.buffLength = 5, hero: 11);
        for (var use = 1; use <= 2; use++)
        {
            var magnet = run.Give<AutoCoinPickup>("magnet");
            // The lifetime must be 14.5 on both uses, so the talent's bonus may not be added again
            // when the object is reused.
            Assert.Equal((Hero.Owner, 14.5f, use), (magnet.Owner.Parent, magnet.lifeTime, Progress.totalPickup));

            run.Game.RunUntil(() => magnet.weakCalled);
            Assert.Equal(3.3, magnet.timeToLive, 0.05);
            Assert.True(magnet.Get<SoundSource>().IsPlaying);

            TimeManager.PauseGame();
            // The game still runs for a second during the pause, yet the time left must be exactly
            // equal.
            var left = magnet.timeToLive;
            run.Game.RunFor(1);
            Assert.Equal(left, magnet.timeToLive);
            TimeManager.ResumeGame();

            // Weakening starts with about 3.3 seconds left, so 3.4 more are just enough to finish.
            run.Game.RunFor(3.4f);
            Assert.False(magnet.IsLive || Hero.activeAttract);
        }
    }

    [Fact]
    public void ACopyMadeBeforeTheTalentsLastsAsLongAsOneMadeAfter()
    {
        using var run = MeadowRun.Flat();
        var magnet = Content.Load<Template>("pickups/magnet");
        // Reserve puts a copy in the pool before the talent is set, and Give then hands out that
        // copy. Five points of buffLength must still add 0.5 to the template's own lifetime.
        PoolingManager.current!.PoolOf(magnet).Reserve(1);
        Talents.buffLength = 5;

        Assert.Equal(magnet.Get<AutoCoinPickup>().lifeTime + 0.5f, run.Give<AutoCoinPickup>("magnet").lifeTime, 0.001f);
    }

    [Fact]
    public void TimeStackedOnAWeakeningBubbleRestoresItsLookAndProtectsToItsEnd()
    {
        using var run = MeadowRun.Flat();
        var bubble = run.Give<InviciblePickup>("bubble");
        run.Game.RunUntil(() => bubble.bubbleSprite.Tint.A < 0.5f);

        // The second bubble does not live on by itself; its time goes to the one already carried.
        Assert.False(run.Give<InviciblePickup>("bubble").IsLive);
        Assert.Equal((false, 1), (bubble.weakCalled, bubble.bubbleSprite.Tint.A));
        // The wait stops at whichever comes first, so the next check fails if the protection runs
        // out before the bubble does.
        run.Game.RunUntil(() => bubble.despawnCalled || !Hero.invincible);
        Assert.True(bubble.despawnCalled);
    }

    [Theory]
    [InlineData("bubble")]
    [InlineData("cloud")]
    [InlineData("magnet")]
    public void APickupTakenWhileTheLastOneEndsLastsItsWholeTime(string kind)
    {
        // One check serves all three kinds, since only the effect of the kind under test can be
        // on.
        bool HasEffect() => Hero.isActiveShield || CloudBlock.nuageActif || Hero.activeAttract;
        using var run = MeadowRun.Flat();
        var old = run.Give<Pickup>(kind);
        run.Game.RunUntil(() => old.despawnCalled);

        var fresh = run.Give<Pickup>(kind);
        // This stops one second before the fresh pickup's end, long after the old one is gone, so
        // the old one's clean-up must not have switched the shared effect off. The 1.2 seconds
        // below then pass the end by 0.2.
        run.Game.RunFor(fresh.lifeTime - 1);
        Assert.Equal((false, true, true), (old.IsLive, fresh.IsLive, HasEffect()));
        run.Game.RunFor(1.2f);
        Assert.False(HasEffect());
    }

    [Fact]
    public void ABubbleMufflesOnlyWhileItLasts()
    {
        using var run = MeadowRun.Flat();
        // An unusual starting value shows that the filter goes back to what it was before the
        // bubble and not to a fixed default.
        Audio.Music.LowPass = 5000;
        var clear = (Audio.Music.LowPass, Audio.Effects.LowPass);
        var bubble = run.Give<InviciblePickup>("bubble");
        Assert.Equal(1500, Audio.Music.LowPass);

        run.Game.RunUntil(() => !bubble.IsLive);
        Assert.Equal(clear, (Audio.Music.LowPass, Audio.Effects.LowPass));
    }

    [Fact]
    public void NeitherMufflingNorCloudsOutliveTheScene()
    {
        using var run = MeadowRun.Flat();
        var clear = (Audio.Music.LowPass, Audio.Effects.LowPass);
        run.Give<InviciblePickup>("bubble");
        run.Give<CloudPickup>("cloud");

        // The scene changes while both pickups are still active, so their normal ending never gets
        // to restore anything. The filters must be back at once, the cloud flag after one step.
        run.Game.StartWorld(1);
        Assert.Equal(clear, (Audio.Music.LowPass, Audio.Effects.LowPass));
        run.Game.Step();
        Assert.False(CloudBlock.nuageActif);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 2)]
    public void ShieldPointsComeAndGoWithTheirBalls(bool poolIsShort, int balls)
    {
        using var run = MeadowRun.Flat(() => Talents.shieldDef = 3);
        var ring = Hero.rotatingShield;
        if (poolIsShort)
        {
            // Making and breaking two balls leaves two in the pool, and with growth off a third
            // cannot be made. The shield points must then follow the 2 balls obtained, not the 3
            // that the talent asks for.
            ring.CreateShield(2);
            ring.HitShield(2);
            PoolingManager.current!.PoolOf(ring.shieldBall).willGrow = false;
        }

        run.Give<InviciblePickup>("bubble");
        Assert.Equal((balls, balls), (ring.BallCount, Hero.permanentShield));

        // The bubble's protection has to be lifted first, or the hit of 2 would not reach the
        // balls. Three balls leave 1, two leave 0, and health stays full either way.
        Hero.SetDamageable();
        Hero.Hurt(2, 0, true, null);
        Assert.Equal((balls - 2, balls - 2, 1f), (ring.BallCount, Hero.permanentShield, Hero.HealthRatio));
    }

    [Fact]
    public void AHealRestoresHealthAndItsPuddingBouncesHimOutOfOnePit()
    {
        using var run = MeadowRun.Flat(() => (Talents.healDef, Talents.healSkill, Talents.healAtk) = (2, 1, 3));
        Hero.healthPoint = 50;
        var heal = run.Give<HealPickup>("heal");
        // On top of the pickup's own heal come 2 points, as many as healDef has, and enemies lose
        // 3, as many as healAtk has.
        Assert.Equal((52 + heal.heal, -3), (Hero.healthPoint, LevelManager.reduceEnemyHealth));

        // As a trigger his collider no longer rests on the floor, so he falls as if into a pit.
        // The first fall must bounce him back up; the second must kill him, because the pudding is
        // spent.
        Hero.myCollider.IsTrigger = true;
        run.Game.RunUntil(() => Hero.Owner.Y < -1);
        run.Game.RunUntil(() => Hero.Owner.Y > 0.5f, realSeconds: 1);
        run.Game.RunUntil(() => Hero.isDead, realSeconds: 2);
    }

    [Fact]
    public void ABirdComesFromTheLeftIsRelievedByTheNextAndLeavesHimToParachute()
    {
        using var run = MeadowRun.Flat();
        var speed = Hero.moveSpeed;
        var first = run.Give<FlyPickup>("bird");
        Assert.True(first.Owner.X < CameraManager.cameraLeftPosition);
        run.Game.RunUntil(() => Hero.isFlying, realSeconds: 0.6f);
        Input.Keyboard.Set(Key.Up, true);
        run.Game.RunUntil(() => first.despawnCalled);

        // The second bird is taken while the first is leaving. Two seconds later he must still
        // fly, so the first bird's departure may not end the flight. Birds do not count in
        // totalPickup.
        var second = run.Give<FlyPickup>("bird");
        run.Game.RunFor(2);
        Assert.Equal((false, true, true, 0), (first.IsLive, Hero.isFlying, Hero.activeAttract, Progress.totalPickup));

        run.Game.RunUntil(() => !Hero.isFlying);
        Assert.True(Hero.parachute.Active && !Hero.activeAttract);
        // The flight may change his speed, so it is compared with the value read before the first
        // bird.
        Assert.Equal(speed, Hero.moveSpeed, 0.01);
        run.Game.RunUntil(() => !second.IsLive, realSeconds: 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACloudHoldsHimOnlyWithThePickupAndThenBuysTimeAgainstTheBoss(bool hasPickup)
    {
        using var run = MeadowRun.Flat(() => (Talents.cloudAtk, Talents.cloudDef) = (4, 2));
        if (hasPickup)
            run.Give<CloudPickup>("cloud");
        run.Lay("pickups/cloud-block", 4.6f, 2);

        run.Game.Press(Key.Up);
        run.MeasureRise();

        // With the pickup he ends up standing on the cloud laid at height 2; without it he passes
        // through and is back near the ground.
        Assert.Equal(hasPickup ? 2.45 : 0.2, Hero.Owner.Y, 0.05);
        // The 4 points of cloudAtk and 2 of cloudDef each come out as 0.2 seconds, and only if the
        // cloud really held him.
        Assert.Equal(hasPickup ? 0.2 : 0, LevelManager.delayEnemyAddedFromCloud, 0.001);
        Assert.Equal(hasPickup ? 0.2 : 0, LevelManager.timeEnemyAddedFromCloud, 0.001);
    }

    [Fact]
    public void TheRocketUnlocksItsHeroAndReturnsToItsPlaceInTheBlock()
    {
        using var run = MeadowRun.Flat();
        var rocket = run.Lay("pickups/rocket", 3, 0.3f);
        var (block, place) = (rocket.Parent!, rocket.LocalPosition);

        run.Game.RunUntil(() => !rocket.Active, realSeconds: 3);
        // Moving the block before it is switched on again tells a rocket that returns to its place
        // within the block from one that returns to its old place in the world.
        block.X += 40;
        _StaticFunction.SetActiveRecursively(block, true);

        Assert.Equal((true, 0), (Data.unlockPatreon, Progress.totalPickup));
        Assert.Equal((block, place, true), (rocket.Parent, rocket.LocalPosition, rocket.IsLive));
    }
}
