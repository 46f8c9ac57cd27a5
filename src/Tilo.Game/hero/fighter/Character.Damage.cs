namespace Tilo.Game;

// The one way damage is dealt. Bosses that take hits in their own way put the same steps together differently.
public partial class Character
{
    /// <summary>Hurts the fighter. Ignoring defence also rules out dodging and thorns.</summary>
    public virtual void Hurt(float damage, int penetration, bool ignoreDefense, Character? attacker)
    {
        if (!CanBeHurt(damage) || RollHit(damage, penetration, ignoreDefense, attacker, Owner) is not { } hit)
            return;

        TakeHit(hit, Owner);
        if (healthPoint <= 0 && !isDead)
            LevelManager.Kill(this);
        if (isDead || invincible)
            return;

        Flinch();
        hit.ShakeView();
        if (hit.Damage > 1)
            _StaticFunction.SleepGame(Hit.StopMilliseconds);
    }

    protected bool CanBeHurt(float damage) => !invincible && !isDead && damage != 0 && !Level.endLevel;

    /// <summary>Works out dodge, defence, thorns and the critical hit. Null if the hit is dodged.</summary>
    protected Hit? RollHit(float damage, int penetration, bool ignoreDefense, Character? attacker, SceneObject over)
    {
        if (!ignoreDefense)
        {
            if (Dice.Chance(dodge))
            {
                ShowText(over, Localize("combatlog_dodge"), LogType.special);
                return null;
            }

            damage = AfterDefense(damage, penetration);
            if (attacker is not null && attacker != this && Dice.Chance(reflection))
                Prick(attacker, damage);
        }

        var isCritical = attacker is not null && Dice.Chance(attacker.criticalHit);
        if (isCritical)
            damage = damage * attacker!.criticalPower / 100;
        return new Hit(Maths.Round(damage), isCritical, attacker);
    }

    protected void TakeHit(Hit hit, SceneObject over)
    {
        healthPoint -= hit.Damage;
        ShowHit(hit, over);
    }

    /// <summary>Lets a vampiric attacker feed on the hit, and shows its number.</summary>
    protected void ShowHit(Hit hit, SceneObject over)
    {
        if (hit.Attacker is { } attacker && Dice.Chance(attacker.vampirisme))
        {
            var heal = Maths.Round(hit.Damage / 10f);
            attacker.healthPoint += heal;
            ShowText(attacker.Owner, $"+{heal} {Localize("combatlog_vampire")}", LogType.heal);
        }

        ShowText(over, hit.Label, LogType.damage);
    }

    private float AfterDefense(float damage, int penetration)
    {
        var armour = MathF.Max(0, (1 - penetration / 100f) * defense);
        return MathF.Max(1, 100 / (armour + 100) * damage);
    }

    private void Prick(Character attacker, float damage)
    {
        attacker.Hurt(damage, 0, ignoreDefense: true, attacker: null);
        ShowText(attacker.Owner, $"-{damage:0} {Localize("combatlog_thorn")}", LogType.damage);
    }
}
