/*
 * Plays the second boss of world 6, a family of four marmots that come up by turns and together
 * make up one boss's health. Calm starts a fight in which none comes up by itself; Raise then
 * brings up a chosen marmot, Shoot fires at it and Slay kills it. A test can so set up which ones
 * are dead before it looks at how the others behave. Two tests use an ordinary BossFight instead,
 * because they check the family's own timing.
 */
namespace Tilo.Game.Tests;

public sealed class MarmotTests
{
    [Fact]
    public void AtMostTwoAreUpAndTheColouredOnesKeepApart()
    {
        using var fight = new BossFight(6, 2);
        var family = (Enemy0602)fight.Foe;
        var seen = new HashSet<Marmot>();
        for (var end = TimeManager.time + 40; TimeManager.time < end; fight.Game.Step())
        {
            // A marmot counts as up only with its collider on, so one that is still on its way is
            // left out.
            var up = family.Marmots.Where(marmot => marmot.IsOut && marmot.myCollider.Enabled).ToArray();
            seen.UnionWith(up);
            Hero.Owner.X = 0;
            Assert.InRange(up.Length, 0, 2);
            // The distance of 1.5 is asked only of two coloured ones; a pair with the grey one may
            // stand closer.
            if (up is [{ IsGrey: false } one, { IsGrey: false } other])
                Assert.True(MathF.Abs(one.Position.X - other.Position.X) >= 1.5f);
        }

        // All four must have had a turn within the 40 seconds, or the limits above would have been
        // tested on too few.
        Assert.Equal(4, seen.Count);
    }

    [Fact]
    public void AShotSendsAColouredOneDownAndComesOffBothBars()
    {
        using var fight = Calm(out var family);
        var blue = Raise(fight, family.blueMarmot);
        Shoot(fight, blue);
        fight.Game.RunUntil(() => blue.invincible, realSeconds: 2);
        Assert.Equal(blue.healthMax - Hero.attack, blue.currentHP);
        // The boss's health is the sum of its marmots' health, so one hit has to lower both by the
        // same amount.
        Assert.Equal(family.Marmots.Sum(marmot => marmot.currentHP), family.healthPoint);
        fight.Game.RunUntil(() => !blue.IsOut, realSeconds: 1.5f);
    }

