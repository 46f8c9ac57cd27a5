namespace Tilo.Dev;

/// <summary>He provokes the far head, changes sides as it draws breath, and shoots the other head through the breath.</summary>
public sealed class DragonTactic : Tactic<Enemy0702>
{
    private const float ReactionSeconds = 0.3f;

    /// <summary>A breath lasts this long after the head has begun to draw it; later shots would arrive plain.</summary>
    private const float UsefulSeconds = 4.3f;

    private static readonly Effect Stomp = new(EffectKind.Spring, Cost: -20, Strength: 0, Clearance: 0.75f);

    private DragonHead? breather;
    private float breathStart;
    private bool isAimedAtCeiling;

    public override void Act()
    {
        Count("headButt", Subject.upperHead.headButting || Subject.lowerHead.headButting);
        WatchBreath();
        if (breather is null)
        {
            Orders.Target = Subject.FarHead.Get<Collider>();
            Orders.HoldFire =
                Subject.FarHead.IsDragonBreath() || Subject.NearHead.headButting || CollidersOf<BulletManager>().Any();
            return;
        }

        var elapsed = TimeManager.time - breathStart;
        if (elapsed > ReactionSeconds && isAimedAtCeiling == WorldGravity.PullsUp)
            Orders.Tap = Subject.gravityBall.Get<Collider>();
        Orders.Target = Subject.FarHead.Get<Collider>();
        Orders.HoldFire = !breather.dragonBreath.IsLive || breather == Subject.FarHead || elapsed > UsefulSeconds;
    }

    public override Effect Judge(Collider collider, Effect usual)
    {
        if (collider.Find<DragonHead>() is not { } head)
            return usual;
        return !head.headButting ? Effect.Harmless : head == Subject.NearHead ? Stomp : Effect.Harmful;
    }

    private void WatchBreath()
    {
        if (breather is { isBreathing: true })
            return;

        breather = Subject.FarHead.isBreathing ? Subject.FarHead : Subject.NearHead.isBreathing ? Subject.NearHead : null;
        (breathStart, isAimedAtCeiling) = (TimeManager.time, WorldGravity.PullsUp);
    }
}
