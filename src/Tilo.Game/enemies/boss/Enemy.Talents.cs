namespace Tilo.Game;

// What the player's talents and pickups do to the next boss.
public abstract partial class Enemy
{
    private const float EffectAfterglow = 0.5f;

    private readonly List<SceneObject> talentEffects = [];
    private Routine? weakening;

    /// <summary>The cloud that holds the boss's attacks back.</summary>
    protected AttackDelayCloud? delayEnemyAttack { get; private set; }

    /// <summary>The seconds that the talents add to every fight.</summary>
    private static float TimeFromTalents => Talents.bossLengthBonusPointValue * Talents.bossLengthBonus;

    public bool IsCloudActive() => delayEnemyAttack is { IsLive: true };

    /// <summary>Takes the talents' effects off the screen.</summary>
    public void DisableUIElements()
    {
        weakening?.Stop();
        foreach (var effect in talentEffects)
            effect.Active = false;
        talentEffects.Clear();
    }

    /// <summary>Puts the first attack off under a cloud.</summary>
    protected virtual void DelayAttackByTalent(float delay)
    {
        timeToFire += delay;
        ShowCloud(mySprite, delay);
    }

    /// <summary>Hangs a cloud on a figure. The first one is the boss's <see cref="delayEnemyAttack"/>.</summary>
    protected AttackDelayCloud? ShowCloud(Sprite over, float delay)
    {
        var cloud = ShowEffect<AttackDelayCloud>(Hud.delayEnemyAttack);
        cloud?.Shroud(over, delay);
        delayEnemyAttack ??= cloud;
        return cloud;
    }

    private IEnumerator<Wait> ApplyTalent()
    {
        timeToKill += TimeFromTalents + LevelManager.timeEnemyAddedFromCloud;
        yield return Wait.Until(() => !popEnemy);

        if (LevelManager.delayEnemyAddedFromCloud > 0)
            DelayAttackByTalent(LevelManager.delayEnemyAddedFromCloud);
        if (LevelManager.timeEnemyAddedFromCloud > 0)
            ShowEffect<BonusTimeLabel>(Hud.delayEnemyTimer)?.CountDown(LevelManager.timeEnemyAddedFromCloud);
        weakening = Run(Weaken());
    }

    private IEnumerator<Wait> Weaken()
    {
        if (LevelManager.reduceEnemyHealth < 0)
        {
            Hurt(Math.Min(healthPoint - 1, -LevelManager.reduceEnemyHealth), 0, ignoreDefense: true, attacker: null);
            yield return Wait.For(PlayEffect(Hud.reduceHealth));
        }

        if (LevelManager.reduceEnemyDefense < 0)
        {
            var change = Math.Max(-defense, LevelManager.reduceEnemyDefense);
            defense += change;
            ShowText(Owner, $"{change} {Localize("combatlog_shieldbreak")}", LogType.special);
            yield return Wait.For(PlayEffect(Hud.breakArmor));
        }
    }

    private IEnumerator<Wait> PlayEffect(Template template)
    {
        if (ShowEffect<Animator>(template) is not { } effect)
            yield break;

        yield return Wait.Seconds(effect.ClipLength + Scaled(EffectAfterglow));
        effect.Owner.Active = false;
    }

    private T? ShowEffect<T>(Template template) where T : Component
    {
        var effect = Arena.Launch<T>(template, Position);
        if (effect is not null)
            talentEffects.Add(effect.Owner);
        return effect;
    }
}