    [Theory]
    [InlineData(PlayMode.Normal, 3)]
    [InlineData(PlayMode.Hell, 5)]
    public void GreyDiesOfStomps(int mode, int stomps)
    {
        using var fight = Calm(out var family, mode);
        for (var i = 0; i < stomps; i++)
        {
            var grey = Raise(fight, family.greyMarmot);
            // Puts the grey one half a unit beside the hero, who is then lifted to a height of 3
            // and falls onto it.
            grey.Owner.X = Hero.Position.X + 0.5f;
            Hero.Owner.Y = 3;
            fight.Game.RunUntil(() => !grey.IsOut, realSeconds: 3);
            // Only the last stomp kills. The earlier ones just send it down, which is why each
            // round raises it again.
            Assert.Equal(i == stomps - 1, grey.isDead);
        }

        Assert.Equal(0, fight.DamageTaken);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void GreyStopsBulletsAndOncePinkIsDeadReturnsOne(bool isPinkDead)
    {
        using var fight = Calm(out var family);
        if (isPinkDead)
            Slay(fight, family.pinkMarmot);
        family.greyMarmot.greyMoveSpeed = 0;
        var grey = Raise(fight, family.greyMarmot);
        bool IsReturned()
        {
            var bullet = Shoot(fight, grey);
            // Ends either way: the bullet has turned on the hero, or its collider is off because
            // it was stopped.
            fight.Game.RunUntil(() => bullet.ThreatensHero || !bullet.myCollider.Enabled, realSeconds: 2);
            var isReturned = bullet.ThreatensHero;
            // Lets this bullet disappear, since the next Await would otherwise return it instead
            // of the new one.
            fight.Game.RunFor(2);
            return isReturned;
        }

        // The two calls run from left to right: the first shot comes back only if the pink one is
        // dead, the second in neither case.
        Assert.Equal([isPinkDead, false], [IsReturned(), IsReturned()]);
        Assert.Equal(grey.healthMax, grey.currentHP);
    }

    [Theory]
    [InlineData(MarmotType.Green)]
    [InlineData(MarmotType.Pink)]
    [InlineData(MarmotType.Blue)]
    public void EachWindsUpForHalfASecondBeforeItsShotOrSneeze(MarmotType colour)
    {
        using var fight = Calm(out var family);
        // The colour's number serves as an index, so Marmots has to keep the order of MarmotType.
        var marmot = Raise(fight, family.Marmots[(int)colour]);
        var animator = marmot.Get<Animator>();
        fight.Game.RunUntil(() => animator.ClipName == "attack", realSeconds: 3);
        var windUp = Clock.RealTime;
        fight.Game.RunUntil(() => Scenes.Find<MarmotSnowball>() is not null || Scenes.Find<IcePatch>() is not null, realSeconds: 2);
        Assert.InRange(Clock.RealTime - windUp, 0.5f, 1);
    }

    [Fact]
    public void ADeadOneShootsNoMoreAndFreesNoFurtherPlace()
    {
        using var fight = Calm(out var family);
        var green = Slay(fight, family.greenMarmot);
        family.AddMarmot();
        // Taken with the green one dead and a new place opened. The number must still be the same
        // nine seconds later.
        var up = family.currentNumberOfMarmot;
        for (var end = TimeManager.time + 9; TimeManager.time < end; fight.Game.Step())
            Assert.Null(Scenes.Find<SnowballGreen>());

        Assert.Equal(up, family.currentNumberOfMarmot);
        Assert.InRange(green.deathGhost.Y, 5.7f, 6.3f);
    }

    [Fact]
    public void APinkBallThrownRightBeforeTheHeroStillHops()
    {
        using var fight = Calm(out var family);
        for (var i = 0; i < 8; i++)
        {
            // Launched only 3 units from X = 0, where the hero has little distance to offer, yet
            // each ball must still move left at a speed from 0.1 to 5.
            var ball = Arena.Launch<Body>(family.pinkMarmot.pinkSnowBall!, new Vector2(3, 0))!;
            Assert.InRange(ball.Velocity.X, -5, -0.1f);
        }
    }

    [Theory]
    [InlineData(PlayMode.Normal, false)]
    [InlineData(PlayMode.Hard, true)]
    public void BeyondNormalTheDeadLendTheirPowersToPinkBalls(int mode, bool hasPowers)
    {
        using var fight = Calm(out var family, mode);
        foreach (var marmot in (Marmot[])[family.greenMarmot, family.greyMarmot, family.blueMarmot])
            Slay(fight, marmot);

        var pinkBall = family.pinkMarmot.pinkSnowBall!;
        // Ten balls are thrown because the heap picture is asked of at least one, not of each.
        var balls = Enumerable.Range(0, 10).Select(_ => Arena.Launch<SnowballBouncing>(pinkBall, new(16, 0))!).ToArray();
        fight.Game.RunFor(1.3f);
        Assert.Equal(hasPowers, balls[0].Owner.Layer == Layers.EnemyDrop);
        Assert.Equal(hasPowers, balls.Any(ball => ball.Get<Sprite>().Picture == ball.heap));
        Assert.Equal(hasPowers, Scenes.Find<IcePatch>() is not null);

        // The pink one is the last alive, so its death ends the whole boss and clears its balls
        // away.
        Slay(fight, family.pinkMarmot);
        Assert.True(family.isDead);
        Assert.Null(Scenes.Find<SnowballBouncing>());
    }

    [Theory]
    [InlineData(PlayMode.Normal, false)]
    [InlineData(PlayMode.Hard, true)]
    public void BeyondNormalGreenBallsHopOncePinkIsDead(int mode, bool hops)
    {
        using var fight = Calm(out var family, mode);
        Slay(fight, family.pinkMarmot);
        family.greenMarmot.Owner.Position = new Vector2(10, 0);
        // Calls the throw directly, since Calm keeps the marmots down. One ball above 1.5 is
        // enough to count as hopping.
        for (var i = 0; i < 10; i++)
            family.greenMarmot.GreenBall();

        fight.Game.RunFor(1.2f);
        Assert.Equal(hops, Scenes.FindAll<SnowballGreen>().Any(ball => ball.Position.Y > 1.5f));
    }

    [Fact]
    public void UnderTheTalentCloudOneIsAlwaysOutAndHoldsItsFire()
    {
        using var fight = new BossFight(6, 2, prepare: () => LevelManager.delayEnemyAddedFromCloud = 6);
        fight.Game.RunFor(4);
        Assert.Equal(1, ((Enemy0602)fight.Foe).currentNumberOfMarmot);
        Assert.Null(Scenes.Find<MarmotSnowball>());
        // The cloud has to hang within 2 units of the marmot that is the current target.
        Assert.InRange(Vector2.Distance(Scenes.Find<AttackDelayCloud>()!.Position, Level.remoteTarget!.Position), 0, 2);
    }

    /// <summary>A fight in which no marmot comes up by itself.</summary>
    private static BossFight Calm(out Enemy0602 family, int mode = PlayMode.Normal)
    {
        var fight = new BossFight(6, 2, mode);
        family = (Enemy0602)fight.Foe;
        // Puts off the family's next turn for good; marmots then come up only through Raise or
        // AddMarmot.
        family.timeToFire = float.MaxValue;
        fight.Game.RunFor(0.2f);
        return fight;
    }

    private static Marmot Raise(BossFight fight, Marmot marmot)
    {
        marmot.GetUp(null);
        // GetUp only begins the climb. The marmot can be hit once its collider is on, so callers
        // get it back no sooner.
        fight.Game.RunUntil(() => marmot.myCollider.Enabled, realSeconds: 2);
        return marmot;
    }

    private static Marmot Slay(BossFight fight, Marmot marmot)
    {
        Raise(fight, marmot);
        // Hits it as often as its health requires, without bullets, so the number of blows may
        // differ by mode and colour.
        while (!marmot.isDead)
            ((Enemy0602)fight.Foe).HurtFromMarmot(marmot, bullet: null);
        return marmot;
    }

    private static BulletManager Shoot(BossFight fight, Marmot marmot)
    {
        // Aims far to the right at just above the marmot's foot height, so that the shot flies low
        // enough to meet it on the way.
        fight.Game.ClickAt(Graphics.Camera.WorldToScreen(new Vector2(15, marmot.Position.Y + 0.3f)));
        return fight.Await<BulletManager>(1);
    }
}
