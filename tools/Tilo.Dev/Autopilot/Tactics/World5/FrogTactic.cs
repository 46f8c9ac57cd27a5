namespace Tilo.Dev;

/// <summary>He shoots ambers for their grease, wades through it, jumps for the tongue, and fires at the frog only from close by.</summary>
public sealed class FrogTactic : Tactic<Enemy0502>
{
    private const float HoppingHeight = 3;

    public override void Act()
    {
        Count("tongue", Subject.tongue.heroGrabbed);
        Count("croak", Subject.isCroaking);

        var isClose = Subject.isCatching || Vector2.Distance(Hero.Position, Subject.Position) < Subject.blindRadius;
        var amber = CollidersOf<Amber>().FirstOrDefault(lump => lump.Position.X > Hero.Position.X + 1 && lump.Position.Y < 1);
        Orders.Target = CollidersOf<AmberFly>().FirstOrDefault() ?? (isClose ? null : amber);
        Orders.HoldFire = !isClose && Orders.Target is null;

        if (Mud.mud is { isGreasy: true } && !isClose)
            Orders.Height = HoppingHeight;
    }

    public override Effect Judge(Collider collider, Effect usual)
    {
        if (collider.Find<AmberOil>() is not null)
            return usual with { Cost = Effect.Wanted.Cost };

        return collider.Owner.IsWithin(Subject.Owner) || collider.Find<Croak>() is not null ? Effect.Harmless : usual;
    }
}
