/*
 * Plays the second boss of world 3 around the rocks that can be shot back at it and the clone that
 * shares its fight. ShootRockBack places a bullet on a rock and waits for the explosion, which
 * brings on the big rock that AwaitBigRock then finds among the pool's copies. Tests of the slam
 * therefore call them in that order. The clone's tests lower the golem's health directly.
 */
namespace Tilo.Game.Tests;

public sealed class GolemTests
{
    /// <summary>
    /// A rock hit in the air does 60 damage, twice as much as one hit on the ground.
    /// </summary>
    [Theory]
    [InlineData(false, 30)]
    [InlineData(true, 60)]
    public void AShotRockFliesBackHurtsAndBringsASlam(bool inTheAir, int damage)
    {
        using var fight = new BossFight(3, 2);
        var golem = (Enemy0302)fight.Foe;
        ShootRockBack(fight, inTheAir);
        Assert.Equal(damage, golem.healthPointMax - golem.healthPoint);

        AwaitBigRock(fight);
        // Read only once the big rock is out, so that the difference is the slam's damage alone.
        var before = fight.DamageTaken;
        fight.Game.RunUntil(() => Hero.isStunned, realSeconds: 1.5f);
        Assert.InRange(fight.DamageTaken - before, 1, golem.normalBigRockDamage);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBigRockSparesAJumpingHeroAndAWinner(bool hasWon)
    {
        using var fight = new BossFight(3, 2);
        ShootRockBack(fight, inTheAir: true);
        var rock = AwaitBigRock(fight);
        fight.Game.RunUntil(() => rock.Y < 4.5f);
        if (hasWon)
            fight.Strike(fight.Foe.healthPoint);
        else
            fight.Game.Press(Key.Space);

        // The rock's body turns kinematic when its fall is over, so this is the moment to see
        // whether it did harm.
        fight.Game.RunUntil(() => rock.Get<Body>().Kind == BodyKind.Kinematic, realSeconds: 1);
        Assert.Equal((0, false), (fight.DamageTaken, Hero.isStunned));
    }

    [Theory]
    [InlineData(PlayMode.Normal, 1)]
    [InlineData(PlayMode.Hard, 2)]
    public void AGolemWoundedBeforeItsFightIsClonedOnceAtMost(int mode, int golems)
    {
        using var fight = new BossFight(3, 2, mode, prepare: () => LevelManager.reduceEnemyHealth = -100_000);
        // Leaves time for a second clone, which must not appear although both golems stand at 1
        // health.
        fight.Game.RunFor(3);

        Assert.Equal(golems, Scenes.FindAll<Enemy0302>().Count);
        Assert.All(Scenes.FindAll<Enemy0302>(), golem => Assert.Equal(1, golem.healthPoint));
    }

    [Fact]
    public void TheCloneShieldsTheGolemUntilItFalls()
    {
        using var fight = new BossFight(3, 2, PlayMode.Hard);
        var golem = fight.Foe;
        fight.Strike(golem.healthPointMax * 0.7f);
        fight.Game.RunFor(2.5f);
        var clone = Assert.Single(Scenes.FindAll<Enemy0302>(), other => other != golem);
        var health = golem.healthPoint;

        // With the clone alive, a hit of 10 changes neither health. The same hit after the clone's
        // death takes the full 10.
        golem.Hurt(10, 0, ignoreDefense: true, attacker: null);
        Assert.Equal((health, health, clone.cloneMaterial), (golem.healthPoint, clone.healthPoint, clone.mySprite.Material));
        Assert.Equal(0, Vector2.Distance(golem.Position - new Vector2(2.5f, 0), clone.Position), 0.01);

        clone.Hurt(health, 0, ignoreDefense: true, attacker: null);
        fight.Game.RunFor(0.5f);
        golem.Hurt(10, 0, ignoreDefense: true, attacker: null);
        Assert.Equal((1, health - 10), (Progress.enemyKilled, Boss!.healthPoint));
    }

    private static void ShootRockBack(BossFight fight, bool inTheAir)
    {
        var rock = fight.Await<GolemRock>();
        fight.Game.RunUntil(() => inTheAir ? rock.Position.X < 8 : rock.isGrounded);
        // Ends a shake and turns touch back on, so that the click below can fire.
        Hero.StopShake();
        Hero.SwitchTouch(true);
        fight.Game.ClickAt(Graphics.Screen.Size * 0.8f);
        fight.Await<BulletManager>().Position = rock.Position;
        fight.Game.RunUntil(() => rock.exploded, realSeconds: 2);
    }

    private static SceneObject AwaitBigRock(BossFight fight)
    {
        var copies = PoolingManager.current!.CopiesOf(((Enemy0302)fight.Foe).bigRock);
        fight.Game.RunUntil(() => copies.Any(copy => copy.IsLive), realSeconds: 5);
        // The pool also holds resting copies, so only a live one will do.
        return copies.First(copy => copy.IsLive);
    }
}
