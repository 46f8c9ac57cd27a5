/*
 * Lets the autopilot fight the bosses, ends the fight by killing the boss or losing the run, and
 * checks what remains of attacks, veils, hero state and global settings. Fights supplies the pairs
 * of world and rank, and Elapsed and BossAttacksInView decide how long the autopilot plays. Each
 * BossFight is disposed before the next one starts, as the game lives in statics.
 */
namespace Tilo.Game.Tests;

/// <summary>However a fight ends, in the middle of whatever attack, it leaves nothing behind.</summary>
public sealed class AftermathTests
{
    /// <summary>
    /// How long the fight runs on once the wanted attack has been chosen, so that the kill falls in
    /// the middle of it.
    /// </summary>
    private const float IntoTheAttack = 0.9f;

    public static IEnumerable<object[]> Fights =>
        from world in Enumerable.Range(1, TiloGame.WorldCount)
        from rank in Enumerable.Range(1, 3)
        select new object[] { world, rank };

    // The brother is never killed, on his bird or in his ship: his endings have tests of their own.
    public static IEnumerable<object[]> FightsToTheDeath => Fights.Where(fight => fight is not [1 or 7, 3]);

    [Theory]
    [MemberData(nameof(FightsToTheDeath))]
    public void ABossKilledDuringEachAttackLetsTheHeroGo(int world, int rank)
    {
        // The number of attacks is known only once a boss exists, so the limit starts at 1 for a
        // first pass and is then read from the boss. Each attack gets a fight of its own.
        for (int attack = 1, attacks = 1; attack <= attacks; attack++)
        {
            using var fight = new BossFight(world, rank, PlayMode.Hard);
            attacks = fight.Foe.numberOfAttack;
            // A boss with a single attack is not waited for; otherwise play goes on until the
            // wanted attack is the latest one.
            fight.PlayedByTheAutopilot(() => attacks == 1 || fight.Foe.previousAttackNumber == attack);
            fight.Game.RunFor(IntoTheAttack);

            // One boss gets up again.
            fight.Game.RunUntil(() =>
            {
                // Asked again on each poll, so a boss that has risen is killed once more, until
                // none is left.
                if (!fight.Foe.isDead)
                    LevelManager.Kill(fight.Foe);
                return Boss is null;
            });
            fight.PlayedByTheAutopilot(Elapsed(6));

            // Attack objects may still exist after these six seconds, but only out of view.
            Assert.DoesNotContain(Scenes.FindAll<AttackObject>(), left => CameraManager.ViewBounds.Contains(left.Position));
            Assert.True(Hero is { activateTouch: true, isStunned: false }, $"attack {attack}");
            Assert.Equal(rank, Level.currentPhase);
        }
    }

    [Theory]
    [MemberData(nameof(FightsToTheDeath))]
    public void ABossKilledInTheThickOfItsFightTakesItsAttacksAndVeilsWithIt(int world, int rank)
    {
        using var fight = new BossFight(world, rank, PlayMode.Hell);
        var end = Clock.RealTime + 20;
        // Stops as soon as more than two attacks are in view, or after 20 seconds of real time. In
        // world 6 the count is ignored and the full time is played.
        fight.PlayedByTheAutopilot(() => Clock.RealTime >= end || (BossAttacksInView().Count() > 2 && world != 6));
        LevelManager.Kill(fight.Foe);
        if (fight.Foe is Enemy0601 yeti)
        {
            // The first kill only turns this boss into a snowman, which attacks again and has to
            // be killed separately.
            fight.Game.RunUntil(() => yeti.isSnowman);
            fight.PlayedByTheAutopilot(() => BossAttacksInView().Count() > 2);
            LevelManager.Kill(yeti);
        }

        fight.Game.RunFor(1);
        Assert.Empty(BossAttacksInView());
        // Veils that fill the view are allowed only in the sky layer.
        Assert.DoesNotContain(Scenes.FindAll<Gradient>(), veil => veil is { FillsView: true, Visible: true } && veil.SortingLayer != SortingLayer.Sky);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(6)]
    public void AtAWorldsEndTheHeroComesDownFromHisLastFlightToTheGround(int world)
    {
        using var fight = new BossFight(world, 3, PlayMode.Hard);
        fight.Game.RunFor(3);
        // Makes sure the hero is in the air at the kill, or the landing below would prove nothing.
        Assert.True(Hero.isFlying);

        LevelManager.Kill(fight.Foe);
        fight.Game.RunFor(3);
        Assert.True(Level.endLevel && Hero.IsGrounded() && !Hero.parachute.Active);
    }

    [Theory]
    [MemberData(nameof(Fights))]
    public void AReplayAfterDyingInAFightStartsCleanAndMeetsTheBossAgain(int world, int rank)
    {
        using var fight = new BossFight(world, rank, PlayMode.Hell);
        fight.PlayedByTheAutopilot(Elapsed(7));
        fight.Game.LoseRun();
        fight.Replay();

        // Stricter than after a kill: no attack object may exist anywhere, in view or not.
        Assert.Empty(Scenes.FindAll<AttackObject>());
        // Gravity, music pitch and clock scale are global, so a value left by the lost fight would
        // carry over into the replay.
        Assert.Equal((-10, 1, TimeManager.RunningScale), (Physics.Gravity.Y, Audio.Music.PitchShift, Clock.Scale));
        Assert.True(Hero is { activateTouch: true, isStunned: false, isDead: false });

        fight.Begin(rank);
        fight.PlayedByTheAutopilot(Elapsed(7));
        Assert.Same(fight.Foe, Boss);
    }

    /// <summary>What a boss has thrown or laid, in view: the level's own hazards aside.</summary>
    private static IEnumerable<string> BossAttacksInView() =>
        from thing in Scenes.FindAll<AttackObject>().Where(thing => thing is not BlackHoleShot).Select(thing => thing.Owner)
            .Concat(Scenes.FindAll<HurtOnContact>().Where(hurt => hurt.linkedEnemy).Select(hurt => hurt.Owner))
        where CameraManager.ViewBounds.Contains(thing.Position)
            && (thing.AllInChildren<Sprite>().Any(sprite => sprite.Visible) || thing.AllInChildren<Collider>().Any(part => part.Enabled))
        select thing.Name;

    /// <summary>
    /// The end is fixed when this is called and not at the first poll, so create the condition
    /// right where it is used. Real time keeps a changed clock scale from stretching it.
    /// </summary>
    private static Func<bool> Elapsed(float seconds)
    {
        var end = Clock.RealTime + seconds;
        return () => Clock.RealTime >= end;
    }
}
