namespace Tilo.Dev;

/// <summary>
/// Where a boss sends shots back, he leaves the line of each shot in time, and fires only when he will be able to.
/// </summary>
public sealed class ReturnedShotTactic : Tactic<Enemy>
{
    private static readonly Vector2 ShotSize = new(0.7f);

    public override void Act()
    {
        if (Subject.sendBack == 0)
            return;

        foreach (var shot in CollidersOf<BulletManager>().Where(shot => !shot.Get<BulletManager>().ThreatensHero))
        {
            if (ReturnOf(shot.Position, shot.Get<Body>().Velocity * TimeManager.RunningScale) is { } danger)
                Orders.Zones.Add(danger);
        }

        var muzzle = Hero.Position + Hero.myRb.Velocity * Scaled(Gunner.TriggerDelay);
        Orders.Backlash = ReturnOf(muzzle, (Subject.Position - muzzle).Normalized() * Gunner.BulletSpeed);
    }

    /// <summary>The shot's mirror image behind the boss, which flies back along its line.</summary>
    private Orders.Zone? ReturnOf(Vector2 position, Vector2 velocity)
    {
        if (velocity == default || Physics.CastRay(position, velocity, float.PositiveInfinity, Layers.Enemy) is not { } hit)
            return null;

        var seconds = hit.Distance / velocity.Length();
        var risk = new Effect(EffectKind.Touch, Costs.Hit * Subject.sendBack / 100);
        var image = Rect.Around(hit.Point + velocity * seconds, ShotSize);
        return new Orders.Zone(image, risk, -velocity, seconds, float.PositiveInfinity);
    }
}
