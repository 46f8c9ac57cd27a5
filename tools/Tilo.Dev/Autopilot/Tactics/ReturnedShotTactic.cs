namespace Tilo.Dev;

/// <summary>
/// Where a boss sends shots back, he leaves the line of each shot in time, and fires only when he will be able to. A person
/// learns that a boss does so only when one of his own shots comes back at him.
/// </summary>
public sealed class ReturnedShotTactic : Tactic<Enemy>
{
    private static readonly Vector2 ShotSize = new(0.7f);

    /// <summary>The boss whose shots he has seen come back.</summary>
    private Enemy? returner;

    private float Chance => IsHuman ? 0.5f : Subject.sendBack / 100f;

    public override void Act()
    {
        var shots = CollidersOf<BulletManager>().Where(shot => !shot.Get<BulletManager>().ThreatensHero).ToList();
        if (CollidersOf<BulletManager>().Any(shot => shot.Get<BulletManager>() is { ThreatensHero: true } bullet && IsHis(bullet)))
            returner = Subject;
        if (IsHuman ? returner != Subject : Subject.sendBack == 0)
            return;

        // Against one who returns every shot, one at a time: a second coming back while he dodges the first could corner him.
        Orders.HoldFire |= Chance >= 1 && (shots.Count > 0 || CollidersOf<BulletManager>().Any(IsComingBack));
        foreach (var shot in shots)
        {
            if (ReturnOf(shot.Position, shot.Get<Body>().Velocity * TimeManager.RunningScale, delay: 0) is { } danger)
                Orders.Zones.Add(danger);
        }

        // A click comes down in the next frame, and its shot leaves at the end of that frame.
        var delay = Pilot.Limits.ReactionSeconds + TimeManager.deltaTime;
        var muzzle = Hero.Position + Hero.myRb.Velocity * Scaled(Gunner.TriggerDelay + Pilot.Limits.ReactionSeconds);
        Orders.Backlash = ReturnOf(muzzle, (Subject.Position - muzzle).Normalized() * Gunner.BulletSpeed, delay);
    }

    private static bool IsComingBack(Collider shot) => shot.Get<BulletManager>() is { ThreatensHero: true } bullet && IsHis(bullet);

    /// <summary>It looks like one of his: it came from his weapon.</summary>
    private static bool IsHis(BulletManager bullet) => bullet.myWeapon == Hero.weapon;

    /// <summary>The shot's mirror image behind the boss, which flies back along its line.</summary>
    private Orders.Zone? ReturnOf(Vector2 position, Vector2 velocity, float delay)
    {
        if (velocity == default || Physics.CastRay(position, velocity, float.PositiveInfinity, Layers.Enemy) is not { } hit)
            return null;

        var seconds = delay + hit.Distance / velocity.Length();
        var risk = new Effect(EffectKind.Touch, Costs.Hit * Chance);
        var image = Rect.Around(hit.Point + velocity * seconds, ShotSize);
        return new Orders.Zone(image, risk, -velocity, seconds, float.PositiveInfinity);
    }
}
