namespace Tilo.Dev;

/// <summary>He shoots while the spider shows, jumps the blasts of its poison, and wriggles when it has him.</summary>
public sealed class SpiderTactic : Tactic<Enemy0301>
{
    /// <summary>The height of a ball that touches the ground.</summary>
    private const float BurstHeight = 0.05f;

    public override void Act()
    {
        Count("grab", Subject.heroGrabbed);
        Count("hunt", Subject.fireflyFishing);
        Orders.HoldFire = Subject.IsUp() || Subject.Position.X < CameraManager.ViewBounds.Center.X - 1;
        if (Subject.heroGrabbed)
            Orders.Move = Move.Jump;

        foreach (var collider in CollidersOf<PoisonBall>())
        {
            if (collider.Find<PoisonBall>() is { explosed: false } ball && ball.Get<Body>().Velocity is { Y: < 0 } velocity)
                AvoidBlast(ball, velocity * TimeManager.RunningScale);
        }
    }

    // Only its blast hurts, and only a dive takes hold of him.
    public override Effect Judge(Collider collider, Effect usual) =>
        collider.Find<PoisonBall>() is null && collider.Find<Enemy0301>() is null ? usual : Effect.Harmless;

    private void AvoidBlast(PoisonBall ball, Vector2 velocity)
    {
        var (blast, scroll) = (ball.explosionEffect, new Vector2(-Scaled(Hero.moveSpeed), 0));
        var seconds = (BurstHeight - ball.Position.Y) / velocity.Y;
        var size = new Vector2(ByMode(blast.normalEndRadius, blast.hardEndRadius, blast.hellEndRadius) * 0.45f);
        var area = Rect.Around(ball.Position + (velocity - scroll) * seconds, size);
        Avoid(area, seconds, seconds + blast.GetExplosionTime(), scroll);
    }
}
