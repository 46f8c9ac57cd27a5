/*
 * Plays the fight against boss 1 of world 6 through both of its stages: the yeti, then the snowman
 * who takes over at his first death and rains balls. Each test sets up its own BossFight, silences
 * or forces attacks through the boss's public fields, runs the game forward and reads shared
 * static state such as Hero, Scenes and SnowyLand. Tests of the second stage start with BeatYeti.
 * Drop takes the snowman it returns, stops his rain and lets one ball of a chosen kind fall.
 */
namespace Tilo.Game.Tests;

public sealed class YetiTests
{
    [Fact]
    public void AHitDelaysTheYetiAndLaysIceThatBarsJumps()
    {
        using var fight = new BossFight(6, 1);
        // Read before the strike, because the strike itself pushes timeToFire one second later.
        var due = fight.Foe.timeToFire;
        fight.Strike(1);
        Assert.Equal(due + 1, fight.Foe.timeToFire);

        fight.Game.RunUntil(() => Hero.pooled, realSeconds: 4);
        Assert.InRange(Scenes.Find<IcePatch>()!.Get<Sprite>().Size.X, 2, 3);
        Assert.False(SnowyLand.snow!.canJump);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void HisTearsFreezeNowhereThatBarsTheJumpOverARollingBall(bool isBallRolling, bool freezes)
    {
        using var fight = new BossFight(6, 1, PlayMode.Hell);
        // A timeToFire that never comes keeps him from attacking on his own, and the zero chance
        // takes a random outcome out of the run.
        var yeti = (Enemy0601)fight.Foe;
        (yeti.timeToFire, yeti.hellChanceToExplode) = (float.MaxValue, 0);
        fight.Game.RunUntil(() => !yeti.popEnemy && yeti.IsGrounded());
        if (isBallRolling)
            yeti.ThrowSnowBall();

        // The ball, if thrown, needs a moment to get going before the strike, and the tears then
        // need half a second to fall and freeze.
        fight.Game.RunFor(0.2f);
        fight.Strike(1);
        fight.Game.RunFor(0.5f);
        Assert.Equal(freezes, Scenes.Find<IcePatch>() is not null);
    }

    [Theory]
    [InlineData(PlayMode.Normal, 4)]
    [InlineData(PlayMode.Hard, 6)]
    [InlineData(PlayMode.Hell, 8)]
    public void HisLandingThrowsARollingBallUpToBurst(int mode, int pellets)
    {
        using var fight = new BossFight(6, 1, mode);
        var yeti = (Enemy0601)fight.Foe;
        (yeti.timeToFire, yeti.hardChanceToExplode, yeti.hellChanceToExplode) = (float.MaxValue, 0, 0);
        // The ball must be out before he jumps, since it is his landing that throws it up to burst
        // near jumpHeight.
        yeti.ThrowSnowBall();
        yeti.Jumping();

        Assert.InRange(fight.Await<SnowPellet>(3).Position.Y, yeti.jumpHeight - 0.5f, yeti.jumpHeight + 1);
        Assert.Equal(pellets, Scenes.FindAll<SnowPellet>().Count);
    }

    [Theory]
    [InlineData("yetiThrowing")]
    [InlineData("yetiJumping")]
    public void HeWindsUpForHalfASecondBeforeHeThrowsOrLeaps(string attack)
    {
        using var fight = new BossFight(6, 1);
        var yeti = (Enemy0601)fight.Foe;
        yeti.timeToFire = float.MaxValue;
        fight.Game.RunUntil(() => !yeti.popEnemy && yeti.IsGrounded());
        // Fires the animation trigger directly, so that the wind-up is timed from a known moment
        // instead of from his own choice of attack.
        yeti.Get<Animator>().Trigger(attack);
        var windUp = Clock.RealTime;
        // One condition serves both rows: a snowball in the scene ends the throw's wind-up, and an
        // upward speed above 1 ends the leap's.
        fight.Game.RunUntil(() => Scenes.Find<SnowballExplosive>() is not null || yeti.myRb.Velocity.Y > 1, realSeconds: 2);
        Assert.InRange(Clock.RealTime - windUp, 0.5f, 1);
    }

    [Fact]
    public void OnlyTheSecondDeathPays()
    {
        using var fight = new BossFight(6, 1, PlayMode.Hard);
        var (killed, tuning) = (Progress.enemyKilled, Level.enemyMiddle[0].Get<Enemy0601>());
        // How much the mode raised his health over the tuning. The snowman's life must grow by the
        // same factor: if 100 became 150, the ratio is 1.5 and a snowmanLife of 200 must become
        // 300.
        var hardening = (float)fight.Foe.healthPointMax / tuning.healthPointMax;
        var snowman = BeatYeti(fight);
        // The first death leaves the same component alive with full health and adds nothing to the
        // kill count.
        Assert.Equal((false, 1f, killed), (snowman.isDead, snowman.HealthRatio, Progress.enemyKilled));
        Assert.Equal(hardening, (float)snowman.healthPointMax / tuning.snowmanLife, 0.01f);
        Assert.True(snowman.yetiCorpse.IsLive);

        // A ball must be in play before the last blow, or finding none afterwards would prove
        // nothing about the clearing up.
        fight.Await<SnowballFalling>();
        fight.Strike(snowman.healthPoint);
        fight.Game.RunFor(1);
        Assert.Equal(killed + 1, Progress.enemyKilled);
        Assert.Null(Scenes.Find<SnowballFalling>());
    }

    [Theory]
    [InlineData(4)]
    [InlineData(0)]
    public void ACarrotCaughtInTheAirOrOnTheGroundReplacesAShot(float x)
    {
        using var fight = new BossFight(6, 1);
        var snowman = BeatYeti(fight);
        Drop(snowman, SnowballFallingType.Orange, new Vector2(x, 1.2f));
        fight.Game.RunUntil(snowman.IsPlayerCarotted, realSeconds: 2);

        fight.Game.ClickAt(Graphics.Camera.WorldToScreen(snowman.Position));
        fight.Game.RunFor(1.5f);
        Assert.False(snowman.IsPlayerCarotted());
        // BeatYeti leaves him at full health, so the missing health is this one hit. With an
        // attack of 40 and a criticalPower of 150 it would be 150 / 100 * 40 = 60.
        Assert.Equal(Maths.Round(Hero.criticalPower / 100f * Hero.attack), snowman.healthPointMax - snowman.healthPoint);
    }

    [Fact]
    public void ACarrotStillCarriedAtHisDeathIsGone()
    {
        using var fight = new BossFight(6, 1);
        var snowman = BeatYeti(fight);
        Drop(snowman, SnowballFallingType.Orange, new Vector2(0, 1.2f));
        fight.Game.RunUntil(snowman.IsPlayerCarotted, realSeconds: 2);

        fight.Strike(snowman.healthPoint);
        Assert.False(snowman.IsPlayerCarotted());
        // Inactive objects are searched too, so a carrot that was merely hidden on the hero would
        // still fail here.
        Assert.Empty(Hero.Owner.AllInChildren<SnowballFalling>(includeInactive: true));
    }

    [Theory]
    [InlineData(PlayMode.Hard, false)]
    [InlineData(PlayMode.Hell, true)]
    public void AYellowBallIsHeardRollingHurtsAndOnHellRollsBack(int mode, bool returns)
    {
        using var fight = new BossFight(6, 1, mode);
        var ball = Drop(BeatYeti(fight), SnowballFallingType.Yellow, new Vector2(3, 1));
        fight.Game.RunUntil(() => ball.landed);
        fight.Game.RunFor(0.5f);
        Assert.True(ball.Get<SoundSource>() is { IsPlaying: true, Loop: true });
        // The ball comes from the hero's right, so it ends in one of two ways: switched off, or
        // moving right again. Whether its owner is still active then tells the two apart.
        fight.Game.RunUntil(() => !ball.Owner.Active || ball.Get<Body>().Velocity.X > 0, realSeconds: 8);
        Assert.Equal(returns, ball.Owner.Active);
        Assert.True(fight.DamageTaken > 0);
    }

    [Fact]
    public void NoYellowBallLandsAndNoRedOneBurstsCloseToTheHero()
    {
        using var fight = new BossFight(6, 1, PlayMode.Hell);
        var snowman = BeatYeti(fight);
        // Cuts the wait between coloured balls, so that sixteen landings fit into the sixty
        // seconds.
        snowman.coloredDelay = -1;
        var (falling, nearest, count) = (new HashSet<SnowballFalling>(), float.PositiveInfinity, 0);
        fight.Game.RunUntil(
            () =>
            {
                foreach (var ball in Scenes.FindAll<SnowballFalling>())
                {
                    if (ball.ballType is not (SnowballFallingType.Yellow or SnowballFallingType.Red))
                        continue;
                    // A ball joins the set while it is in the air, and Remove succeeds just once
                    // after it lands. Each landing is thus measured in its first frame on the
                    // ground, before the ball rolls on, and a ball that falls again counts again.
                    if (!ball.landed)
                        falling.Add(ball);
                    else if (falling.Remove(ball))
                        (nearest, count) = (MathF.Min(nearest, MathF.Abs(ball.Position.X - Hero.Position.X)), count + 1);
                }

                return count >= 16;
            },
            realSeconds: 60);
        Assert.Equal(16, count);
        Assert.True(nearest > 2.5f, $"A ball came down {nearest:0.00} from the hero.");
    }

    [Fact]
    public void WhatHeMustJumpNeverComesWhileIceBarsHisJumpsNorTooSoonAfterAnother()
    {
        using var fight = new BossFight(6, 1, PlayMode.Hell);
        BeatYeti(fight).coloredDelay = -1;
        // He has to stand through forty passes without dying.
        Hero.invincible = true;
        // Maps each thing now level with the hero to the time it got there. When it has gone by,
        // its interval moves to passes; barred counts those that arrived while the snow forbade
        // jumping.
        var (passing, passes, barred) = (new Dictionary<Component, float>(), new List<(float From, float Until)>(), 0);
        fight.Game.RunUntil(
            () =>
            {
                // Left to himself, he would be swept out of the view by the drifts and the wind.
                Hero.Owner.X = 0;
                foreach (var (thing, isPassing) in ThingsToJump())
                {
                    // TryAdd succeeds in the first frame of a pass and fails in the later ones, so
                    // canJump is sampled once, on arrival.
                    if (isPassing && passing.TryAdd(thing, TimeManager.time))
                        barred += SnowyLand.snow!.canJump ? 0 : 1;
                    else if (!isPassing && passing.Remove(thing, out var since))
                        passes.Add((since, TimeManager.time));
                }

                return passes.Count >= 40;
            },
            realSeconds: 200);

        // One jump must clear both, or in between he must come down, wait for the snow to let him jump and rise again: a jump
        // rises half a unit in a twentieth of it.
        var pace = Scaled(Hero.moveSpeed);
        // Distances divided by pace give seconds: at a pace of 5, a jumpDistance of 10 lasts 2
        // seconds.
        var (jump, thaw) = (Level.jumpDistance / pace, SnowyLand.snow!.distanceBeforeFadeJump / pace);
        // Passes are stored as they end, so a quick one can precede a slower one that began
        // earlier.
        var ordered = passes.OrderBy(pass => pass.From).ToList();
        // A pair fails when it is too long for one jump and its gap is too short for two. With a
        // jump of 1 and a thaw of 0.5 the gap must reach 0.6: passes at 0–0.3 and 0.8–1.1 span 1.1
        // with a gap of 0.5 and count, while a second pass at 1.0–1.3 leaves 0.7 and does not.
        var tooClose = ordered.Zip(ordered.Skip(1)).Count(pair =>
            MathF.Max(pair.First.Until, pair.Second.Until) - pair.First.From > jump
            && pair.Second.From - pair.First.Until < thaw + (2 * jump / 20));
        Assert.Equal((0, 0), (tooClose, barred));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(5, true)]
    public void AWhiteBallHidesNoRockOnIceOrJustBeyondIt(float beyondIce, bool hidesRocks)
    {
        using var fight = new BossFight(6, 1, PlayMode.Hell);
        var snowman = BeatYeti(fight);
        var ice = snowman.manSnowBall.Get<SnowballFalling>().blueIcePool;
        var rocks = 0;
        // One ball without a rock proves little, so ten are dropped: a single rock satisfies the
        // far row, and the near row allows none.
        for (var i = 0; i < 10; i++)
        {
            var patch = IcePatch.Lay(ice, new Vector2(6, 1), width: 5)!;
            var ball = Drop(snowman, SnowballFallingType.White, new Vector2(patch.RightEnd + beyondIce, 0.3f));
            fight.Game.RunUntil(() => ball.landed, realSeconds: 2);
            rocks += ball.whiteRockInside.Active ? 1 : 0;
            ball.Despawn();
        }

        Assert.Equal(hidesRocks, rocks > 0);
    }

    /// <summary>The yellow balls rolling and the rocks in play, and whether each is passing the hero.</summary>
    private static IEnumerable<(Component Thing, bool IsPassing)> ThingsToJump()
    {
        var hero = Hero.myCollider.Bounds;
        foreach (var ball in Scenes.FindAll<SnowballFalling>())
        {
            // A ball that hides a rock is measured by the rock's collider, since that is what the
            // hero must clear.
            var body = ball.whiteRockInside.Active ? ball.whiteRockInside.Get<Collider>().Bounds : ball.Get<Collider>().Bounds;
            // Height is ignored: a pass is an overlap along X, so it goes on while he is above the
            // thing. Edges that just touch do not count.
            if (ball.whiteRockInside.Active || ball is { ballType: SnowballFallingType.Yellow, landed: true })
                yield return (ball, body.Left < hero.Right && body.Right > hero.Left);
        }
    }

    /// <summary>Leaves a snowman who is about to rain.</summary>
    private static Enemy0601 BeatYeti(BossFight fight)
    {
        var boss = (Enemy0601)fight.Foe;
        fight.Game.RunUntil(boss.IsGrounded);
        // Takes exactly the health he has left. The same component lives on as the snowman, which
        // is why it can be returned.
        fight.Strike(boss.healthPoint);
        return boss;
    }

    /// <summary>Stops the rain, and lets one ball fall.</summary>
    private static SnowballFalling Drop(Enemy0601 snowman, SnowballFallingType kind, Vector2 from)
    {
        snowman.timeToFire = float.MaxValue;
        var ball = Spawn<SnowballFalling>(snowman.manSnowBall)!;
        // ColorThisBall is called again until it gives the wanted kind; its argument is true just
        // for Orange. The ball is placed and switched on after that, so it never falls in another
        // colour.
        while (ball.ballType != kind)
            ball.ColorThisBall(kind == SnowballFallingType.Orange);
        (ball.Position, ball.Owner.Active) = (from, true);
        return ball;
    }
}
