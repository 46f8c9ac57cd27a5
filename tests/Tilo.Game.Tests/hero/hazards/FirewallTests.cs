/*
 * Follows the wall of fire that creeps up from the left in world 2 on hard, and the ball of water
 * that pushes it back when tapped. GainOfATap does the timing and the measuring for the tests,
 * with the mouse or with a pad if one is plugged in.
 */
namespace Tilo.Game.Tests;

public sealed class FirewallTests
{
    [Fact]
    public void OnNormalThereIsNoWall()
    {
        using var fight = new BossFight(2, 1);

        Assert.Null(Scenes.Find<Firewall>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnHardItCreepsYieldsAUnitToATapAndKills(bool withPad)
    {
        using var fight = new BossFight(2, 1, PlayMode.Hard);
        if (withPad)
            fight.Game.PlugInPad();
        var wall = Scenes.Find<Firewall>()!;
        fight.Game.RunUntil(() => wall.Position.X > CameraManager.cameraLeftPosition + 1.5f);

        Assert.Equal(1, GainOfATap(fight, wall, age: 0.5f), 0.1);

        fight.Game.RunUntil(() => Hero.isDead, realSeconds: 60);
        // It kills on contact: at his death the wall stands at the left edge of his collider.
        Assert.Equal(Hero.myCollider.Bounds.Left, wall.Position.X, 0.05);
    }

    [Theory]
    [InlineData(0.2f, 0.7f)]
    [InlineData(0.8f, -0.2f)]
    public void TheCactusSpoilsTheWaterAsItAges(float age, float gain)
    {
        using var fight = new BossFight(2, 2, PlayMode.Hard);
        var wall = Scenes.Find<Firewall>()!;
        wall.Owner.X = -4;

        Assert.Equal(gain, GainOfATap(fight, wall, age), 0.1);
    }

    /// <summary>Taps the next ball when this share of its life has passed, and tells how far that moved the wall back.</summary>
    private static float GainOfATap(BossFight fight, Firewall wall, float age)
    {
        const float Settling = 0.4f;
        var ball = wall.ballOfWater;
        // Waits for a gap and then for a new ball, because the age of one already in play is
        // unknown.
        fight.Game.RunUntil(() => !ball.IsLive);
        fight.Game.RunUntil(() => ball.IsLive);
        var tapTime = TimeManager.time + age * ball.hardLifeTime;
        while (TimeManager.time < tapTime)
            fight.Game.PointAt(Graphics.Camera.WorldToScreen(ball.Position));

        var before = wall.Position.X;
        if (fight.Game.Pad is null)
            fight.Game.ClickAt(Graphics.Camera.WorldToScreen(ball.Position));
        else
            fight.Game.Press(PadButton.RightTrigger);
        fight.Game.RunFor(Settling);
        // Adds back what the wall crept while settling. From -4 at a speed of 0.5 it would reach
        // -3.8; if it stands at -4.5 instead, the gain is 0.7.
        return before + wall.hardMoveSpeed * Settling - wall.Position.X;
    }
}
