/*
 * Checks what remains of the fights of world 3 when they end abruptly, either by the boss's death
 * in mid attack or by the hero's death and a replay. Both tests wait until an attack is under way
 * and end the fight there. They then let the game run on and look for leftover attack objects,
 * swarms, enemies and lights.
 */
namespace Tilo.Game.Tests;

public sealed class CaveAftermathTests
{
    [Theory]
    [InlineData(1, "spitting")]
    [InlineData(1, "lurking")]
    [InlineData(1, "diving")]
    [InlineData(2, "throw")]
    [InlineData(3, "waving")]
    [InlineData(3, "swarming")]
    public void ABossKilledInMidAttackLeavesNothingThatHurts(int rank, string attack)
    {
        using var fight = new BossFight(3, rank);
        var animator = fight.Foe.myAnim;
        fight.Game.RunUntil(
            () =>
            {
                (LevelManager.enemyTimeToKill, Hero.Owner.X) = (60, 0);
                // The name may be that of a clip or of an animator flag. Has is asked first, so
                // that Flag is read only where the flag exists.
                return animator.ClipName == attack || (animator.Has(attack) && animator.Flag(attack));
            },
            realSeconds: 300);
        fight.Game.RunFor(0.3f);
        fight.Strike(fight.Foe.healthPoint);
        var taken = fight.DamageTaken;

        fight.Game.RunFor(2);
        Assert.Empty(Scenes.FindAll<AttackObject>());
        Assert.Empty(Scenes.FindAll<BatSwarm>());
        Assert.Equal((taken, true), (fight.DamageTaken, Hero.activateTouch));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AReplayAfterDyingInAFightStartsAfresh(int rank)
    {
        using var fight = new BossFight(3, rank, PlayMode.Hell);
        fight.Await<AttackObject>();
        var (hero, light) = (Hero, FlashLight.current);
        LevelManager.Kill(Hero);
        fight.Game.RunUntil(() => Hud.endUI.Active);
        Hud.Rejouer_Yes_Click();
        // The dead hero may still be the player for a while, so the wait asks for a different
        // object.
        fight.Game.RunUntil(() => LevelManager.player is { } next && next != hero);
        fight.Game.RunUntilRunning();

        Assert.Empty(Scenes.FindAll<Enemy>(includeInactive: true));
        Assert.Empty(Scenes.FindAll<AttackObject>());
        Assert.NotSame(light, Assert.Single(Scenes.FindAll<FlashLight>()));
        Assert.InRange(FlashLight.current!.currentLightSize, 0.25, 0.28);
    }
}
