/*
 * Fights the two-headed dragon, boss 2 of the space world, whose heads share the health kept on
 * Enemy0702. Where a test needs a quiet dragon it calls HoldAttacks and then sets off the one
 * attack it studies; the others let the dragon choose and watch what happens. Gravity is global
 * state that several tests flip, which decides the surface the hero stands on and the head that is
 * near him.
 */
namespace Tilo.Game.Tests;

public sealed class DragonTests
{
    [Fact]
    public void APlainShotProvokesABreathThroughWhichOnlyTheOtherHeadIsHurt()
    {
        using var fight = SpaceFight.Begin(2);
        var dragon = (Enemy0702)fight.Foe;
        var (upper, lower) = (dragon.upperHead, dragon.lowerHead);
        fight.HoldAttacks();

        // A shot at the upper head costs no health but makes it breathe.
        SpaceFight.Shoot(upper.Position - new Vector2(3, 0), upper.Position);
        fight.Game.RunUntil(() => upper.isBreathing);
        var start = TimeManager.time;
        fight.Game.RunFor(1.5f);
        Assert.Equal(dragon.healthPointMax, dragon.healthPoint);

        // While the upper head breathes, the lower one can be hurt. The health left after this hit
        // is the baseline for the next shot.
        SpaceFight.Shoot(new Vector2(0, 7), lower.Position);
        Assert.Equal(DragonBulletType.Ice, fight.Await<DragonBullet>().bulletElement);
        fight.Game.RunFor(0.6f);
        var health = dragon.healthPoint;
        Assert.True(health < dragon.healthPointMax);

        // Even an ice bullet, put in place of a shot at the breathing head, must leave the health
        // at that baseline.
        Spawn<DragonBullet>(upper.dragonBreath.dragonBullet)!
            .TakeOver(SpaceFight.Shoot(new Vector2(7, 7), upper.Position).Owner, DragonBulletType.Ice);
        fight.Game.RunUntil(() => !upper.isBreathing);
        Assert.Equal(5.5f, TimeManager.time - start, 0.15f);
        Assert.Equal(health, dragon.healthPoint);
        Assert.True(fight.DamageTaken > 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheNearHeadButtsAHeroWhoStandsAndIsStompedByOneWhoLands(bool onCeiling)
    {
        using var fight = SpaceFight.Begin(2);
        var dragon = (Enemy0702)fight.Foe;
        fight.HoldAttacks();
        if (onCeiling)
            WorldGravity.Flip();
        fight.Game.RunFor(1.5f);
        var head = dragon.NearHead;
        Assert.Same(onCeiling ? dragon.upperHead : dragon.lowerHead, head);

        head.HeadButt(5);
        fight.Game.RunFor(1.6f);
        Assert.True(fight.DamageTaken > 0);
        Assert.Equal(dragon.healthPointMax, dragon.healthPoint);

        // Puts him on the side of the head from which he falls on to it: 1.3 above it on the
        // ground, 1.3 below it when gravity pulls up.
        Hero.Position = head.Position + new Vector2(0.5f, 1.3f * WorldGravity.Up);
        fight.Game.RunFor(0.3f);
        // One stomp costs a tenth: 100 health would drop to 90, and the ratio to 0.9.
        Assert.Equal(0.9f, dragon.HealthRatio, 0.005f);
    }

    [Theory]
    [InlineData(PlayMode.Normal, false)]
    [InlineData(PlayMode.Hard, true)]
    public void ThunderIsKeptForTheHarderModes(int mode, bool thunders)
    {
        using var fight = SpaceFight.Begin(2, mode);
        var hasThundered = false;
        // Looks after each of 2400 steps, because a breath that came and went between two looks
        // would be missed; one sighting is enough to set the flag.
        for (var frame = 0; frame < 60 * 40; frame++)
        {
            fight.Game.Step();
            hasThundered |= ((Enemy0702)fight.Foe).upperHead.thunderBreath.IsLive;
        }

        Assert.Equal(thunders, hasThundered);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThunderPassesOverAHeroWhoKeepsToTheGroundButNotOverOneWhoJumps(bool onCeiling)
    {
        using var fight = SpaceFight.Begin(2, PlayMode.Hell);
        var dragon = (Enemy0702)fight.Foe;
        fight.HoldAttacks();
        if (onCeiling)
            WorldGravity.Flip();
        fight.Game.RunFor(1.5f);

        // Both heads thunder at once, so keeping to the surface has to save him from the two
        // together.
        dragon.upperHead.ThunderBreath(dragon.hellThunderBreath);
        dragon.lowerHead.ThunderBreath(dragon.hellThunderBreath);
        fight.Game.RunUntil(() => dragon.lowerHead.thunderBreath.IsLive);
        fight.Game.RunFor(1);
        Assert.Equal(0, fight.DamageTaken);

        // The jump comes during the same attack, so the damage that follows is due to leaving the
        // surface.
        fight.Game.Press(Key.Space);
        fight.Game.RunFor(1);
        Assert.True(fight.DamageTaken > 0);
    }

    [Fact]
    public void AHeldTriggerFlipsGravityOnce()
    {
        using var fight = SpaceFight.Begin(2);
        fight.HoldAttacks();
        var pad = fight.Game.PlugInPad();
        fight.Game.PointAt(Graphics.Camera.WorldToScreen(((Enemy0702)fight.Foe).gravityBall.Position));

        // The first press turns gravity up and the second turns it back. Ten further frames with
        // the trigger held must change nothing, and it is released before the next press.
        foreach (var pullsUp in (bool[])[true, false])
        {
            pad.Set(PadButton.RightTrigger, true);
            fight.Game.Step();
            for (var frame = 0; frame < 10; frame++)
            {
                fight.Game.Step();
                Assert.Equal(pullsUp, WorldGravity.PullsUp);
            }

            pad.Set(PadButton.RightTrigger, false);
            fight.Game.Step(3);
        }
    }

    [Fact]
    public void AnIceBallFreezesAndAShotShattersItIntoEightShards()
    {
        using var fight = SpaceFight.Begin(2);
        fight.HoldAttacks();
        var ball = Arena.Launch<DragonIceBall>(((Enemy0702)fight.Foe).upperHead.dragonBall, new Vector2(9, 4))!;
        // The ball has to freeze before it is shot, as the shards come from the ice.
        fight.Game.RunUntil(() => ball.transformed);
        Assert.True(ball.IsLive);

        SpaceFight.Shoot(ball.Position + new Vector2(1.5f, 0), ball.Position);
        fight.Game.RunUntil(() => !ball.IsLive, realSeconds: 1);

        Assert.Equal(8, PoolingManager.current!.CopiesOf(ball.iceShard).Count(shard => shard.IsLive));
    }

    [Fact]
    public void TheTalentCloudsDoNotOutstayTheirTime()
    {
        // The delay is set in prepare so that it is in place when the fight sets up its clouds;
        // the six seconds run below outlast its five.
        using var fight = new BossFight(SpaceFight.World, 2, prepare: () => LevelManager.delayEnemyAddedFromCloud = 5);
        fight.Await<AttackDelayCloud>();
        Assert.Equal(2, Scenes.FindAll<AttackDelayCloud>().Count());

        fight.Game.RunFor(6);
        Assert.Null(Scenes.Find<AttackDelayCloud>());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void KilledInTheMiddleOfAnAttackItIsSwallowedWhole(int attack)
    {
        using var fight = SpaceFight.Begin(2, PlayMode.Hard);
        var dragon = (Enemy0702)fight.Foe;
        // Gravity is turned up beforehand so that the death has something to put right.
        WorldGravity.Flip();
        fight.Game.RunUntil(() => dragon.previousAttackNumber == attack, realSeconds: 60);
        fight.Game.RunFor(1.1f);

        // With one health point left, a single hurt through a head is sure to kill, here without a
        // bullet.
        dragon.healthPoint = 1;
        dragon.HurtFromHead(dragon.upperHead, bullet: null);
        Assert.Equal((true, false, 1), (dragon.isDead, WorldGravity.PullsUp, Hero.Orientation));
        fight.Game.RunFor(1.8f);

        Assert.Null(Scenes.Find<DragonHead>());
        Assert.Null(Scenes.Find<DragonNeck>());
        Assert.Null(Scenes.Find<DragonBall>());
    }
}
