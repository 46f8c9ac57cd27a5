/*
 * Covers the last wish of hero 8, a flight that takes the place of his death. One test lets the
 * flight run to its end and expects the end screen. The other cancels it twice and expects a
 * living hero on the ground each time.
 */
namespace Tilo.Game.Tests;

public sealed class LastWishTests
{
    private const int Wisp = 8;

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void TheHeroRisesFliesIsTakenAndTheRunEndsEvenWithTimeLeftOver(float leftOver)
    {
        using var run = MeadowRun.Flat(() => Talents.lastWishSkill = 1, hero: Wisp);
        var wish = Hero.lastWish!;
        // Waiting longer than lifeTime first shows that an unused wish does not run down.
        run.Game.RunFor(wish.lifeTime + 1);

        Hero.Hurt(9999, 0, true, null);
        run.Game.RunUntil(() => Hero.IsOnLastWish, realSeconds: 0.6f);
        Assert.True(Hero is { isFlying: true, isDead: false, HealthRatio: > 0.9f, Owner.Y: > 6 });
        Assert.Equal(1, Progress.numberOfResurrect);

        run.Game.RunUntil(() => wish.currentAngel is not null, realSeconds: 3.2f);
        run.Game.RunFor(0.6f);
        var before = wish.timeToLive;
        run.Game.ClickAt(Graphics.Camera.WorldToScreen(wish.currentAngel!.Position));
        run.Game.RunFor(0.5f);
        // The 2 is the net gain half a second after the click.
        Assert.Equal(before + 2, wish.timeToLive, 0.25);

        run.Game.RunUntil(() => wish.effectEnding);
        // Time added once the ending has begun must not keep the run alive, so 3 has to end like
        // 0.
        wish.AddTimeToLive(leftOver);
        run.Game.RunUntil(() => Hud.endUI.Active, realSeconds: 6);
        Assert.Equal((true, null, 1), (Hero.isDead, Hero.lastWish, Progress.numberOfDeath));
    }

    [Fact]
    public void ACancelledFlightPutsHimBackOnSolidGroundAndTheWishWorksAgain()
    {
        using var run = MeadowRun.Flat(hero: Wisp);
        var wish = Hero.lastWish!;
        for (var use = 0; use < 2; use++)
        {
            LevelManager.Kill(Hero);
            run.Game.RunUntil(() => Hero.IsOnLastWish, realSeconds: 1);
            run.Game.RunFor(1);

            LevelManager.CleanPickup(wish);
            run.Game.RunUntil(() => Hero.wasGrounded);
            run.Game.RunFor(1);
            Assert.True(Hero is { isDead: false, isFlying: false, activateTouch: true, Owner.Y: > 0 and < 0.3f });
            // Getting the same object back arms it for the next round.
            Assert.Same(wish, run.Give<LastWishPickup>("last-wish"));
        }
    }
}
