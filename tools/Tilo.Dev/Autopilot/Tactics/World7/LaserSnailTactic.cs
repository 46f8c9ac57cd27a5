namespace Tilo.Dev;

/// <summary>He steps in slime to topple the snail, and shoots while it is dizzy or to break off its sweep.</summary>
public sealed class LaserSnailTactic : Tactic<Enemy0701>
{
    private const float ToppleWorth = 40;

    private static readonly Vector2 PelletPath = new(3, 0.7f);

    public override void Act()
    {
        Orders.HoldFire = !Subject.isFlaming && !Subject.circlingLaser.IsLive;
        if (Subject.AimedShot is not var (point, time))
            return;

        var flight = Vector2.Distance(point, Subject.myLaser.Position) / Scaled(Subject.bulletLaser.Get<BulletLaser>().moveSpeed);
        var arrival = time - TimeManager.time + flight;
        Avoid(Rect.Around(point, PelletPath), arrival - 0.12f, arrival + 0.08f);
    }

    public override Effect Judge(Collider collider, Effect usual) => collider.Find<GravityBave>() switch
    {
        null => usual,
        { hasBeenActivated: true } => Effect.Harmless,
        _ => new Effect(EffectKind.GravityFlip, Subject.isFlaming ? ToppleWorth : -ToppleWorth),
    };
}
