/*
 * Fights the ship, boss 3 of the space world, through its phases: a shield, then exposed pods on
 * its wings, then the bare centre ship, which rushes the hero and falls to its own rockets.
 * Expose, Strip and Wreck skip ahead, each building on the one before: Expose ends the shield, and
 * Strip then wrecks the pods one by one. Tests of a later phase start from the matching helper.
 */
namespace Tilo.Game.Tests;

public sealed class ShipTests
{
    [Fact]
    public void NothingHurtsThePodsUntilTheShieldHasRunDown()
    {
        using var fight = SpaceFight.Begin(3);
        var ship = (Enemy0703)fight.Foe;
        var pod = ship.topWing.inner;
        var health = pod.currentHP;

        var outside = SpaceFight.Shoot(pod.Position - new Vector2(4, 0), pod.Position);
        // This shot starts at the pod itself, so neither coming from outside nor starting within
        // the shield does harm.
        SpaceFight.Shoot(pod.Position, ship.Position);
        fight.Game.RunFor(0.3f);
        Assert.True(outside.Position.X < pod.Position.X - 1.5f);
        Assert.Equal(health, pod.currentHP);

        fight.Game.RunUntil(() => ship.CurrentPhase == ShipPhase.Exposed, realSeconds: 60);
        // The phase lasts 45 seconds, counted from when the ship spawns and not from when the
        // fight is entered, hence the subtracted delay.
        Assert.Equal(45, TimeManager.time - fight.EnteredAt - Level.enemySpawnDelay, 0.2f);
        Assert.Equal(0, ship.powerJauge.Size.Y, 0.05f);
        // The gauge empties with the shield, fills again to about 10, and is half spent four
        // seconds later while the centre ship beams.
        fight.Game.RunUntil(() => ship.powerJauge.Size.Y > 9.9f);
        fight.Game.RunFor(4);
        Assert.True(ship.centerShip.IsBeaming);
        Assert.Equal(5, ship.powerJauge.Size.Y, 1f);
    }

    [Fact]
    public void AnInnerPodStaysAndMisfiresUntilTheOuterOneTakesItAlong()
    {
        using var fight = Expose();
        var wing = ((Enemy0703)fight.Foe).topWing;

        Wreck(fight, wing.inner);
        fight.Await<BulletLaser>(realSeconds: 2);
        Assert.True(wing.inner.isBroken && wing.IsLinked);

        // The outer pod must be beaming when it is wrecked, to show that its loss also cuts off
        // the beam.
        wing.outer.StayShot(0, 10, 0.5f, 1);
        Wreck(fight, wing.outer);
        Assert.False(wing.IsLinked || wing.outer.IsBeaming);
        fight.Game.RunFor(3);
        Assert.False(wing.inner.IsLive || wing.outer.IsLive);
    }

    [Fact]
    public void ThornsNeverTakeItsLastHealthPoint()
    {
        using var fight = SpaceFight.Begin(3);

        fight.Strike(100_000);
        // The first blow is far beyond its health and leaves one point; this one would take
        // exactly that point.
        fight.Strike(1);

        Assert.Equal((1, false), (fight.Foe.healthPoint, fight.Foe.isDead));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(8)]
    public void ARushComesBackAtAnyFrameRate(int framesPerSecond)
    {
        using var fight = Strip();
        var ship = (Enemy0703)fight.Foe;
        // At 8 frames a second each step covers 0.125 seconds, so the ship makes large jumps and
        // could overshoot the place it returns to.
        fight.Game.FramesPerSecond = framesPerSecond;

        fight.Game.RunUntil(() => ship.isRushingPlayer, realSeconds: 60);
        fight.Game.RunUntil(() => !ship.isRushingPlayer);

        Assert.True(ship.centerShip.IsLive);
        Assert.Equal(ship.Position.X, ship.centerShip.Position.X, 0.01f);
    }

    [Fact]
    public void ItBreaksOffARushWhenTheHeroDies()
    {
        using var fight = Strip();
        var ship = (Enemy0703)fight.Foe;
        // Waits until the centre ship is well away from its place, where a rush that went on would
        // visibly move it.
        fight.Game.RunUntil(() => ship.isRushingPlayer && ship.centerShip.Position.X < ship.Position.X - 1, realSeconds: 60);

        Hero.Die();
        fight.Game.Step(2);
        var x = ship.centerShip.Position.X;
        fight.Game.RunFor(0.5f);

        Assert.Equal(x, ship.centerShip.Position.X, 0.01f);
    }

