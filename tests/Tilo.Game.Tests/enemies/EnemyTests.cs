/*
 * Checks rules that bosses share, such as health by difficulty, the reward for a kill, talents,
 * missiles sent back and deaths that do not end the fight. Most tests open a BossFight and force
 * the situation by writing to Hero and LevelManager. What has to be in place when the boss enters
 * goes through the prepare callback, which runs before the entrance. The leaf shower needs no
 * fight, only a loaded save.
 */
namespace Tilo.Game.Tests;

public sealed class EnemyTests
{
    [Theory]
    [InlineData(PlayMode.Normal, 1)]
    [InlineData(PlayMode.Hard, 1.5)]
    [InlineData(PlayMode.Hell, 5)]
    public void ABossEntersWithItsDifficultysHealthAndSoonAttacks(int mode, float factor)
    {
        using var fight = new BossFight(1, 1, mode);
        Assert.Equal(11.56, fight.Foe.Position.X, 0.3);
        Assert.Equal(Level.enemyMiddle[0].Get<Enemy>().healthPointMax * factor, fight.Foe.healthPoint);

        fight.Await<Bave>();
        // EnteredAt is taken before the constructor's last wait, so this span includes the rest of
        // the entrance.
        Assert.InRange(TimeManager.time - fight.EnteredAt, 2.45, 3.05);
    }

    [Fact]
    public void AKillFreezesShakesPaysAndLeapsADisplacedHeroBack()
    {
        using var fight = new BossFight(1, 1);
        fight.Await<Bave>();
        Hero.Owner.X = 5;
        var (experience, leaves) = (ScoreManager.GetExperience(), ScoreManager.GetScore());
        // Read before the kill and rounded up, so 20.3 seconds count as 21. The score may rise by
        // up to 20 more than this.
        var secondsLeft = (int)MathF.Ceiling(LevelManager.enemyTimeToKill);

        fight.Strike(fight.Foe.healthPoint);
        Assert.True(Clock.IsFrozen && LevelCamera.isShaking);
        Assert.Equal(21, ScoreManager.GetExperience() - experience);
        Assert.Null(Scenes.Find<Bave>());

        fight.Game.RunFor(2.5f);
        Assert.InRange(ScoreManager.GetScore() - leaves, secondsLeft, secondsLeft + 20);
        Assert.InRange(Hero.Position.X, -0.5, 1.5);
        Assert.Equal(1, Progress.enemyKilled);
    }

    /// <summary>
    /// The worth can miss the points: 50 points give 23 leaves worth 51, and 5000 give only 25
    /// leaves worth 1250, an average of 50 each.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 10, 10)]
    [InlineData(50, 23, 51)]
    [InlineData(5000, 25, 1250)]
    public void TheLeafShowerIsWorthAboutItsPoints(int points, int leaves, int worth)
    {
        using var game = new HeadlessGame();
        game.LoadSave();

        var shower = LeafShower.Worth(points, Catalogue.coins).ToList();
        Assert.Equal((leaves, worth), (shower.Count, shower.Sum(LeafShower.WorthOf)));
    }

    [Fact]
    public void TalentsWeakenTheBossWithoutKillingItAndShowIt()
    {
        // Both reductions go far beyond what the boss has, so that the lower limits show: health
        // stops at 1 and defense at 0.
        using var fight = new BossFight(1, 1, PlayMode.Hard, () =>
        {
            (LevelManager.reduceEnemyHealth, LevelManager.reduceEnemyDefense) = (-9999, -9999);
            (LevelManager.timeEnemyAddedFromCloud, LevelManager.delayEnemyAddedFromCloud) = (8, 6);
        });
        fight.Game.RunUntil(() => Scenes.FindNamed(Hud.breakArmor.Name) is not null);

        Assert.Equal((1, 0), (fight.Foe.healthPoint, fight.Foe.defense));
        Assert.Equal(Level.enemyMiddle[0].Get<Enemy>().timeToKill + 8, fight.Foe.timeToKill);
        Assert.True(fight.Foe.IsCloudActive());
        Assert.Null(Scenes.Find<Bave>());
        // Allows one second either way around the delay of 6 set above.
        Assert.Matches(@"^\+[5-7]s$", Scenes.Find<BonusTimeLabel>()!.text.Value);

        fight.Strike(1);
        Assert.False(fight.Foe.IsCloudActive());
        Assert.Null(Scenes.Find<BonusTimeLabel>());
    }

    [Fact]
    public void AMissileThatWasSentBackHurtsTheBossAndIsWholeAgainWhenReused()
    {
        using var fight = new BossFight(1, 1, prepare: () => Hero.sendBack = 100);
        var missile = SceneObject.Create("Missile");
        missile.Position = Hero.Position + Vector2.UnitX;
        // Flies level to the left from one unit in front of the hero, so it soon reaches him and
        // is sent back.
        missile.Add(new Body { GravityScale = 0, Velocity = new Vector2(-5, 0) });
        missile.Add(new CircleCollider { IsTrigger = true, Radius = 0.2f });
        missile.Add(new Missile { missilePower = 7 });

        fight.Game.RunUntil(() => fight.Foe.HealthRatio < 1);
        Assert.Equal((7, 0), (fight.Foe.healthPointMax - fight.Foe.healthPoint, fight.DamageTaken));
        Assert.Equal(-Vector2.One, missile.Scale);

        // Switching it off and on is what reuse does to it, and the flip to a scale of -1 must not
        // survive that.
        missile.Active = false;
        missile.Active = true;
        Assert.Equal(Vector2.One, missile.Scale);
    }

    [Theory]
    [InlineData(6, 1, PlayMode.Normal)]
    [InlineData(3, 2, PlayMode.Hard)]
    public void ADeathThatDoesNotEndTheFightLeavesTheHeroWhatTheFightGaveHim(int world, int rank, int mode)
    {
        using var fight = new BossFight(world, rank, mode);
        // Only an Enemy0601 is waited for until it lands. For another boss the pattern does not
        // match and the wait ends at once.
        fight.Game.RunUntil(() => fight.Foe is not Enemy0601 yeti || yeti.IsGrounded());
        (Hero.numberLeafBoost, Hero.valueLeafBoost, LevelManager.reduceEnemyHealth) = (10, 1, -5);
        Hud.ToggleLeafPowerGUI(true);
        LevelManager.enemyTimeToKill = 5;
        fight.Game.Step();

        if (fight.Foe is Enemy0302 golem)
        {
            fight.Strike(golem.healthPointMax * 0.7f);
            fight.Game.RunFor(2.5f);
            // Single throws unless exactly one other golem exists, so a missing or second clone
            // fails here.
            var clone = Scenes.FindAll<Enemy0302>().Single(other => other != golem);
            clone.Hurt(clone.healthPoint, 0, ignoreDefense: true, attacker: null);
        }
        else
        {
            fight.Strike(fight.Foe.healthPoint);
        }

        // The golem's branch has let 2.5 seconds pass, so the timer is set again to give both
        // cases the same time left when the meter's sound is checked.
        LevelManager.enemyTimeToKill = 5;
        fight.Game.RunFor(0.2f);
        Assert.Equal((10, true, -5), (Hero.numberLeafBoost, Hud.leafTalentPowerText.Owner.Active, LevelManager.reduceEnemyHealth));
        Assert.True(Hud.meterText.Get<SoundSource>().IsPlaying);
        Assert.Same(fight.Foe, Boss);
    }
}
