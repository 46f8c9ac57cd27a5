/*
 * Picks the nearest unbroken rock ahead of the hero and either targets it on the ground or leads
 * it in flight, while timing jumps for the moment it lands. Falling boulders come straight from
 * the object pool and only call for a jump. Both kinds of landing go through the same free-fall
 * sum, and spent rocks are judged harmless.
 */
namespace Tilo.Dev;

/// <summary>He keeps shots for the golem's rocks, and is in the air when anything heavy lands.</summary>
public sealed class GolemTactic : Tactic<Enemy0302>
{
    /// <summary>
    /// Seconds in the air on either side of a landing.
    /// </summary>
    private const float Margin = 0.12f;
    private const float BigRockHeight = 1.05f;
    private const float RockHeight = 0.55f;

    /// <summary>Nearer to the golem than this, a rock cannot be shot past his body.</summary>
    private const float Clearance = 2.5f;

    public override void Act()
    {
        Count("clone", CollidersOf<Enemy0302>().Any(golem => golem.Owner != Subject.Owner));
        // The colliders come nearest first, so this is the closest rock still worth a shot.
        var rock = CollidersOf<GolemRock>().FirstOrDefault(collider =>
            collider.Find<GolemRock>() is { hasBeenHitByHero: false, exploded: false } && collider.Position.X > Hero.Position.X);
        Orders.SparedShots = rock is null ? 2 : 0;
        if (rock is not null)
            Answer(rock);

        var boulder = PoolingManager.current!.CopiesOf(Subject.bigRock).FirstOrDefault(rock => IsFalling(rock) && IsInSight(rock));
        Count("slam", boulder is not null);
        if (boulder is not null)
            JumpTheQuake(boulder, BigRockHeight);
    }

    public override Effect Judge(Collider collider, Effect usual) =>
        collider.Find<GolemRock>() is { exploded: true } or { hasBeenHitByHero: true } ? Effect.Harmless : usual;

    private static bool IsFalling(SceneObject rock) => rock.IsLive && rock.Get<Body>().Kind == BodyKind.Dynamic;

    /// <summary>A person knows of a boulder only once it has fallen into the view.</summary>
    private bool IsInSight(SceneObject rock) => !IsHuman || CameraManager.ViewBounds.Grown(1).Contains(rock.Position);

    /// <summary>
    /// Positive downwards, and scaled twice because time enters an acceleration squared.
    /// </summary>
    private static float GravityOn(Body body) => Scaled(Scaled(-Physics.Gravity.Y * body.GravityScale));

    private void Answer(Collider rock)
    {
        var body = rock.Get<Body>();
        if (rock.Get<GolemRock>().isGrounded)
        {
            Orders.Target = rock;
            return;
        }

        JumpTheQuake(rock.Owner, RockHeight);
        var aim = rock.Position;
        // The flight time depends on the aim and the aim on the flight time, so each pass refines
        // the other.
        for (var pass = 0; pass < 4; pass++)
        {
            var seconds = Gunner.TriggerDelay + Vector2.Distance(aim, Hero.Position) / Gunner.BulletSpeed;
            aim = rock.Position + body.Velocity * Scaled(seconds) - new Vector2(0, GravityOn(body) * seconds * seconds / 2);
        }

        Orders.Aim = aim;
        // An aim below the resting height means that the rock will have landed before the shot
        // arrives.
        Orders.HoldFire = aim.Y < RockHeight || Vector2.Distance(aim, Subject.Position) < Clearance;
    }

    private void JumpTheQuake(SceneObject rock, float landingHeight)
    {
        var body = rock.Get<Body>();
        var (rise, gravity) = (Scaled(body.Velocity.Y), GravityOn(body));
        var drop = MathF.Max(0, rock.Y + Level.heightStartBlock - landingHeight);
        // The later root of the fall equation: a rise of 2, gravity of 10 and drop of 4.8 give (2
        // + 10) / 10 = 1.2 seconds, so he is airborne from 1.08 to 1.32.
        var seconds = (rise + MathF.Sqrt(rise * rise + 2 * gravity * drop)) / gravity;
        BeAirborne(seconds - Margin, seconds + Margin);
    }
}
