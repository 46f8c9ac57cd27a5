namespace Tilo.Dev;

/// <summary>
/// Every broken egg sets the hen charging, so after the first charge no shot goes where an egg is. On hell he is up in the air
/// where an egg goes off by itself.
/// </summary>
public sealed class HenTactic : Tactic<Enemy0102>
{
    /// <summary>Where an egg goes off, and its blast's reach with some to spare, and how long that lasts.</summary>
    private const float FuseX = 1;

    private const float BlastReach = 1.2f;
    private const float BlastSeconds = 0.7f;

    private static readonly Vector2 BlastOffset = new(0, 0.3f);

    private bool hasSeenCharge;

    public override void Act()
    {
        Count("charge", Subject.angry);
        hasSeenCharge |= Subject.angry;
        var aim = Subject.Position + new Vector2(0, 0.3f);
        var toHen = aim - Hero.Position;
        var belowLine = Hero.Position - new Vector2(0, 0.25f);
        Orders.Aim = Subject.moveSpeed == 0 && Subject.myRb.Velocity.Y == 0 ? aim : null;
        Orders.HoldFire = hasSeenCharge && Physics.CastRay(belowLine, toHen, toHen.Length(), Layers.EnemyDrop) is not null;
        if (Level.GetCurrentDifficulty() == PlayMode.Hell)
            AvoidFuses();
    }

    private void AvoidFuses()
    {
        foreach (var egg in CollidersOf<Oeuf>())
        {
            var velocity = VelocityOf(egg);
            if (egg.Find<Oeuf>() is not { } oeuf || oeuf.IsBroken() || velocity.X >= 0 || egg.Position.X < FuseX)
                continue;

            var seconds = (egg.Position.X - FuseX) / -velocity.X;
            var blast = egg.Position.WithX(FuseX) + BlastOffset - (velocity * seconds);
            Avoid(Rect.Around(blast, new Vector2(2 * BlastReach)), seconds, seconds + BlastSeconds, velocity);
        }
    }

    public override Effect Judge(Collider collider, Effect usual) =>
        collider.Find<Oeuf>() is { } egg && egg.IsBroken() ? Effect.Harmless : usual;
}
