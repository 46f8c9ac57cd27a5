/*
 * Watches a run from outside and keeps its wounds, attacks, fights and a hash of its course.
 * Update compares the hero's health with that of the call before, then follows the fight.
 * CountAttacks and Watch both end in Count, which files an attack under the current boss. The boss
 * field holds the boss as of the last Update, while Boss is the one there now, and several methods
 * rely on that difference.
 */
namespace Tilo.Dev;

/// <summary>What happened in a run: its fights, their attacks, and what hurt the hero where.</summary>
public sealed class RunLog(Lookout lookout)
{
    private const float SuspectReach = 1.2f;

    private readonly HashSet<string> attacksUnderWay = [];
    private int? health;
    private int drawnAttack;
    private Enemy? boss;

    /// <summary>Raised with a short name at the first attack of each kind, at each wound and as each fight begins.</summary>
    public event Action<string>? Happened;

    public SortedDictionary<string, int> Attacks { get; } = new(StringComparer.Ordinal);

    public List<Wound> Wounds { get; } = [];

    public List<Fight> Fights { get; } = [];

    public Wound? Death { get; private set; }

    /// <summary>Differs between any two runs that did not go exactly alike.</summary>
    public uint Hash { get; private set; }

    public void Update()
    {
        // Raw bits let the smallest drift show, and each value is folded into the hash so far, so
        // order matters too.
        foreach (var value in (ReadOnlySpan<float>)[Hero.Position.X, Hero.Position.Y, Hero.healthPoint, Boss?.healthPoint ?? 0])
            Hash = (Hash ^ BitConverter.SingleToUInt32Bits(value)) * 16777619 + 1;

        // On the first call health is null and the comparison false, so no wound is recorded.
        // Losses during a last wish are skipped for good, as health is still brought up to date
        // below.
        if (Hero.healthPoint < health && !Hero.IsOnLastWish)
        {
            Wounds.Add(Describe(health.Value - Hero.healthPoint));
            // Photographer knows wounds by this prefix, and saves them without delay but only up
            // to a limit.
            Happened?.Invoke($"wound{Wounds.Count}-{Wounds[^1].By}");
        }

        health = Hero.healthPoint;
        if (Hero.isDead)
            Death ??= Describe(0);
        // Comes last, so that a wound in the tick in which the boss goes is still put down to it.
        FollowFight();
    }

    /// <summary>Counts the boss's draws from its list of attacks, and each harmful object that appears.</summary>
    public void CountAttacks()
    {
        if (boss is null)
            return;

        // Only a change of number counts: draws of 2, 2, 0, 2, 3 give one attack2 and one attack3.
        if (boss.previousAttackNumber != drawnAttack && boss.previousAttackNumber > 0)
            Count($"attack{drawnAttack = boss.previousAttackNumber}");

        foreach (var track in lookout.Seen)
        {
            if (track.IsNew && IsAttack(track.Collider))
                Count(track.Collider.Owner.Name);
        }
    }

    /// <summary>
    /// May be called in every tick: an attack counts when it starts, and again only after a call
    /// has reported it over.
    /// </summary>
    public void Watch(string attack, bool isUnderWay)
    {
        if (!isUnderWay)
            attacksUnderWay.Remove(attack);
        else if (attacksUnderWay.Add(attack))
            Count(attack);
    }

    /// <summary>
    /// Leaves out the bodies of enemies, which hurt but are not attacks.
    /// </summary>
    private static bool IsAttack(Collider collider) =>
        Appraisal.Of(collider) is { Kind: not (EffectKind.None or EffectKind.Solid or EffectKind.Deadly), Cost: >= 0 }
        && collider.Find<Enemy>() is null;

    /// <summary>To its outline, not its bounds: those of a slanting beam fill the view.</summary>
    private static float DistanceToHero(Collider collider)
    {
        // Widens the reach in steps of 0.1, so something 0.25 away gives about 0.3. Beyond the
        // suspect reach it gives infinity, which Culprit filters out.
        for (var reach = 0f; reach < SuspectReach; reach += 0.1f)
        {
            if (collider.Outline.Touches(Hero.Position, reach))
                return reach;
        }

        return float.PositiveInfinity;
    }

    private void Count(string attack)
    {
        var kind = boss is null ? attack : $"{boss.GetType().Name}.{attack}";
        Attacks[kind] = Attacks.GetValueOrDefault(kind) + 1;
        if (Attacks[kind] == 1)
            Happened?.Invoke(kind);
    }

    private void FollowFight()
    {
        if (Boss is { } newcomer && newcomer != boss)
        {
            // Attack numbers belong to one boss, so the newcomer's first draw must count even if
            // it equals the last one's.
            drawnAttack = 0;
            Fights.Add(new Fight(newcomer.GetType().Name, newcomer.timeToKill, newcomer.healthPointMax));
            Happened?.Invoke(Fights[^1].Boss);
        }

        if (boss is not null)
        {
            (Fights[^1].HealthLeft, Fights[^1].IsWon) = (boss.healthPoint, boss.isDead);
            // The clock stands still in the ending scene and once the hero is dead.
            if (!LevelManager.endingScene && !Hero.isDead)
                Fights[^1].Seconds += TimeManager.deltaTime;
        }

        // Moves on last, so that a boss that has just gone is read once more for its final health
        // and whether it was beaten.
        boss = Boss;
    }

    private Wound Describe(int damage)
    {
        // The last listed block that begins at or left of him: with blocks at -12 and 8 and the
        // hero at 0, it is the first, and his place in it is 12.
        var block = Level.blockList.LastOrDefault(block => block.X <= Hero.Position.X) ?? Level.blockList[0];
        var place = Hero.Position - block.Position;
        var where = boss?.GetType().Name ?? block.Name;
        return new Wound(Culprit(), damage, where, MathF.Round(place.X, 1), MathF.Round(place.Y, 1), TimeManager.time);
    }

    /// <summary>The nearest harmful thing, even if it has just vanished with its hit.</summary>
    private string Culprit()
    {
        if (Boss is not null && LevelManager.enemyTimeToKill <= 0)
            return "timer";

        // Dead with health left means that no ordinary hit did it, so only deadly things are
        // suspected.
        var wasKilledOutright = Hero.isDead && Hero.healthPoint > 0;
        var suspects = lookout.Seen.Select(track => (track.Collider, track.Effect))
            .Concat(Physics.Colliders.ToArray().Select(collider => (Collider: collider, Effect: Appraisal.Of(collider))))
            .Where(suspect => suspect.Effect.Hurts || suspect.Effect.Drag > 0)
            .Where(suspect => !wasKilledOutright || suspect.Effect.Kind == EffectKind.Deadly)
            .Select(suspect => suspect.Collider);
        // At equal distance MinBy keeps the earlier suspect, so what the lookout saw goes before
        // the colliders there now.
        return suspects.Where(collider => DistanceToHero(collider) < SuspectReach).MinBy(DistanceToHero)?.Owner.Name ?? "unseen";
    }
}
