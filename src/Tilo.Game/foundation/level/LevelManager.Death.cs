namespace Tilo.Game;

// How a run ends: with the hero's death, unless a last wish saves him, or with the last boss's.
public sealed partial class LevelManager
{
    private const int HeroWithLastWish = 8;
    private const float LastWishDelay = 2;
    private const float SecondsBeforeSilence = 2;
    private const float SecondsBeforeVictory = 1;
    private const float SilentDecibels = -100;

    /// <summary>The pickup that one of the heroes starts every run with.</summary>
    public required Template lastWishPickup;

    private bool heroKilled;

    /// <summary>A boss's ending scene runs: the world stands still and the hero cannot fire.</summary>
    public static bool endingScene { get; private set; }

    /// <summary>The last boss is beaten.</summary>
    public bool endLevel { get; private set; }

    public void StartEndingScene() => endingScene = true;

    public void StopEndingScene() => endingScene = false;

    /// <summary>The death of any fighter.</summary>
    public static void Kill(Character character)
    {
        if (character == Hero)
        {
            Level.KillHero();
            return;
        }

        character.Die();
        character.OnKill();

        // The yeti gets up again and the golem's double is not the fight: only the boss's own end resets it.
        if (character.isDead && character == Level.enemyEnCours)
            KillCharacterReset(killSfx: false);
    }

    /// <summary>Kills a boss, plays the death of anything else that is animated, and switches the rest off.</summary>
    public static void MaybeKill(SceneObject victim)
    {
        if (victim.Find<Enemy>() is { } boss)
            Kill(boss);
        else if (victim.Find<Animator>() is { } animator)
            animator.Set("dead", true);
        else
            victim.Active = false;
    }

    /// <summary>Ends every pickup that the hero carries, except a last wish that is still unspent.</summary>
    public static void CleanPickup(LastWishPickup? lastWish)
    {
        var wishIsSpent = lastWish is { effectOnGoing: true };
        foreach (var pickup in Hero.Owner.AllInChildren<Pickup>())
        {
            if (pickup != lastWish || wishIsSpent)
                pickup.Disable();
        }

        if (wishIsSpent)
            lastWish!.Cancel();
    }

    private static void KillCharacterReset(bool killSfx)
    {
        reduceEnemyDefense = reduceEnemyHealth = 0;
        timeEnemyAddedFromCloud = delayEnemyAddedFromCloud = 0;
        Hud.ToggleLeafPowerGUI(false);
        Hero.numberLeafBoost = 0;
        Hero.valueLeafBoost = 0;
        Level.StopHurrying();
        if (killSfx)
            Level.Run(StopSFX(SecondsBeforeSilence));
    }

    private void KillHero()
    {
        // Not isDead: a last wish that runs out sets that before it comes here.
        if (heroKilled)
            return;

        var lastWish = Hero.lastWish;
        var beyondSaving = Hero.IsOnLastWish || (enemyEnCours is not null && enemyTimeToKill <= 0);
        CleanPickup(lastWish);
        if (lastWish is not null && !beyondSaving)
        {
            lastWish.Launch();
            return;
        }

        heroKilled = true;
        Hero.Die();
        Hero.OnKill();
        KillCharacterReset(killSfx: true);
        enemyEnCours?.DisableUIElements();
    }

    private static IEnumerator<Wait> StopSFX(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        Audio.Effects.Volume = SilentDecibels;
    }

    /// <summary>A death silences the effects, so a replay goes back to the volume of the first try.</summary>
    private static void RestoreEffectsVolume()
    {
        if (_GameData.replayGame)
            Audio.Effects.Volume = _GameData.startSxfVolume;
        else
            _GameData.startSxfVolume = Audio.Effects.Volume;
    }

    private void CreateLastWish()
    {
        if (Spawn(lastWishPickup) is not { } wish)
            return;

        wish.Position = Hero.Position;
        wish.Active = true;
    }

    private void FinDuMonde()
    {
        endLevel = true;
        CleanPickup(Hero.lastWish);
        ScoreManager.AddPoint(VictoryExperience(), ScoreManager.Types.Experience);
        Run(WaitForEndBossDeath());
        Hero.SetFireAbility(false);
        Hero.moveSpeed = 0;
    }

    private int VictoryExperience()
    {
        var worldSquared = GetCurrentLevel() * GetCurrentLevel();
        return StoryRecord.isBossDead ? worldSquared * 15 : worldSquared * 30 + 300;
    }

    private static IEnumerator<Wait> WaitForEndBossDeath()
    {
        yield return Wait.RealSeconds(SecondsBeforeVictory);
        Hud.ToggleEndMenu(true);
    }
}
