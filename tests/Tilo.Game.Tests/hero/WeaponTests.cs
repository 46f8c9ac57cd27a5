/*
 * Fires the hero's weapon with clicks at world points and reads the outcome from static state such
 * as Progress and Hero, or from the one bullet in the scene. Each test starts a flat run and meets
 * the boss before the shot that counts, because a click outside a fight spends nothing.
 */
namespace Tilo.Game.Tests;

public sealed class WeaponTests
{
    private static readonly Vector2 Sky = new(9, 7);

    [Fact]
    public void ShotsNeedAFightAndAmmunitionWhichComesBack()
    {
        using var run = MeadowRun.Flat();
        run.Click(Sky);
        Assert.Equal(0, Progress.numberOfShot);

        run.MeetBoss();
        // At rate 0 the weapon does not reload between clicks, so five clicks still count only the
        // 3 shots it held. Rate 5 below brings currentLoad back to 1 within two seconds.
        Hero.weapon.weaponFireRate = 0;
        for (var click = 0; click < 5; click++)
        {
            run.Click(Sky);
            run.Game.RunFor(0.3f);
        }

        Assert.Equal(3, Progress.numberOfShot);
        Hero.weapon.weaponFireRate = 5;
        run.Game.RunFor(2);
        Assert.Equal(1, Hero.weapon.currentLoad, 0.02f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void AShotGoesTowardsTheClickAlsoUpsideDown(int orientation)
    {
        using var run = MeadowRun.Flat();
        run.MeetBoss();
        Hero.Owner.Scale = new Vector2(1, orientation);

        run.Click(Sky);

        Assert.Equal((Sky - Hero.Position).Angle(), Scenes.Find<BulletManager>()!.Get<Body>().Velocity.Angle(), 0.5f);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(4, 0, false)]
    [InlineData(4, 5, true)]
    public void AShotAimedTooHighHitsOnlyIfItHomes(float tooHigh, int homing, bool hits)
    {
        using var run = MeadowRun.Flat(() => Talents.shotRemote = homing);
        var boss = run.MeetBoss();

        run.Click(boss.Position + new Vector2(0, tooHigh));
        run.Game.RunFor(2);

        // A hit costs the boss 10. Aimed 4 units too high, the shot misses with homing 0 and hits
        // with homing 5; either way the bullet is gone afterwards.
        Assert.Equal(hits ? 10 : 0, boss.healthPointMax - boss.healthPoint);
        Assert.Null(Scenes.Find<BulletManager>());
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-1, 0.2f)]
    public void ABulletLeavesPlayOnEverySide(float x, float y)
    {
        using var run = MeadowRun.Flat();
        run.MeetBoss();
        run.Click(Sky);
        var bullet = Scenes.Find<BulletManager>()!;

        // Replaces the aimed flight with 7 units a second straight up, or (-7, 1.4) to the left,
        // so one second carries it out of play.
        bullet.Get<Body>().Velocity = new Vector2(x, y) * 7;
        run.Game.RunFor(1);

        Assert.False(bullet.IsLive);
    }

    [Fact]
    public void AReturnedShotHurtsTheHero()
    {
        using var run = MeadowRun.Flat();
        var boss = run.MeetBoss();
        boss.sendBack = 100;

        run.Click(boss.Position);
        run.Game.RunFor(1.5f);

        Assert.Equal(150 - 9, Hero.healthPoint);
    }
}
