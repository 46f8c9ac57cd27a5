/*
 * Turns the boss's beams and rushes into bands to avoid, and its phase into a target. Act
 * registers the bands first, then picks the target. Fire is held whenever that target is null, so
 * ChooseExplosive stops the shooting just by returning null.
 */
namespace Tilo.Dev;

/// <summary>
/// He keeps clear of beams that are charging, shoots the outer pods first, and gives each rocket a single shot.
/// </summary>
public sealed class ShipTactic : Tactic<Enemy0703>
{
    private const float HullHeight = 3;

    /// <summary>A mine nearer than this would catch him in its blast.</summary>
    private const float BlastReach = 3;

    public override void Act()
    {
        Count("rush", Subject.isRushingPlayer);
        Count("sweep", Subject.isShotingPlayer);
        foreach (var part in Subject.listShip.Append(Subject.centerShip))
        {
            // Avoid takes a delay, not a clock time: a beam due at 12.0 when the clock reads 11.5
            // is avoided from 0.3 on.
            if (part.ComingBeam is var (height, time) && !Subject.isRushingPlayer)
                Avoid(Row(part, height), from: time - TimeManager.time - 0.2f);
        }

        if (Subject.isRushingPlayer)
            Avoid(Row(Subject.centerShip, HullHeight), from: 0.6f);

        // Absolute numbers rank pods on both sides alike: of -2 and 1, -2 wins. An empty list
        // gives null.
        Orders.Target = Subject.CurrentPhase switch
        {
            ShipPhase.Exposed => Subject.listShip.MaxBy(pod => Math.Abs(pod.shipNumber))?.Get<Collider>(),
            ShipPhase.Alone => ChooseExplosive(),
            _ => null,
        };
        Orders.HoldFire = Orders.Target is null;
    }

    private static Rect Row(ShipPart part, float height) => Rect.Around(part.Position.WithX(0), new Vector2(20, height));

    private static bool IsAhead(Collider collider) => collider.Position.X > Hero.Position.X + BlastReach;

    private Collider? ChooseExplosive()
    {
        // A bullet still in flight blocks the next shot.
        if (CollidersOf<BulletManager>().Any())
            return null;
        // Mines are considered only when no unexploded rocket is found.
        if (Scenes.Find<Rocket>() is not { hasExploded: false } rocket)
            return CollidersOf<Mine>().FirstOrDefault(mine => mine.Find<Mine>() is not null && IsAhead(mine));

        var hasLeftShip = rocket.Position.X < Subject.centerShip.Position.X - 2;
        return hasLeftShip && !rocket.wasHitByPlayer ? rocket.Get<Collider>() : null;
    }
}
