namespace Tilo.Dev;

/// <summary>He shoots an amber, wades through its grease, jumps for the tongue, and fires only from close by.</summary>
public sealed class FrogTactic : Tactic<Enemy0502>
{
    private const float HoppingHeight = 3;

    /// <summary>On the tongue he may fire from further away, as a frog with its mouth full cannot croak at a shot.</summary>
    private const float RangeWhileCaught = 9;

    public override void Act()
    {
        Count("tongue", Subject.tongue.heroGrabbed);
        Count("croak", Subject.isCroaking);

        var distance = Vector2.Distance(Hero.Position, Subject.Position);
        var isClose = Subject.IsGrounded() && distance < (Subject.tongue.heroGrabbed ? RangeWhileCaught : Subject.blindRadius);
        var isGreasy = Mud.mud is { isGreasy: true };
        var needsGrease = !isGreasy && !isClose && !CollidersOf<AmberOil>().Any(IsAhead);
        var amber = needsGrease ? CollidersOf<Amber>().FirstOrDefault(IsAhead) : null;
        Orders.Target = CollidersOf<AmberFly>().FirstOrDefault() ?? amber;
        Orders.HoldFire = !isClose && Orders.Target is null;
        if (isGreasy && !isClose)
            Orders.Height = HoppingHeight;

        // A croak stuns him if he stands on the ground as it ends.
        var sinceCroak = TimeManager.time - (Subject.timeToCroak - Subject.delayBetweenCroak);
        if (Subject.isCroaking && Data.currentDifficulty != PlayMode.Normal)
            BeAirborne(0.2f - sinceCroak, 0.3f - sinceCroak);
    }

    public override Effect Judge(Collider collider, Effect usual)
    {
        if (collider.Find<AmberOil>() is not null)
            return usual with { Cost = Effect.Wanted.Cost };

        if (collider.Find<Amber>() is not null && IsHuman && IsUnderFire(collider))
            return Effect.Harmless;

        return collider.Owner.IsWithin(Subject.Owner) || collider.Find<Croak>() is not null ? Effect.Harmless : usual;
    }

    /// <summary>One of his shots is on its way to it: he trusts it to break it, rather than jump it first.</summary>
    private bool IsUnderFire(Collider amber) => CollidersOf<BulletManager>().Any(shot =>
        shot.Get<BulletManager>() is { ThreatensHero: false } && VelocityOf(shot) is { X: > 0 } velocity
        && shot.Position.X < amber.Position.X
        && MathF.Abs(shot.Position.Y + velocity.Y / velocity.X * (amber.Position.X - shot.Position.X) - amber.Bounds.Center.Y)
            < amber.Bounds.Height);

    private static bool IsAhead(Collider thing) => thing.Position.X > Hero.Position.X + 1 && thing.Position.Y < 1;
}
