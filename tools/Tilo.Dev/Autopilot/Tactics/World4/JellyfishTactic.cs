namespace Tilo.Dev;

/// <summary>He flies just above the jellyfish, where its darts miss, and shuns bolts about to burst.</summary>
public sealed class JellyfishTactic : Tactic<Enemy0403>
{
    private const float BurstNotice = 0.8f;

    private static readonly Vector2 BurstSize = new(3.5f);

    public override void Act()
    {
        Orders.Height = Subject.Position.Y + Enemy0403.DistanceBossPlayer - 0.3f;
        foreach (var collider in CollidersOf<LightningBolt>())
        {
            if (collider.Find<LightningBolt>() is { TimeToBurst: < BurstNotice and var seconds })
                Avoid(Rect.Around(collider.Position + (VelocityOf(collider) * seconds), BurstSize), seconds, seconds + 0.2f);
        }
    }

    // On hard a tapped bolt still bursts, so he taps it while it is far away.
    public override bool MayTap(Collider zone) => Level.GetCurrentDifficulty() == PlayMode.Normal || zone.Position.X > 5;
}
