/*
 * Tries the hazards of world 3: the light that shrinks and is renewed by a firefly, the stagnant
 * pool that eats it, and the stalactite that falls after a number of landings. The mode test
 * starts the world itself, and the others take a BossFight from QuietArena, which they must
 * dispose of. They move the hero or press jump, step the game, and read the light, the stalactite
 * and the damage taken.
 */
namespace Tilo.Game.Tests;

/// <summary>The darkness and the roof, tried on the flat floor of a fight whose boss never attacks.</summary>
public sealed class CaveTests
{
    [Theory]
    [InlineData(PlayMode.Normal, false, false)]
    [InlineData(PlayMode.Hard, true, false)]
    [InlineData(PlayMode.Hell, true, true)]
    [InlineData(PlayMode.Arcade, true, false)]
    public void EachModeHasItsHazards(int mode, bool isDark, bool roofFalls)
    {
        using var game = new HeadlessGame();
        game.LoadSave();
        game.StartWorld(3, mode);
        game.RunUntilRunning();

        var darkness = Scenes.Find<Darkness>();
        Assert.Equal((isDark, isDark), (darkness is not null, Scenes.Find<Firefly>() is not null));
        Assert.Equal(roofFalls, Scenes.Find<Stalactite>() is not null);
        // The shade runs from 0, clear, at the hero to 1, fully dark, far away from him.
        if (darkness is not null)
            Assert.Equal((0, 1), (darkness.ShadeAt(Hero.Position), darkness.ShadeAt(new Vector2(-5, 9))));
    }

    [Fact]
    public void AFireflyTouchedTwiceRenewsTheLightAndComesBackOnce()
    {
        using var fight = QuietArena(PlayMode.Hard);
        var (game, light) = (fight.Game, FlashLight.current!);
        var firefly = light.flyingFirefly;
        light.Darkening(1);
        // Darkening stops at this lower bound, which leaves room for the light to wink without
        // going under minHorizontal.
        Assert.Equal(light.minHorizontal + light.winkRange, light.currentLightSize);
        game.RunUntil(() => firefly.IsLive);

        // The gaps make him touch the firefly, step 3 units away and touch it again, with two
        // frames at each place so that the second contact counts as a new one.
        foreach (var gap in (float[])[0, 3, 0])
        {
            Hero.Position = firefly.Position + new Vector2(0, gap);
            game.Step(2);
        }

        Hero.Position = new Vector2(0, 0.3f);
        Assert.Equal(light.maxHorizontal, light.currentLightSize, 0.02);
        game.RunUntil(() => !firefly.IsLive, realSeconds: 0.4f);
        game.RunUntil(() => firefly.IsLive, realSeconds: 5.1f);
        // Watches for a second return caused by the second touch: being placed afresh would show
        // as a jump of more than 0.2 in one frame, which normal flight does not reach.
        for (var frame = 0; frame < 4 * 60; frame++)
        {
            var x = firefly.Position.X;
            game.Step();
            Assert.InRange(firefly.Position.X - x, -0.2, 0.2);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStagnantPoolSmothersTheLightUnlessHeIsInABubble(bool shielded)
    {
        using var fight = QuietArena(PlayMode.Hell);
        var light = FlashLight.current!;
        light.flyingFirefly.Despawn();
        light.GetNewFirefly();
        (light.sizeDecay, Hero.isActiveShield) = (0, shielded);
        // Measured after sizeDecay was set to 0, so the ordinary shrinking of the light does not
        // mix with the loss that the pool causes.
        var size = light.currentLightSize;

        var pool = Content.Load<Template>("hazards/stagnant-pool").Create(position: new Vector2(0, -0.25f)).Get<PoolCroupie>();
        fight.Game.RunFor(0.5f);
        Assert.Equal(shielded ? 0 : 5 * pool.hellSizeDecay, size - light.currentLightSize, 0.001);
    }

    [Fact]
    public void EveryNthLandingDropsAStalactiteThatSticksAndScrollsAway()
    {
        using var fight = QuietArena(PlayMode.Hell);
        var (game, stalactite) = (fight.Game, Scenes.Find<Stalactite>()!);
        // Jumps again and again while the stalactite is above the top of the view, and returns how
        // many landings that took.
        int LandingsUntilFall()
        {
            var landings = 0;
            for (; stalactite.Position.Y > CameraManager.cameraUpPosition; landings++)
            {
                game.Press(Key.Space);
                // Take-off has to be seen first. Otherwise the hero would still count as grounded
                // from before the jump, and the landing would be reported at once.
                game.RunUntil(() => !Hero.IsGrounded());
                game.RunUntil(Hero.IsGrounded);
                game.Step(2);
            }

            return landings;
        }

        for (var fall = 0; fall < 2; fall++)
        {
            var landings = LandingsUntilFall();
            // Only the second round begins right after a completed fall, so only its count can be
            // held against numberOfLandBeforeFall.
            if (fall > 0)
                Assert.Equal(stalactite.numberOfLandBeforeFall, landings);

            game.RunUntil(() => stalactite.landingDust.Active, realSeconds: 1);
            Assert.Equal(-1.5, stalactite.Position.Y, 0.11);
            Assert.InRange(stalactite.Position.X, 8.5, 10);
            var taken = fight.DamageTaken;
            // He stands still while the stuck stalactite scrolls through him, which must hurt. It
            // is then back above the view, as the next round needs.
            game.RunUntil(() => stalactite.Position.Y > CameraManager.cameraUpPosition, realSeconds: 3);
            Assert.True(fight.DamageTaken > taken);
        }
    }

    [Theory]
    [InlineData("world3/obstacles/obstacles#Ruby", false)]
    [InlineData("world3/obstacles/obstacles#Rock", false)]
    [InlineData("pickups/magnet", true)]
    public void AStalactiteShattersWhereItCouldNotBeJumped(string neighbour, bool sticks)
    {
        using var fight = QuietArena(PlayMode.Hell);
        var (game, stalactite) = (fight.Game, Scenes.Find<Stalactite>()!);
        // One landing is enough now, so a single jump brings it down.
        stalactite.numberOfLandBeforeFall = 1;
        game.Press(Key.Space);
        game.RunUntil(() => stalactite.Owner.Parent is not null);
        // The neighbour lands 2 units to the left of the stalactite and under the same parent, so
        // the two keep their distance while the ground scrolls.
        var beside = Content.Load<Template>(neighbour).Create(position: new Vector2(stalactite.Position.X - 2, -0.25f));
        beside.SetParent(stalactite.Owner.Parent);

        game.RunUntil(() => stalactite.landingDust.Active);
        // A live collider means that it stuck. Next to a ruby or a rock it shatters, while a
        // magnet does not matter to it.
        Assert.Equal(sticks, stalactite.Get<Collider>().IsLive);
        beside.Remove();
        game.RunUntil(() => stalactite.Owner.Parent is null);
        // Once detached it must have its collider back, even after shattering, or the next fall
        // could not hurt.
        Assert.True(stalactite.Get<Collider>().IsLive);
    }

    private static BossFight QuietArena(int mode)
    {
        var fight = new BossFight(3, 2, mode);
        // An infinite wait never runs out, so no shot of the boss adds to the damage or disturbs
        // the hero.
        fight.Foe.timeToFire = float.PositiveInfinity;
        return fight;
    }
}
