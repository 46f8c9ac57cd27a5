/*
 * Plays the third boss of world 3 in a headless game and checks its scream, its fan of shock
 * waves, its biting swarm and its response to a fresh firefly. Each test builds a BossFight, whose
 * constructor returns once the boss can be fought, then steps the game until a condition holds and
 * compares live fields. Hero and the managers are statics shared with the running game, so each
 * fight is disposed when its test ends.
 */
namespace Tilo.Game.Tests;

public sealed class BatTests
{
    [Fact]
    public void TheScreamIsHeardBeforeTheFanLeaves()
    {
        using var fight = new BossFight(3, 3);
        var bat = (Enemy0303)fight.Foe;
        var voice = bat.Get<SoundSource>();

        fight.Game.RunUntil(() => voice.IsPlaying && voice.Sound == bat.batScreamSound);
        Assert.Null(Scenes.Find<ShockWave>());

        var screamedAt = TimeManager.time;
        fight.Await<ShockWave>();
        Assert.InRange(TimeManager.time - screamedAt, 0.1, 1);
    }

    [Fact]
    public void TheFanSpansTheViewAndShotsPushAWaveBackUntilItBreaks()
    {
        using var fight = new BossFight(3, 3, PlayMode.Hard);
        fight.Await<ShockWave>();
        var waves = Scenes.FindAll<ShockWave>().OrderBy(wave => wave.Get<Body>().Velocity.Y).ToList();
        // Follows a wave's line from the boss back to X = 0, where the hero was set down. A
        // rotation of 0 gives the boss's own height, and a positive one a lower point.
        float HeightAtHero(ShockWave wave) =>
            fight.Foe.Position.Y - fight.Foe.Position.X * MathF.Tan(float.DegreesToRadians(wave.Owner.Rotation));
        Assert.Equal(5, waves.Count);
        Assert.Equal(CameraManager.cameraDownPosition, HeightAtHero(waves[0]), 0.2);
        Assert.Equal(CameraManager.cameraUpPosition, HeightAtHero(waves[^1]), 0.2);

        var middle = waves[2];
        fight.Game.RunUntil(() => middle.Position.X < 5);
        float Shoot()
        {
            var health = middle.healthPoint;
            fight.Game.RunUntil(() => TimeManager.time > Hero.weapon.timeToFire);
            fight.Game.ClickAt(Graphics.Screen.Size * 0.8f);
            // Moves the new bullet onto the wave, so that the hit does not hang on aim, and keeps
            // the wave's X from before the push.
            var x = (fight.Await<BulletManager>().Position = middle.Position).X;
            fight.Game.RunUntil(() => middle.healthPoint < health, realSeconds: 0.2f);
            return middle.Position.X - x;
        }

        Assert.InRange(Shoot(), 0.7, 1);
        Shoot();
        fight.Game.RunUntil(() => !middle.IsLive, realSeconds: 0.3f);
    }

    [Fact]
    public void EachBiteOfTheSwarmFeedsTheBatWhichHoldsStill()
    {
        using var fight = new BossFight(3, 3);
        var bat = (Enemy0303)fight.Foe;
        bat.batSwarm.Rate = 20;
        fight.Await<BatSwarm>();
        Arena.HideAll<ShockWave>();
        // Makes room below full health, so that the point gained from a bite can show.
        fight.Strike(100);
        var (health, taken, place) = (bat.healthPoint, fight.DamageTaken, bat.Position);

        fight.Game.RunUntil(() => fight.DamageTaken > taken, realSeconds: 4);
        Assert.InRange(fight.DamageTaken - taken, 1, bat.batSwarm.Get<BatSwarm>().normalDamage);
        Assert.Equal(health + 1, bat.healthPoint);
        Assert.Equal(place.Y, bat.Position.Y, 0.05);

        fight.Game.RunUntil(() => !bat.batSwarm.IsLive);
        Assert.Equal(0, bat.vampirisme);
    }

    [Fact]
    public void AFreshFireflyDazzlesItAFewTimes()
    {
        using var fight = new BossFight(3, 3, PlayMode.Hard);
        var (bat, light) = ((Enemy0303)fight.Foe, FlashLight.current!);
        light.flyingFirefly.Get<Collider>().Enabled = false;
        light.GetNewFirefly();
        var dazzles = 0;

        for (var frame = 0; frame < 8 * 60; frame++)
        {
            Hero.Owner.Y = bat.Position.Y;
            var (wasStunned, place, size) = (bat.stunned, bat.Position, light.currentLightSize);
            fight.Game.Step();
            // A dazzle is a single step in which the light shrinks by more than 0.02; slower
            // fading is not counted.
            dazzles += size - light.currentLightSize > 0.02f ? 1 : 0;
            // Stunned both before and after the step, so the steps in which a stun begins or ends
            // are left out.
            if (wasStunned && bat.stunned)
                Assert.Equal(place, bat.Position);
        }

        Assert.InRange(dazzles, 3, 4);
    }
}
