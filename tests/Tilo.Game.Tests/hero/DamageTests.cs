/*
 * Checks how a hit is reckoned and what it sets off, for the hero and for a boss. The tests set
 * the values that matter, call Hurt directly and compare health with sums worked out by hand. Most
 * start from the hero's 150 health points. Time between two hits matters, since a hit that costs
 * health shuts out the next for a moment.
 */
namespace Tilo.Game.Tests;

public sealed class DamageTests
{
    /// <summary>
    /// Damage is multiplied by 100 / (100 + defence): 30 against 50 costs 20. Penetration of 50
    /// brings 100 defence down to the same result. Even 0.4 costs one point, and 2.5 costs 2.
    /// </summary>
    [Theory]
    [InlineData(30, 50, 0, false, 20)]
    [InlineData(30, 100, 50, false, 20)]
    [InlineData(30, 100, 0, true, 30)]
    [InlineData(0.4f, 100, 0, false, 1)]
    [InlineData(2.5f, 0, 0, true, 2)]
    public void DefenceSoftensAHitAndASecondOneSoonAfterDoesNothing(
        float damage, int defense, int penetration, bool ignoreDefense, int lost)
    {
        using var run = MeadowRun.Flat();
        Hero.defense = defense;

        Hero.Hurt(damage, penetration, ignoreDefense, null);
        Assert.Equal(lost > 1, Clock.IsFrozen);
        run.Game.RunFor(0.2f);
        Hero.Hurt(damage, penetration, ignoreDefense, null);
        Assert.Equal(150 - lost, Hero.healthPoint);

        // The second hit came after 0.2 seconds and did nothing. Now 0.35 have passed since the
        // first, and a hit counts again.
        run.Game.RunFor(0.15f);
        Hero.Hurt(damage, penetration, ignoreDefense, null);
        Assert.Equal(150 - 2 * lost, Hero.healthPoint);
    }

    [Fact]
    public void CriticalsThornsAndVampirismWorkOnOneHit()
    {
        using var run = MeadowRun.Flat();
        var boss = run.MeetBoss();
        (Hero.healthPoint, Hero.criticalHit, Hero.vampirisme, boss.reflection) = (100, 100, 100, 100);

        boss.Hurt(20, 0, ignoreDefense: false, Hero);

        // The critical makes 30 of the 20. The boss returns the plain 20, and the hero regains 3,
        // a tenth of what the boss lost.
        Assert.Equal(boss.healthPointMax - 30, boss.healthPoint);
        Assert.Equal(100 - 20 + 3, Hero.healthPoint);
    }

    [Fact]
    public void ADodgedHitCostsNoHealthButSpoilsTheFight()
    {
        using var run = MeadowRun.Flat();
        var boss = run.MeetBoss();
        Hero.dodge = 100;

        Hero.Hurt(20, 0, ignoreDefense: false, boss);

        // A dodge gives no invincibility, yet the first boss's entry is marked as a fight in which
        // he was hit.
        Assert.Equal((150, false, true), (Hero.healthPoint, Hero.invincible, Hero.hitDuringBoss[0]));
    }

    [Fact]
    public void InvincibilityIsNeverShortenedAndNeverEndless()
    {
        using var run = MeadowRun.Flat();
        Hero.SetInvincible(0);
        Assert.False(Hero.invincible);

        Hero.SetInvincible(1);
        // The shorter time must neither replace the longer nor be added to it: at 0.9 seconds he
        // is still covered, at 1.05 no longer.
        Hero.SetInvincible(0.1f);
        run.Game.RunFor(0.9f);
        Assert.True(Hero.invincible);
        run.Game.RunFor(0.15f);
        Assert.False(Hero.invincible);
    }

    [Fact]
    public void AShieldTakesWhatItCan()
    {
        using var run = MeadowRun.Flat(() => Talents.shieldDef = 5);
        Hero.rotatingShield.CreateShield(5);

        Hero.Hurt(3, 0, ignoreDefense: true, null);
        Assert.Equal((2, 150), (Hero.permanentShield, Hero.healthPoint));
        // This hit follows at once, so the one the shield swallowed must not have made him
        // invincible. The shield's last 2 come off the 8, and 6 reach his health.
        Hero.Hurt(8, 0, ignoreDefense: true, null);
        Assert.Equal((0, 144), (Hero.permanentShield, Hero.healthPoint));
    }

    [Theory]
    [InlineData(0, "dead")]
    [InlineData(3, "dead-air")]
    [InlineData(-3, "dead_fall")]
    [InlineData(12, null)]
    public void EveryDeathReachesTheEndScreen(float rise, string? clip)
    {
        using var run = MeadowRun.Flat();
        Hero.Owner.Y += rise;
        // The rise picks the death: on the ground, falling above it or below the floor. At 12 no
        // clip is expected, but the end screen must still come.
        Hero.myRb.Velocity = new Vector2(0, -MathF.Abs(rise));

        Hero.Hurt(999, 0, ignoreDefense: true, null);
        run.Game.RunUntil(() => Hud.endUI.Active, realSeconds: 5);

        Assert.Equal(1, Progress.numberOfDeath);
        if (clip is not null)
            Assert.Equal((clip, true), (Hero.myAnim.ClipName, Hero.myAnim.Progress >= 1));
    }
}
