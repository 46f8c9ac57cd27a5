/*
 * Tests the first boss of world 3, who dives, carries the hero off and on Hard eats his firefly.
 * Her attacks come at their own time, so Prolong holds the fight open until one occurs, and
 * AwaitGrab builds on it to return her with the hero in her jaws. Tests that end a grab finish
 * with AssertHeroIsFree, which proves control by making him fly again.
 */
namespace Tilo.Game.Tests;

public sealed class SpiderTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AGrabbedHeroRisesAndIsDroppedUnlessHeWriggles(bool wriggles)
    {
        using var fight = new BossFight(3, 1);
        var spider = AwaitGrab(fight);
        fight.Game.RunUntil(() => Hero.Position.Y > 1.5f, realSeconds: 1);
        var before = fight.DamageTaken;

        while (spider.heroGrabbed)
        {
            if (wriggles)
                fight.Game.Press(Key.Space);
            fight.Game.RunFor(0.12f);
        }

        // Both outcomes are read from one flag: wriggling must leave him below 6 and unhurt, and
        // idling must do neither.
        Assert.Equal(wriggles, Hero.Position.Y < 6);
        Assert.Equal(wriggles, fight.DamageTaken == before);
        AssertHeroIsFree(fight);
    }

    [Fact]
    public void KilledWithTheHeroInHerJawsSheLetsGo()
    {
        using var fight = new BossFight(3, 1);
        var spider = AwaitGrab(fight);
        fight.Game.RunFor(0.5f);
        fight.Game.Press(Key.Space);
        fight.Strike(spider.healthPoint);

        Assert.False(spider.heroGrabbed);
        AssertHeroIsFree(fight);
        // Gaining a parent shows that her body has been attached to something else after death.
        fight.Game.RunUntil(() => spider.Owner.Parent is not null, realSeconds: 1);
    }

    [Fact]
    public void AfterAMissedDiveATouchIsNoGrab()
    {
        using var fight = new BossFight(3, 1);
        var spider = (Enemy0301)fight.Foe;
        Prolong(fight, () => spider.myAnim.Flag("diving"));
        // Prolong has just put him back at X 0, so he is moved only now, three units to her right,
        // and the dive misses. He is brought under her once she has stopped.
        Hero.Owner.X = spider.Position.X + 3;
        fight.Game.RunUntil(() => spider.myAnim.Flag("stopped"), realSeconds: 2);

        Hero.Owner.X = spider.Position.X;
        fight.Game.Step(5);
        Assert.False(spider.heroGrabbed);
    }

    [Fact]
    public void OnHardSheEatsTheFireflyWhichComesBack()
    {
        using var fight = new BossFight(3, 1, PlayMode.Hard);
        var (spider, firefly) = ((Enemy0301)fight.Foe, FlashLight.current!.flyingFirefly);
        Prolong(fight, () =>
        {
            // This runs at each poll, so her height is checked throughout the wait and not just at
            // its end.
            Assert.InRange(spider.Position.Y, -1, spider.maxHeight);
            return spider.myAnim.ClipName == "chew";
        });

        Assert.False(firefly.IsLive);
        Assert.InRange(Vector2.Distance(firefly.Position, spider.Position), 0, 3);
        fight.Game.RunUntil(() => firefly.IsLive, realSeconds: 6);
    }

    [Fact]
    public void OnHellBothHealthFactorsApply()
    {
        using var fight = new BossFight(3, 1, PlayMode.Hell, prepare: () =>
        {
            // The values are set before the fight begins, because the maximum is scaled from them.
            // Fixed inputs also keep the expected 1875 free of the scene's own tuning.
            var spider = Level.enemyMiddle[0].Get<Enemy>();
            (spider.healthPointMax, spider.hardCoefficient, spider.hellCoefficient) = (100, 0.5f, 1.25f);
        });

        Assert.Equal(1875, fight.Foe.healthPointMax);
    }

    private static Enemy0301 AwaitGrab(BossFight fight)
    {
        var spider = (Enemy0301)fight.Foe;
        // Lifts her limit on grabs, so that she cannot run out of them before one succeeds.
        spider.maxNumberOfGrab = int.MaxValue;
        Prolong(fight, () => spider.heroGrabbed);
        return spider;
    }

    /// <summary>Plays past the time limit, with the hero kept in his place, until an attack has come.</summary>
    private static void Prolong(BossFight fight, Func<bool> until) => fight.Game.RunUntil(
        () =>
        {
            (LevelManager.enemyTimeToKill, Hero.Owner.X) = (fight.Foe.timeToKill, 0);
            // The countdown and the hero's place are renewed before the condition is read, so the
            // limit cannot pass during a long wait. When it holds, he stands at X 0.
            return until();
        },
        realSeconds: 300);

    /// <summary>
    /// Landing alone is not enough: the flying animation must have ended, and a key press must lift
    /// him above 2.5 within half a second.
    /// </summary>
    private static void AssertHeroIsFree(BossFight fight)
    {
        fight.Game.RunUntil(Hero.IsGrounded, realSeconds: 2);
        fight.Game.RunFor(0.3f);
        Assert.False(Hero.myAnim.Flag("flying"));

        fight.Game.Press(Key.Space);
        Assert.True(Hero.activateTouch);
        fight.Game.RunUntil(() => Hero.Position.Y > 2.5f, realSeconds: 0.5f);
    }
}
