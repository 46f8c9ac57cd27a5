namespace Tilo.Dev;

/// <summary>
/// Where a boss sends shots back, he leaves the line of each shot in time, and fires only when he will be able to. A person
/// learns that a boss does so only when one of his own shots comes back at him, and remembers it from run to run.
/// </summary>
public sealed class ReturnedShotTactic : Tactic<Enemy>
{
    private static readonly Vector2 ShotSize = new(0.7f);

    /// <summary>The kinds of boss whose shots he has seen come back.</summary>
    private static readonly HashSet<string> Returners = [];

    /// <summary>What he has learned so far, by the bosses' type names.</summary>
    public static IReadOnlyCollection<string> Learned => Returners;

    /// <summary>What a player who has come this far has learned in the runs before.</summary>
    public static void Remember(IEnumerable<string> bosses) => Returners.UnionWith(bosses);

    private float Chance => IsHuman ? 0.5f : Subject.sendBack / 100f;

    public override void Act()
    {
        var shots = CollidersOf<BulletManager>().Where(shot => !shot.Get<BulletManager>().ThreatensHero).ToList();
        if (CollidersOf<BulletManager>().Any(shot => shot.Get<BulletManager>() is { ThreatensHero: true } bullet && IsHis(bullet)))
            Returners.Add(Subject.GetType().Name);
        if (IsHuman ? !Returners.Contains(Subject.GetType().Name) : Subject.sendBack == 0)
            return;

        // Against one who returns every shot, also none while one is on its way out, as it will come back too.
        Orders.HoldFire |= Chance >= 1 && shots.Count > 0;
        foreach (var shot in shots)
        {
            if (ReturnOf(shot.Position, shot.Get<Body>().Velocity * TimeManager.RunningScale) is { } danger)
                Orders.Zones.Add(danger);
        }

        // One shot coming back at a time: two of them can leave him no way between.
        if (CollidersOf<BulletManager>().Any(shot => shot.Get<BulletManager>().ThreatensHero))
            Orders.HoldFire = true;

        // A shot decided on now leaves a reaction time later, and its click counts only in the next frame.
        var late = Pilot.Limits.ReactionSeconds;
        var muzzle = Hero.Position + Hero.myRb.Velocity * Scaled(Gunner.TriggerDelay + late);
        Orders.Backlash = ReturnOf(muzzle, (Subject.Position - muzzle).Normalized() * Gunner.BulletSpeed, late + TimeManager.deltaTime);
    }

    /// <summary>It looks like one of his: it came from his weapon.</summary>
    private static bool IsHis(BulletManager bullet) => bullet.myWeapon == Hero.weapon;

    /// <summary>The shot's mirror image behind the boss, which flies back along its line.</summary>
    private Orders.Zone? ReturnOf(Vector2 position, Vector2 velocity, float late = 0)
    {
        if (velocity == default || Physics.CastRay(position, velocity, float.PositiveInfinity, Layers.Enemy) is not { } hit)
            return null;

        var seconds = hit.Distance / velocity.Length();
        var risk = new Effect(EffectKind.Touch, Costs.Hit * Chance);
        var image = Rect.Around(hit.Point + velocity * (seconds + late), ShotSize);
        return new Orders.Zone(image, risk, -velocity, seconds + late, float.PositiveInfinity);
    }
}
