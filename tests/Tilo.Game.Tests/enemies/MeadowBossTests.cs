/*
 * Plays out fights against the three bosses of world 1, plus one snail check that also runs in
 * world 7. A test opens a BossFight with a world and a rank, lets simulated time pass until a
 * condition holds, and then harms the foe through Strike or by a real click on the screen. What it
 * asserts is mostly position, count or health, read straight from the running game. Order matters,
 * because one blow often sets up the state that the next step measures.
 */
namespace Tilo.Game.Tests;

public sealed class MeadowBossTests
{
    [Fact]
    public void TheSnailCreepsDragsTheHeroBackAndTipsOver()
    {
        using var fight = new BossFight(1, 1);
        fight.Game.RunUntil(() => Hero.Position.X < -0.3f);
        Assert.InRange(fight.Foe.Position.X, 9, 11.4);
        Assert.Equal(0, fight.DamageTaken);

        // A blow worth the whole remaining health is how these tests kill a foe, whatever his
        // tuned maximum is.
        fight.Strike(fight.Foe.healthPoint);
        fight.Game.RunFor(1);
        Assert.InRange(fight.Foe.Owner.Rotation, 15, 17);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void ASnailLeftAloneCoversThreeQuartersOfTheWayToTheMiddleInItsTimeLimit(int world)
    {
        using var fight = new BossFight(world, 1);
        var (snail, middle) = (fight.Foe, CameraManager.ViewBounds.Center.X);
        fight.Game.RunUntil(() => !snail.popEnemy);
        var start = snail.Position.X;
        // The condition is polled as the game runs, so it also pins the hero at X 0 throughout.
        // The wait may last five seconds longer than the foe's own time limit, so the countdown
        // ends it rather than the timeout.
        fight.Game.RunUntil(
            () =>
            {
                // Or its slime would drag him out of the view.
                Hero.Owner.X = 0;
                return LevelManager.enemyTimeToKill < 0.1f;
            },
            realSeconds: snail.timeToKill + 5);
        // The snail moves left, so both differences are positive. Starting at 10 with the middle
        // at 2, an end at 4 gives 6 / 8 = 0.75.
        Assert.Equal(0.75, (start - snail.Position.X) / (start - middle), 0.05);
    }

    [Fact]
    public void OnHellTheSnailReturnsEveryBullet()
    {
        using var fight = new BossFight(1, 1, PlayMode.Hell);
        fight.Game.ClickAt(Graphics.Camera.WorldToScreen(fight.Foe.Position));
        var bullet = fight.Await<BulletManager>();

        fight.Game.RunUntil(() => bullet.ThreatensHero, realSeconds: 2);
        Assert.True(fight.Foe.HealthRatio < 1);
    }

    [Fact]
    public void TheHenLaysOneEggAHitAndOnlyAtEachTenth()
    {
        using var fight = new BossFight(1, 2);
        int EggsAfterHitTo(float share)
        {
            // Strikes only the difference to the wanted share. From 92 of 100 health, a share of
            // 0.89 takes a blow of 3.
            fight.Strike(fight.Foe.healthPoint - share * fight.Foe.healthPointMax);
            return Scenes.FindAll<Oeuf>().Count;
        }

        // The counts add up because no time passes between blows. 0.92 crosses no tenth, 0.89
        // crosses 0.9, and 0.55 crosses three tenths at once but adds one egg. 0.52 crosses none
        // and 0.49 crosses a half. Select is lazy and its function strikes, so the sequence must
        // be walked just once.
        Assert.Equal([0, 1, 2, 2, 3], ((float[])[0.92f, 0.89f, 0.55f, 0.52f, 0.49f]).Select(EggsAfterHitTo));
    }

    [Fact]
    public void AReusedEggHurtsOnceAndCausesOneCharge()
    {
        using var fight = new BossFight(1, 2);
        var hen = (Enemy0102)fight.Foe;
        // With her own damage at zero, what the hero suffers below can be put down to the egg.
        hen.damageToGive = 0;
        fight.Strike(hen.healthPointMax * 0.11f);
        var egg = fight.Await<Oeuf>();
        // Despawning the first egg frees it, and the blow from 0.89 to 0.79 crosses another tenth.
        // Assert.Same then proves that the same object came back.
        egg.Despawn();
        fight.Strike(hen.healthPointMax * 0.1f);
        Assert.Same(egg, fight.Await<Oeuf>());

        var (charges, wasAngry) = (0, false);
        // The loop updates wasAngry after its body, so a charge is counted on the frame where
        // anger begins and not while it lasts.
        for (var frame = 0; frame < 6 * 60; frame++, wasAngry = hen.angry)
        {
            fight.Game.Step();
            charges += hen.angry && !wasAngry ? 1 : 0;
        }

        Assert.Equal(1, charges);
        Assert.InRange(fight.DamageTaken, 1, egg.explosionEffect.normalImpactDamage);
        Assert.Equal(hen.startPosition.X, hen.Position.X, 0.6);
    }

    [Fact]
    public void AHenBeatenOnHerWayBackScrollsAwayWithTheGround()
    {
        using var fight = new BossFight(1, 2);
        fight.Strike(fight.Foe.healthPointMax * 0.11f);
        fight.Game.RunUntil(() => fight.Foe.myRb.Velocity.X > 0);

        fight.Strike(fight.Foe.healthPoint);
        // A local position is relative to the parent, so it stays constant only if she is carried
        // along by what she hangs on.
        var place = fight.Foe.Owner.LocalPosition.X;
        fight.Game.RunFor(0.5f);

        Assert.Equal(place, fight.Foe.Owner.LocalPosition.X, 0.05);
    }

    [Fact]
    public void TheHenHopsOverABullet()
    {
        using var fight = new BossFight(1, 2);
        ((Enemy0102)fight.Foe).dodgeSkill = 1;
        fight.Game.ClickAt(Graphics.Camera.WorldToScreen(fight.Foe.Position.WithY(0.3f)));
        var bullet = fight.Await<BulletManager>();

        // Once the bullet is a full unit past her, untouched health means that it missed.
        fight.Game.RunUntil(() => bullet.Position.X > fight.Foe.Position.X + 1, realSeconds: 2);
        Assert.Equal(1, fight.Foe.HealthRatio);
    }

    [Fact]
    public void OnHardTheBeatenRivalsShotsVanishWithHim()
    {
        using var fight = new BossFight(1, 3, PlayMode.Hard);
        // Comparing weapons tells the rival's shots from the hero's own.
        fight.Game.RunUntil(() => Scenes.FindAll<BulletManager>().Any(shot => shot.myWeapon != Hero.weapon), realSeconds: 60);
        fight.Strike(fight.Foe.healthPoint);
        fight.Game.Step();
        Assert.Empty(Scenes.FindAll<BulletManager>());
    }

    [Fact]
    public void ARivalWhoCatchesHisBirdAboveHisCeilingStaysUnderIt()
    {
        using var fight = new BossFight(1, 3);
        var rival = fight.Foe;
        fight.Game.RunUntil(() => rival.Position.Y > 1.5f);
        // Lowering the ceiling while he is above 1.5 leaves him a unit or more over it, so he has
        // to come down.
        rival.maxHeight = 0.5f;
        fight.Game.RunFor(1);
        Assert.Equal(0.5f, rival.Position.Y, 0.1f);
    }

    [Fact]
    public void OnNormalTheRivalTalksAndTheWorldFallsThroughAPause()
    {
        using var fight = new BossFight(1, 3);
        var game = fight.Game;
        game.RunUntil(() => fight.DamageTaken > 0 && fight.Foe.Position.Y > 1.5f);
        LevelManager.enemyTimeToKill = 5;
        game.Step(2);

        fight.Strike(fight.Foe.healthPoint);
        // This second blow lands on a foe already beaten. The kill count of 1 checked below shows
        // that it is not counted again.
        fight.Strike(10);
        game.RunUntil(() => Hud.dialogUI.Active);
        Assert.Equal(1, Audio.Music.PitchShift);
        while (Hud.dialogUI.Active)
            game.ClickAt(Graphics.Screen.Size / 2);

        game.RunFor(0.3f);
        game.Press(Key.Escape);
        var block = Level.blockList[0];
        var held = block.Position;
        game.RunFor(1);
        // The block was already below -0.5 and did not move for a second, so the pause caught it
        // in mid-fall.
        Assert.True(block.Active && block.Position == held && held.Y < -0.5f);

        game.Press(Key.Escape);
        game.RunUntil(() => Hud.endUI.Active);
        Assert.Equal((1, false, false), (Progress.enemyKilled, Hero.isDead, LevelManager.endingScene));

        game.StartWorld(1);
        game.RunUntil(() => Level.blockStart.X < -2, realSeconds: 3);
    }
}
