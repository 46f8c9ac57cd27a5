/*
 * Lays pools in the hero's way, or adds level-wide effects to the scene, and checks what they do
 * to his position, his jumps and the overlays on the screen. Most tests wait for Hero.pooled or a
 * flag of the effect instead of a fixed time, since contact depends on how the ground scrolls.
 */
namespace Tilo.Game.Tests;

public sealed class PoolEffectTests
{
    [Theory]
    [InlineData("water", false, true)]
    [InlineData("water", true, false)]
    [InlineData("grease", false, true)]
    [InlineData("grease", true, false)]
    [InlineData("ice", true, true)]
    [InlineData("lava", false, false)]
    [InlineData("mud", false, false)]
    public void PoolsPushHimBackUnlessABubbleStopsThem(string kind, bool inBubble, bool pushes)
    {
        using var run = MeadowRun.Flat(mode: PlayMode.Hell);
        if (inBubble)
            run.Give<InviciblePickup>("bubble");
        run.Lay($"hazards/{kind}-pool", 3);

        // Waits for him to enter and then to leave the pool, so that the whole push is over before
        // his position is read.
        run.Game.RunUntil(() => Hero.pooled);
        run.Game.RunUntil(() => !Hero.pooled, realSeconds: 2);

        Assert.Equal(pushes, Hero.Owner.X < -0.2f);
    }

    [Fact]
    public void GreaseShortensHisJumpsUntilHeHasRunItOff()
    {
        using var run = MeadowRun.Flat();
        var grease = run.Add<Mud>("grease");
        run.Lay("hazards/grease-pool", 3);
        run.Game.RunUntil(() => grease.isGreasy);

        run.Game.Press(Key.Up);
        Assert.Equal(1, grease.screenOil.Share, 0.5);
        // Press has already lifted him, so the height gained above his resting 0.2 is added to the
        // rest of the rise. Owner.Y is read before MeasureRise runs: at 0.5 with 0.7 still to
        // come, the jump is 1 high.
        Assert.Equal(grease.maxJumpHeight, Hero.Owner.Y - 0.2f + run.MeasureRise(), 0.1);

        run.Game.RunUntil(() => !grease.isGreasy);
        Assert.Equal((Color.White, 0), (Hero.mySprite.Tint, grease.screenOil.Share));
        run.Game.Press(Key.Up);
        // Without grease the same sum gives the full jump of 3.
        Assert.Equal(3, Hero.Owner.Y - 0.2f + run.MeasureRise(), 0.1);
    }

    [Fact]
    public void SnowBarsJumpsAfterALandingAndAllOverIce()
    {
        using var run = MeadowRun.Flat();
        var snow = run.Add<SnowyLand>("snow");
        run.Game.Press(Key.Up);
        run.MeasureRise();
        run.Game.Step(2);
        Assert.Equal((false, 0), (snow.canJump, Hero.maxDoubleJump));
        var landedAt = Level.distanceTraveled;
        run.Game.RunUntil(() => snow.canJump);
        // The ban is measured in ground covered, not in time: jumps return about 1.75 units after
        // the landing.
        Assert.Equal(1.75, Level.distanceTraveled - landedAt, 0.3);

        run.Lay("hazards/ice-pool", 3);
        run.Game.RunUntil(() => Hero.pooled);
        // Stops as soon as he leaves the ice or a jump is allowed, so canJump still being false
        // proves that it was barred all the way across.
        run.Game.RunUntil(() => !Hero.pooled || snow.canJump);
        Assert.False(snow.canJump);
        run.Game.RunFor(0.5f);
        Assert.Equal((1, 0), (Hero.maxDoubleJump, snow.screenIce.Share));
    }

    [Theory]
    [InlineData(false, 8.3f)]
    [InlineData(true, 0.2f)]
    public void HotGroundThrowsHimUpInTheEndAndLavaAtOnce(bool lava, float seconds)
    {
        using var run = MeadowRun.Flat();
        var ground = run.Add<BurningGround>("burning-ground");
        var start = TimeManager.time;
        if (lava)
            run.Lay("hazards/lava-pool", 3);

        // No key is pressed, so an upward speed above 1 can only come from the ground throwing
        // him. That takes 8.3 seconds on hot ground and 0.2 on lava.
        run.Game.RunUntil(() => Hero.myRb.Velocity.Y > 1);

        Assert.Equal(seconds, TimeManager.time - start, 0.15);
        Assert.True(ground.screenFlam.Share > 0.9f);
        run.Game.RunFor(0.95f);
        // The flames fade slowly: from above 0.9 at the throw to about half 0.95 seconds later.
        Assert.Equal(0.5, ground.screenFlam.Share, 0.06);
    }

    [Fact]
    public void AGravityPoolFlipsHimOnlyOnce()
    {
        using var run = MeadowRun.Flat();
        var pool = run.Lay("hazards/gravity-pool", 3);
        run.Game.RunUntil(() => Hero.Owner.Y > 2, realSeconds: 1);

        // Puts the pool on him again after the flip. If it worked twice, gravity would point down
        // once more and the check below would fail.
        pool.Position = Hero.Position;
        run.Game.Step(3);

        Assert.True(Physics.Gravity.Y > 0 && Hero.Orientation < 0);
    }

    [Fact]
    public void MudCloudsTheViewWhichThenClears()
    {
        using var run = MeadowRun.Flat();
        var screen = run.Add<MudScreen>("mud-screen");
        run.Lay("hazards/mud-pool", 3);

        run.Game.RunUntil(() => screen.Get<Sprite>().Tint.A > 0.4f, realSeconds: 1);
        run.Game.RunUntil(() => screen.Get<Sprite>().Tint.A == 0, realSeconds: 4);
    }

    [Theory]
    [InlineData(PlayMode.Hard, false)]
    [InlineData(PlayMode.Hell, true)]
    public void TheRiptideSwellsOnlyOnHellButAlwaysBringsItsBalloon(int mode, bool swells)
    {
        using var run = MeadowRun.Flat(mode: mode);
        var riptide = run.Add<Riptide>("riptide");
        var most = 0f;
        for (var frame = 0; frame < 8 * 60; frame++)
        {
            run.Game.Step();
            // Keeps the peak, because the added speed rises and falls; on hell it has to reach the
            // full magnitude.
            most = MathF.Max(most, Level.addedMoveSpeed);
        }

        Assert.Equal(swells ? riptide.magnitude : 0, most, 0.01);
        Assert.Same(riptide.balloonController, Hero.parachute.Get<Animator>().Clips);
    }
}