    [Theory]
    [InlineData(PlayMode.Normal)]
    [InlineData(PlayMode.Hard)]
    public void FourReturnedRocketsEndTheStoryWithTheShipLevelAndTheHeroFree(int mode)
    {
        using var fight = Strip(mode);
        var (ship, kills) = ((Enemy0703)fight.Foe, Progress.enemyKilled);
        var hull = ship.centerShip.Owner;
        // Each returned rocket takes a quarter of the health, so the ratio after each round is
        // left / 4: 0.75, 0.5, 0.25 and 0.
        for (var left = 3; left >= 0; left--)
        {
            LevelManager.enemyTimeToKill = 8;
            var rocket = Arena.Launch<Rocket>(ship.rocket, ship.centerShip.Position - new Vector2(5, 0), 180)!;
            fight.HoldAttacks();
            fight.Game.RunFor(0.3f);

            // Caught in the middle of a rush, with a meteor on its way.
            (hull.LocalPosition, hull.Rotation) = (new Vector2(-3, 1), 150);
            Arena.Launch(ship.mediumMeteor, CameraManager.ViewBounds.Center);
            // Fired from one unit to the left of the rocket, which sends it back to the ship on
            // the right.
            SpaceFight.Shoot(rocket.Position - new Vector2(1, 0), rocket.Position);
            fight.Game.RunUntil(() => rocket.hasExploded);
            Assert.Equal(left / 4f, ship.HealthRatio, 0.01f);
        }

        // Normal mode has a dialogue before the level ends, and one click is spent on each of its
        // entries.
        if (mode == PlayMode.Normal)
        {
            fight.Game.RunUntil(() => Hud.dialogUI.IsLive);
            Assert.Equal(ship.Position - new Vector2(5, 0), Hero.Position, (a, b) => Vector2.Distance(a, b) < 0.05f);
            Assert.Equal(1, Level.sourceSound.Pitch);
            foreach (var _ in ship.dialog)
                fight.Game.ClickAt(Graphics.Screen.Size / 2);
        }

        fight.Game.RunUntil(() => Level.endLevel, realSeconds: 1);
        Assert.Equal(kills + 1, Progress.enemyKilled);
        Assert.Empty(Scenes.FindAll<Meteor>());

        fight.Game.RunFor(2);
        // The hull was left shifted and turned by the staged rush, so it has to come back to its
        // place and level out.
        Assert.Equal((0, 0), (hull.LocalPosition.Length(), hull.Rotation), (a, b) => MathF.Abs(a.Item1 - b.Item1) < 0.01f && MathF.Abs(a.Item2 - b.Item2) < 0.5f);
        Assert.Equal(BodyKind.Dynamic, Hero.myRb.Kind);
        Assert.True(Hero.IsGrounded());
    }

    [Fact]
    public void AMineIsHarmlessForASecondAndABeamHurtsAtItsOwnPace()
    {
        using var fight = Strip();
        var ship = (Enemy0703)fight.Foe;
        fight.HoldAttacks();

        var mine = Arena.Launch<Mine>(ship.mine, Hero.Position + new Vector2(1.5f, 0))!;
        mine.Get<Body>().Velocity = new Vector2(-0.5f, 0);
        var start = TimeManager.time;
        fight.Game.RunUntil(() => mine.hasExploded);
        // The mine drifts towards him from the start, yet goes off one second after its launch.
        Assert.Equal(1, TimeManager.time - start, 0.05f);

        fight.Game.RunFor(1);
        (Hero.defense, Hero.Owner.Y) = (0, ship.centerShip.Position.Y);
        (ship.normalSimpleLaserSpeed, ship.normalBetweenMeteor) = (0, 1000);
        // With the pellets and meteors gone, the damage counted from here is the beam's.
        Arena.HideAll<BulletLaser>();
        Arena.HideAll<Meteor>();
        var before = fight.DamageTaken;
        ship.centerShip.StayShot(0, 2, 0.1f, 3);
        fight.Game.RunUntil(() => !ship.centerShip.IsBeaming);
        // Expects 36, give or take 6, for the whole beam.
        Assert.Equal(6 * 6, fight.DamageTaken - before, 6f);
    }

    [Theory]
    [InlineData(PlayMode.Normal, 0)]
    [InlineData(PlayMode.Hard, 3)]
    [InlineData(PlayMode.Hell, 2)]
    public void ABeamHeatsABigMeteorUntilItSplits(int mode, int pieces)
    {
        using var fight = SpaceFight.Begin(3, mode);
        var ship = (Enemy0703)fight.Foe;
        fight.HoldAttacks();
        Arena.HideAll<Meteor>();

        ship.centerShip.StayShot(0, 3, 0.1f, 3);
        // Placed at the ship's own height, in the path of the beam already started.
        var meteor = Arena.Launch<Meteor>(ship.bigMeteor, ship.Position.WithX(5))!;
        meteor.Get<Body>().Stop();
        fight.Game.RunUntil(() => !meteor.mySprite.Visible, realSeconds: 2);

        Assert.True(meteor.mySprite.Tint.G < 0.3f);
        // The split meteor is hidden but may still be found, so it is left out of the count of
        // pieces.
        Assert.Equal(pieces, Scenes.FindAll<Meteor>().Count(piece => piece != meteor));
    }

    /// <summary>
    /// A first phase of no length drops the shield at once; the two steps let the ship notice.
    /// Wreck relies on this, since shielded pods take no damage.
    /// </summary>
    private static BossFight Expose(int mode = PlayMode.Normal)
    {
        var fight = SpaceFight.Begin(3, mode);
        ((Enemy0703)fight.Foe).phaseOneDuration = 0;
        fight.HoldAttacks();
        fight.Game.Step(2);
        return fight;
    }

    private static BossFight Strip(int mode = PlayMode.Normal)
    {
        var fight = Expose(mode);
        // Loops over a copy, because wrecking a pod may change listShip, and a list that changes
        // during a foreach throws.
        foreach (var pod in ((Enemy0703)fight.Foe).listShip.ToArray())
            Wreck(fight, pod);
        return fight;
    }

    private static void Wreck(BossFight fight, ShipPart pod)
    {
        // One point left makes a single shot enough, and the shot starts inside the pod so that it
        // cannot miss.
        pod.currentHP = 1;
        SpaceFight.Shoot(pod.Position, pod.Position + Vector2.UnitX);
        fight.Game.RunUntil(pod.IsDead, realSeconds: 1);
    }
}
