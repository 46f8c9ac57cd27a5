/*
 * Plays the second boss of world 5 with its croak, its tongue and its ambers, and also a flight
 * that meets a sign on the way to it. The frog's tests open a BossFight, and GetCaught brings the
 * hero onto the tongue for those that need him there. The flight test starts the world itself and
 * lets an Autopilot drive, because it takes place before the boss enters.
 */
namespace Tilo.Game.Tests;

public sealed class FrogBossTests
{
    [Fact]
    public void ItsCroakStopsADistantShotAndItLeapsBackToTheRightEdge()
    {
        using var fight = new BossFight(5, 2);
        var (game, frog) = (fight.Game, (Enemy0502)fight.Foe);
        game.ClickAt(Graphics.Camera.WorldToScreen(frog.Position));
        fight.Await<Croak>(realSeconds: 1);
        game.RunUntil(() => frog.Position.Y > 7.5f);
        // The shot was aimed at the frog, so full health shows that the croak stopped it.
        Assert.Equal(1, frog.HealthRatio);

        game.RunUntil(frog.IsGrounded);
        Assert.Equal(CameraManager.cameraRightPosition - 1, frog.Position.X, 0.7);
        Assert.Equal(2, Scenes.FindAll<Amber>().Count);
    }

    [Fact]
    public void AGreasyJumperIsReeledInAndThenCroakedBack()
    {
        using var fight = new BossFight(5, 2);
        var (game, frog) = (fight.Game, (Enemy0502)fight.Foe);
        GetCaught(game, frog);
        game.RunUntil(() => !frog.isCatching, realSeconds: 1);
        // The tongue lets go with the hero 2 to 3.2 units in front of the frog, not inside it.
        Assert.InRange(frog.Position.X - Hero.Position.X, 2, 3.2);

        game.RunUntil(Hero.IsGrounded);
        fight.Strike(1);
        game.RunUntil(() => Hero.Position.X < 1.5f, realSeconds: 3);
    }

    [Fact]
    public void KilledWithTheHeroOnItsTongueItDropsHimAndCroaksNoMore()
    {
        using var fight = new BossFight(5, 2, PlayMode.Hard);
        var (game, frog) = (fight.Game, (Enemy0502)fight.Foe);
        GetCaught(game, frog);
        fight.Strike(frog.healthPoint);
        Assert.Empty(Scenes.FindAll<Croak>());

        game.RunUntil(Hero.IsGrounded, realSeconds: 1);
        Assert.False(Hero.myAnim.Flag("flying") || Hero.isStunned);
    }

    [Fact]
    public void OnHellAnAmberTakesFourShotsEveryTimeItComesOutBurstsOnceAndHandsTheAimBack()
    {
        using var fight = new BossFight(5, 2, PlayMode.Hell);
        var (game, frog) = (fight.Game, (Enemy0502)fight.Foe);
        var amber = Arena.Launch<Amber>(frog.normalAmber, new Vector2(4, 5))!;
        // The second round shows that a recycled amber forgets its hits and its explosion and
        // becomes the target again.
        for (var life = 0; life < 2; life++)
        {
            (amber.Owner.Position, amber.Get<Body>().GravityScale) = (new Vector2(4, 5), 0);
            amber.Owner.Active = true;
            Assert.Same(amber.Owner, Level.remoteTarget);

            var shots = 0;
            // The limit of 9 makes an amber that never bursts fail the count below instead of
            // looping forever.
            for (; !amber.isExploded && shots < 9; shots++)
            {
                Arena.Launch(Hero.weapon.bulletType, amber.Position + new Vector2(0, 0.4f));
                game.Step(2);
            }

            Assert.Equal(4, shots);
            Assert.Same(frog.Owner, Level.remoteTarget);

            // Back to its pool, to be dropped again. The shots, placed by hand, do not fly on.
            PoolingManager.Recycle(amber.Owner);
            Arena.HideAll<BulletManager>();
        }

        Arena.Launch(frog.flyAmber, Hero.Position);
        fight.Await<AmberFly>(realSeconds: 1);
        fight.Strike(frog.healthPoint);
        Assert.Equal(3, Scenes.FindAll<AmberOil>().Count);
        Assert.Empty(Scenes.FindAll<AmberFly>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFlightThatBeginsOrEndsAtItsSignLeavesTheHeroHisSpeed(bool beginsThere)
    {
        using var game = new HeadlessGame();
        game.StartWorld(5);
        game.Step();
        Level.SkipToBoss(1);
        var pilot = new Autopilot(game.FramesPerSecond);
        void PlayUntil(Func<bool> condition) => game.RunUntil(() =>
        {
            pilot.Drive();
            return condition();
        });

        // Stops with the sign still 5 to 7 units ahead, so that the speed read next is the one
        // from before the slowdown.
        PlayUntil(() => Level.enemyToSpawn && Scenes.FindAll<PanelSwitch>().Exists(sign => sign.Position.X is > 5 and < 7));
        var speed = Hero.moveSpeed;
        if (!beginsThere)
            Hero.Fly();
        // Below half speed the sign's slowdown is well under way, and the flight begins or ends in
        // the middle of it.
        game.RunUntil(() => Hero.moveSpeed < speed / 2);
        if (beginsThere)
            Hero.Fly();
        else
            Hero.Land();

        // A null HeldSpeed means that nothing holds the speed any more. Both cases are then
        // compared on landing, since a flight begun at the sign is ended first.
        PlayUntil(() => Hero.HeldSpeed is null);
        if (beginsThere)
            Hero.Land();
        Assert.Equal(speed, Hero.moveSpeed, 0.01);
    }

    private static void GetCaught(HeadlessGame game, Enemy0502 frog)
    {
        // Has to come before the key press, because it affects the jump in which the tongue is to
        // catch the hero.
        Mud.mud!.ActivateNormalJump(10);
        game.Press(Key.Space);
        game.RunUntil(() => frog.tongue.heroGrabbed, realSeconds: 1);
    }
}
