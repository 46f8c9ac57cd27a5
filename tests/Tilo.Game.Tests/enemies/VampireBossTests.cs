/*
 * Tests the third boss of world 5, who darts about, sucks blood as droplets that return to heal
 * him, and spits a gulp of water. The kill timer is raised where a test needs several attacks, and
 * his collider is switched off where the hero must survive a long wait. Droplets are read from a
 * list shared by the fight, so one test restarts the world while that list is filled and checks
 * that the next suck still ends.
 */
namespace Tilo.Game.Tests;

public sealed class VampireBossTests
{
    [Fact]
    public void UnderFireAndWithAttacksCuttingIntoHisDartsHeAlwaysComesBackToTheRight()
    {
        using var fight = new BossFight(5, 3, PlayMode.Hell);
        var (game, vampire) = (fight.Game, (Enemy0503)fight.Foe);
        LevelManager.enemyTimeToKill = 1000;
        for (var attack = 0; attack < 6; attack++)
        {
            // Holding his fire until he has left his resting place and then setting the delay to
            // zero makes the attack begin in the middle of a dart.
            vampire.timeToFire = float.MaxValue;
            var resting = vampire.Position;
            game.RunUntil(() => Vector2.Distance(vampire.Position, resting) > 0.2f);
            vampire.timeToFire = 0;
            game.RunUntil(() => vampire.IsAttacking);
            // At 0.2 seconds a blow, 200 blows allow forty seconds. An attack that outlasts them
            // fails the assertion below.
            for (var hits = 0; vampire.IsAttacking && hits < 200; hits++)
            {
                fight.Strike(2);
                game.RunFor(0.2f);
            }

            Assert.False(vampire.IsAttacking || vampire.mySprite.FlipX);
            var view = CameraManager.ViewBounds;
            Assert.True(view.Contains(vampire.Position) && vampire.Position.X > view.Center.X);
        }
    }

    [Fact]
    public void CalledBackDropletsHealHimUnlessTappedAndASuckStillEndsAfterAReplay()
    {
        using var fight = new BossFight(5, 3, PlayMode.Hard);
        var (game, vampire) = (fight.Game, (Enemy0503)fight.Foe);
        LevelManager.enemyTimeToKill = 1000;
        Hero.myCollider.Enabled = false;
        game.RunUntil(() => vampire.myAnim.Flag("suck"), realSeconds: 300);
        game.RunFor(1.5f);
        vampire.healthPoint = 100;

        // Takes a droplet from a fixed region of the arena to click on, and First throws if none
        // is there.
        var tapped = BloodDroplet.listDroplets.First(droplet => new Rect(0, 0, 5, 6).Contains(droplet.Position));
        game.ClickAt(Graphics.Camera.WorldToScreen(tapped.Position));
        game.RunFor(0.3f);
        Assert.False(tapped.IsLive);

        var returning = BloodDroplet.listDroplets.Count;
        game.RunUntil(() => !vampire.IsAttacking, realSeconds: 10);
        // Healing must reach the full sum of the droplets still listed after the tap. Five
        // droplets worth 4 each would require at least 20.
        Assert.InRange(vampire.healthPoint - 100, returning * tapped.hardHealthToGive, 60);

        game.RunUntil(() => BloodDroplet.listDroplets.Count > 0);
        game.StartWorld(5, PlayMode.Hard);
        // The restart replaces the boss, so the fight is begun again and both the reference and
        // the timer are set anew.
        fight.Begin(3);
        (vampire, LevelManager.enemyTimeToKill) = ((Enemy0503)fight.Foe, 1000);
        game.RunUntil(() => vampire.myAnim.Flag("suck"), realSeconds: 300);
        game.RunUntil(() => !vampire.IsAttacking, realSeconds: 10);
    }

    [Fact]
    public void ADropletTappedOnItsWayBackHurtsNobodyAsItBursts()
    {
        using var fight = new BossFight(5, 3, PlayMode.Hell);
        var (game, vampire) = (fight.Game, (Enemy0503)fight.Foe);
        LevelManager.enemyTimeToKill = 1000;
        Hero.myCollider.Enabled = false;
        game.RunUntil(() => vampire.myAnim.Flag("suck"), realSeconds: 300);
        game.RunFor(1.5f);

        var tapped = BloodDroplet.listDroplets.First(droplet => new Rect(0, 0, 5, 6).Contains(droplet.Position));
        game.ClickAt(Graphics.Camera.WorldToScreen(tapped.Position));
        game.RunFor(0.05f);
        // On Hell the tapped droplet outlives the tap for a moment, but its touch area is already
        // off. The rest of the test takes place in this interval.
        Assert.True(tapped.IsLive);
        Assert.False(tapped.toucheArea.Active);

        // With the others inactive, a loss of health could come only from the tapped droplet,
        // which is then moved onto the hero.
        foreach (var other in Scenes.FindAll<BloodDroplet>().Where(droplet => droplet != tapped))
            other.Owner.Active = false;
        var health = Hero.healthPoint;
        (tapped.Position, Hero.myCollider.Enabled) = (Hero.Position, true);
        game.RunFor(0.1f);
        Assert.Equal(health, Hero.healthPoint);
    }

    [Fact]
    public void HisGulpStunsAHeroWhoSkimsTheWaterWithoutSweepingHimAway()
    {
        using var fight = new BossFight(5, 3, PlayMode.Hard);
        var game = fight.Game;
        game.RunUntil(() => fight.Foe.myAnim.Flag("spit"), realSeconds: 60);
        // Holding Down for two seconds brings him low enough for the gulp to reach him. The key is
        // set directly and so must also be released.
        Input.Keyboard.Set(Key.Down, true);
        game.RunFor(2);
        Input.Keyboard.Set(Key.Down, false);
        game.RunUntil(() => Hero.isStunned, realSeconds: 2);
        game.RunFor(2);
        Assert.False(Hero.isDead || Hero.isStunned);
        // He is still near X 0, so the gulp stunned him without carrying him off.
        Assert.Equal(0, Hero.Position.X, 0.5);
    }
}
