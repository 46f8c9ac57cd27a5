/*
 * Lays single hazards ahead of the running hero and lets the ground carry them to him: flyers,
 * mushrooms and a lightning strike. The tests check when each one starts to act, where it meets
 * him, and what it costs or pays.
 */
namespace Tilo.Game.Tests;

public sealed class SmallHazardTests
{
    [Theory]
    [InlineData("bee", 0)]
    [InlineData("wasp", 0.6f)]
    [InlineData("beetle", 1.5f)]
    [InlineData("dragonfly", 0)]
    [InlineData("crow", 0.3f)]
    public void AFlyerWaitsForTheLevelToMoveAndMeetsHimNearItsPlace(string kind, float sway)
    {
        using var run = MeadowRun.Flat();
        var (speed, flyer) = (Hero.moveSpeed, run.Lay($"hazards/{kind}", 21, 4));
        // The spot marks the same place without flying. When the flyer reaches the hero at 0, the
        // spot has to be within 1 unit of him.
        var spot = run.Lay("pickups/spot", 21, 4);
        Hero.moveSpeed = 0;
        run.Game.Step(5);
        Assert.Equal(spot.Position, flyer.Position);

        Hero.moveSpeed = speed;
        run.Game.RunUntil(() => flyer.X <= 0);

        Assert.Equal(0, spot.X, 1.0);
        // The sway widens the allowed height: for the wasp 0.6 + 0.26, so between 3.14 and 4.86.
        Assert.Equal(4, flyer.Y, sway + 0.26);
    }

    [Theory]
    [InlineData(PlayMode.Normal, 5)]
    [InlineData(PlayMode.Hell, 10)]
    public void AMushroomStingsFromTheSideAndThrowsAndPaysFromAbove(int mode, int damage)
    {
        using var run = MeadowRun.Flat(mode: mode);
        run.Lay("hazards/mushroom", 2);
        run.Game.RunFor(0.8f);
        Assert.Equal((Hero.healthPointMax - damage, 0), (Hero.healthPoint, Progress.splashedShroom));

        // Far enough ahead that the jump comes down on top of it.
        run.Lay("hazards/mushroom", 5.6f);
        run.Game.Press(Key.Up);
        run.Game.RunUntil(() => Progress.splashedShroom == 1, realSeconds: 1);

        // Measured from the moment of the splash, so this is the height of the throw and not of
        // his own jump.
        Assert.InRange(run.MeasureRise(), 3.3, 3.8);
        Assert.Equal((Hero.healthPointMax - damage, 1), (Hero.healthPoint, ScoreManager.GetExperience()));
    }

    [Fact]
    public void LightningFallsAheadAndOnlyThenBurns()
    {
        using var run = MeadowRun.Flat();
        var strike = run.Lay("hazards/strike", 12);

        run.Game.RunUntil(() => strike.Get<Sprite>().Visible);
        Assert.Equal(7, strike.X, 0.2);
        // The bolt shows before its collider is enabled, so it can be seen 7 units ahead without
        // hurting yet.
        Assert.False(strike.Get<Collider>().Enabled);

        run.Game.RunUntil(() => strike.X < -1);
        Assert.True(Hero.HealthRatio < 1);
    }
}
