namespace Tilo.Dev;

/// <summary>He flies just above the jellyfish, where its darts miss, and shuns bolts about to burst.</summary>
public sealed class JellyfishTactic : Tactic<Enemy0403>
{
    private const float BurstNotice = 0.8f;

    private static readonly Vector2 BurstSize = new(3.5f);

    /// <summary>When each bolt was first seen: a person learns how long one lives, but nothing on it counts down.</summary>
    private readonly Dictionary<Collider, float> bornAt = [];

    public override void Act()
    {
        Orders.Height = Subject.Position.Y + Enemy0403.DistanceBossPlayer - 0.3f;
        var bolts = CollidersOf<LightningBolt>().ToList();
        foreach (var gone in bornAt.Keys.Where(bolt => !bolts.Contains(bolt)).ToList())
            bornAt.Remove(gone);
        foreach (var collider in bolts)
        {
            if (SecondsToBurst(collider) is < BurstNotice and var seconds)
                Avoid(Rect.Around(collider.Position + (VelocityOf(collider) * seconds), BurstSize), seconds, seconds + 0.2f);
        }
    }

    private float? SecondsToBurst(Collider collider)
    {
        if (collider.Find<LightningBolt>() is not { } bolt)
            return null;
        if (!IsHuman)
            return bolt.TimeToBurst;

        var born = bornAt.TryGetValue(collider, out var time) ? time : bornAt[collider] = TimeManager.time;
        return bolt.timeBeforeExplosion - (TimeManager.time - born);
    }

    // On hard a tapped bolt still bursts, so he taps it while it is far away.
    public override bool MayTap(Collider zone) => Level.GetCurrentDifficulty() == PlayMode.Normal || zone.Position.X > 5;
}
