/*
 * Plays the second boss of world 4, from the shell that stomps break to the song that quietens the
 * music and the clue offered after repeated deaths. ShootAt clicks on a point of the world and
 * returns the bullet, and the tests wait on the crab's own state before they act again. The
 * longest test repeats one cycle per crack: wait for the song, pop the bubble, wait for the
 * charge, then jump on the crab.
 */
namespace Tilo.Game.Tests;

public sealed class CrabTests
{
    [Theory]
    [InlineData(PlayMode.Normal, 3)]
    [InlineData(PlayMode.Hell, 4)]
    public void ShotsBounceUntilPoppedSongsAndStompsHaveBrokenTheShell(int mode, int stomps)
    {
        using var fight = new BossFight(4, 2, mode, prepare: () => WaterBubble.waterBubble!.Owner.Active = false);
        var crab = (Enemy0402)fight.Foe;
        var music = Level.soundVolumeInit;
        var bullet = ShootAt(fight, crab.Position);
        // While the shell is whole, a shot comes back as a danger to the hero.
        fight.Game.RunUntil(() => bullet.ThreatensHero, realSeconds: 2);

        for (var cracks = 0; cracks < stomps; cracks++)
        {
            // Each crack takes 7.5% off the pace: 1, 0.925, 0.856 and, on Hell, 0.791. The last
            // crack brings it back to 1.
            Assert.Equal(MathF.Pow(0.925f, cracks), crab.Pace, 0.001);
            fight.Game.RunUntil(() => crab.IsSinging && crab.bubbleToCharge.Y > 2);
            Assert.Equal(music / 4, Level.soundVolumeInit);
            ShootAt(fight, crab.bubbleToCharge.Position + new Vector2(0, 0.6f));
            fight.Game.RunUntil(() => !crab.chargingUp, realSeconds: 2);
            Assert.Equal((music, crab.angryColor), (Level.soundVolumeInit, crab.mySprite.Tint));

            // The jump has to begin with the crab this near, so that the hero comes down on it
            // instead of being run over.
            fight.Game.RunUntil(() => crab.isCharging && crab.Position.X < 4.5f);
            var damageBefore = fight.DamageTaken;
            fight.Game.Press(Key.Space);
            fight.Game.RunUntil(() => !crab.isCharging);
            // With three stomps the points left are 2, 1 and 0, and a good stomp costs the hero no
            // health.
            Assert.Equal((stomps - cracks - 1, damageBefore), (crab.carapacePoints, fight.DamageTaken));
        }

        Assert.Equal((1f, 1f), (crab.HealthRatio, crab.Pace));

        // A high shot during a toss hurts it now, and no longer makes its claw harmless.
        fight.Game.RunUntil(() => crab.smallClaw.Active);
        ShootAt(fight, crab.Position + new Vector2(0, 0.6f));
        fight.Game.RunUntil(() => crab.HealthRatio < 1, realSeconds: 2);
        Assert.True(crab.chargingUp);
        Assert.False(crab.IsSinging);
    }

    [Fact]
    public void UnderTheCloudChargesNeverOverlapAndItAlwaysComesHome()
    {
        using var fight = new BossFight(4, 2, prepare: () => LevelManager.delayEnemyAddedFromCloud = 6);
        var crab = (Enemy0402)fight.Foe;
        for (var charge = 0; charge < 4; charge++)
        {
            fight.Game.RunUntil(() => crab.Position.X < 6);
            // Makes the next attack due while the crab is still away from home, which would expose
            // a charge begun inside another.
            crab.timeToFire = 0;
            fight.Game.RunUntil(() => !crab.isCharging || crab.smallClaw.Active, realSeconds: 4);
            fight.Game.RunFor(0.4f);
            Assert.Equal(crab.startPosition.X, crab.Position.X, 0.01);
        }
    }

    [Fact]
    public void ItsDeathEndsTheSongAndSpendsTheClue()
    {
        using var fight = new BossFight(4, 2, prepare: () => Data.clue0402 = 3);
        var crab = (Enemy0402)fight.Foe;
        var music = Level.soundVolumeInit;
        fight.Game.RunUntil(() => crab.IsSinging);

        fight.Strike(crab.healthPoint);

        Assert.False(crab.bubbleToCharge.IsLive || crab.smallClaw.IsLive);
        Assert.Equal(music, Level.soundVolumeInit);
        Assert.True(Data.clue0402 < 0);
    }

    [Fact]
    public void AfterThreeDeathsItsClueButtonPausesAndExplains()
    {
        using var fight = new BossFight(4, 2);
        for (var deaths = 0; deaths < 3; deaths++)
        {
            // The button has to be hidden before each of the three deaths, and one health point
            // makes the next hit fatal.
            Assert.False(fight.Game.IsShown("Display/Clue"));
            Hero.healthPoint = 1;
            fight.Game.RunUntil(() => Hero.isDead);
            fight.Replay();
            fight.Begin(2);
        }

        fight.Game.Click("Display/Clue");

        Assert.True(TimeManager.paused);
        Assert.Equal(Localize("clue_0402"), fight.Game.TextOf("Box/Clue"));
    }

    private static BulletManager ShootAt(BossFight fight, Vector2 point)
    {
        fight.Game.ClickAt(Graphics.Camera.WorldToScreen(point));
        return fight.Await<BulletManager>();
    }
}
