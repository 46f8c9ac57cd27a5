/*
 * Chases currentTarget, at first the hero, by turning a little in each Advance while its speed
 * stays the same. A bullet makes SendBack swap the target for the ship's cockpit, and only then
 * does contact with the enemy layer count, through Strike. From its launch it is also
 * Level.remoteTarget, which Explode and Despawn hand back to a living boss.
 */
namespace Tilo.Game;

/// <summary>A homing rocket. A shot turns it round and sends it after the ship.</summary>
public sealed class Rocket : ShipExplosive
{
    private const float Speed = 1.5f;

    /// <summary>How sluggishly it turns at the distance it was launched from. Nearer, it turns faster.</summary>
    public float maxSmooth = 2;
    public LayerMask layerEnemy;
    public required Particles exhaust;

    private SceneObject currentTarget = null!;
    private float startDistance;
    private float zVelocity;
    private Vector2 previousPosition;

    public bool wasHitByPlayer { get; private set; }

    public override void Despawn()
    {
        ReleaseHomingShots();
        base.Despawn();
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        (myCollider.Enabled, wasHitByPlayer, zVelocity) = (true, false, 0);
        (currentTarget, previousPosition) = (Hero.Owner, Position);
        // The floor of 1 keeps Advance from dividing by a zero distance.
        startDistance = MathF.Max(1, Vector2.Distance(Position, Hero.Position));
        Level.remoteTarget = Owner;
    }

    protected override void Advance()
    {
        var way = currentTarget.Position - Position;
        // Adding the turn to the present rotation gives a goal that does not jump at the full
        // circle: from 350 towards 10 it is 370.
        var course = Owner.Rotation + Maths.Turn(Owner.Rotation, way.Angle());
        // At the launch distance the smoothing time is maxSmooth, 2 by default; at half that
        // distance it is 1.
        Owner.Rotation = Maths.SmoothDamp(Owner.Rotation, course, ref zVelocity, way.Length() / startDistance * maxSmooth);
        myRb.Velocity = Maths.Direction(Owner.Rotation) * Speed;

        // Another rocket may have become the target since.
        if (Level.remoteTarget == Owner)
            Level.SetDeltaTarget(previousPosition, Position);
        previousPosition = Position;
        if (IsOutOfView(ViewMargin))
            Despawn();
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (hasExploded)
            return;

        if (contact.IsHero)
            Explode();
        else if (contact.IsBullet && Boss is Enemy0703 ship)
            SendBack(ship);
        else if (wasHitByPlayer && layerEnemy.Contains(contact.Layer))
            Strike();
    }

    // One that is turned round while it overlaps the ship has no way left to enter it.
    protected override void OnContactStay(Contact contact)
    {
        if (!hasExploded && wasHitByPlayer && layerEnemy.Contains(contact.Layer))
            Strike();
    }

    protected override void Explode()
    {
        base.Explode();
        exhaust.Stop();
        // ExplosionEnded switches the object off without calling Despawn, so the target is handed
        // back here.
        ReleaseHomingShots();
    }

    private static void ReleaseHomingShots()
    {
        if (Boss is { isDead: false } boss)
            Level.remoteTarget = boss.Owner;
    }

    private void SendBack(Enemy0703 ship)
    {
        (wasHitByPlayer, currentTarget) = (true, ship.centerShip.Owner);
        Owner.Rotation += 180;
        Get<Animator>().Trigger("returned");
    }

    private void Strike()
    {
        // Sets hasExploded first, so that OnContactStay cannot count the same hit twice.
        Explode();
        (Boss as Enemy0703)?.HurtByRocket();
    }
}
