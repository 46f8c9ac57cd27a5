/*
 * Follows talents whose effect shows through a pickup, a boss or both. Each test sets its talents
 * as the run is prepared, gives the hero real pickups, and then reads the boss, the shot, the
 * speed or the leaves. Pickups come before the boss or the flight, because it is their stored
 * effect that is being checked.
 */
namespace Tilo.Game.Tests;

/// <summary>The talents that work only through a pickup or a boss, followed all the way to what they promise.</summary>
public sealed class TalentEffectTests
{
    [Fact]
    public void WhatPickupsEarnOnTheWayIsSpentOnTheNextBoss()
    {
        using var run = MeadowRun.Flat(
            () => (Talents.shieldAtk, Talents.lastWishDef, Talents.healAtk, Talents.bossLengthBonus) = (4, 6, 12, 7),
            PlayMode.Hard);
        foreach (var kind in (string[])["last-wish", "bubble", "heal"])
            run.Give<Pickup>(kind);

        var snail = (Enemy0101)run.MeetBoss(plain: false);
        // The effects need time to reach the boss before his values are read.
        run.Game.RunFor(2.5f);

        Assert.Equal(snail.hardDefense - 4 - 3, snail.defense);
        Assert.Equal(snail.healthPointMax - 12, snail.healthPoint);
        // The time is compared with that of the boss's template, which the talent leaves alone.
        Assert.Equal(Level.enemyMiddle[0].Get<Enemy>().timeToKill + 7, snail.timeToKill);
    }

    [Fact]
    public void AWishStrengthensEveryShotAndGatheredLeavesOnlyTheFirst()
    {
        using var run = MeadowRun.Flat(() => (Talents.lastWishAtk, Talents.leafAtk) = (3, 1));
        run.Give<LastWishPickup>("last-wish");
        run.Give<MultiplierPickup>("leaf-multiplier");
        for (var leaf = 0; leaf < 20; leaf++)
            run.Give<CoinPickup>("leaf1");
        var boss = run.MeetBoss(plain: false);

        int PowerOfAShot()
        {
            // Waiting until no bullet is left makes sure that the one found below is the new one.
            run.Game.RunUntil(() => Scenes.Find<BulletManager>() is null);
            run.Game.ClickAt(Graphics.Camera.WorldToScreen(boss.Position));
            run.Game.Step(2);
            return Scenes.Find<BulletManager>()!.bulletPower - Hero.attack;
        }

        // The calls run from left to right. The first shot carries 3 from the wish and 2 from the
        // leaves, the second the 3 alone.
        Assert.Equal((3 + 2, 3), (PowerOfAShot(), PowerOfAShot()));
    }

    [Fact]
    public void ABirdTakenInAGlideIsFasterWithItsTalentsAndLeavesHisSpeedAsItWas()
    {
        using var run = MeadowRun.Flat(
            () => (Talents.cloudSkill, Talents.buffPower, Talents.flightDef, Talents.lastWishDef) = (1, 9, 10, 10));
        var speed = Hero.moveSpeed;
        run.Give<LastWishPickup>("last-wish");
        Input.Keyboard.Set(Key.Space, true);
        run.Game.RunUntil(() => Hero.planingCloud.Active);

        run.Give<FlyPickup>("bird");
        run.Game.RunFor(2);
        // Doubled and raised by a tenth from the speed before the glide, so the glide's own boost
        // must not be multiplied in.
        Assert.Equal(speed * 2 * 1.1, Hero.moveSpeed, 0.01);

        run.Game.RunUntil(() => !Hero.isFlying && Hero.IsGrounded());
        Assert.Equal(speed, Hero.moveSpeed, 0.01);
    }

    [Fact]
    public void ATapOnTheBubblePullsInLeavesWithinItsReach()
    {
        using var run = MeadowRun.Flat(() => Talents.shieldSkill = 1);
        run.Give<InviciblePickup>("bubble");
        // The two spots differ in their last number, 4 and 6. One leaf at the end means that the
        // bubble's reach lies between them.
        run.Lay("pickups/leaf-spot", 1, 4);
        run.Lay("pickups/leaf-spot", 1, 6);
        run.Game.Step(2);

        run.Game.ClickAt(Graphics.Camera.WorldToScreen(Hero.Position));
        run.Game.RunFor(1.5f);

        Assert.Equal(1, ScoreManager.leaf);
    }
}
