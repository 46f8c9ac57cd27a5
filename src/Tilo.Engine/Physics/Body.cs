using nkast.Aether.Physics2D;
using Solver = nkast.Aether.Physics2D.Dynamics;

namespace Tilo.Engine;

/// <summary>Moves its object in the physics step. Writing the object's position, or moving a parent, teleports it.</summary>
[HookOrder(Create = HookOrderAttribute.Engine)]
public sealed class Body : Component
{
    /// <summary>A smaller change of velocity than this is the solver's rounding, not a collision.</summary>
    private const float FreeFlightTolerance = 1e-3f;

    private Vector2 force;
    private float torque;
    private Vector2 fall;
    private Vector2 startPosition;
    private float startAngle;
    private Vector2 lastMove;

    public BodyKind Kind { get; set; }

    /// <summary>Units per engine second. Deactivation brings the body to rest.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees per engine second, counter-clockwise.</summary>
    public float AngularVelocity { get; set; }

    /// <summary>Multiplies the world's gravity; may be 0 or negative.</summary>
    public float GravityScale { get; set; } = 1;

    public float Mass { get; set; } = 1;

    /// <summary>Resistance to being spun.</summary>
    public float Inertia { get; set; } = 0.25f;

    /// <summary>The share of its velocity that a dynamic body loses per engine second.</summary>
    public float Drag { get; set; }

    /// <summary>Keeps collisions and torques from turning the body.</summary>
    public bool FixedRotation { get; set; }

    /// <summary>Stops exactly at solids however fast it goes. Costly: for the few bodies that need it.</summary>
    public bool Continuous { get; set; }

    /// <summary>Whether it had a solid collider in the last step, and so cannot fall through the ground.</summary>
    internal bool HasSolid => Twin.FixtureList.Count > 0;

    internal Solver.Body Twin => field ??= new Solver.Body { SleepingAllowed = false, IgnoreGravity = true };

    /// <summary>A joint carries the body, which meanwhile does not move by itself.</summary>
    internal bool IsHeld { get; set; }

    /// <summary>How readily joints change its velocity: none for a body that only moves by itself or is carried.</summary>
    internal float InverseMass => Kind == BodyKind.Dynamic && !IsHeld && Mass > 0 ? 1 / Mass : 0;

    /// <summary>Its velocity within a step, as joints adjust it before the solver moves it.</summary>
    internal Vector2 SolverVelocity { get; set; }

    /// <summary>Where it was at the start of the step.</summary>
    internal Vector2 SolverPosition => startPosition;

    /// <summary>Pushes the body during the next step.</summary>
    public void AddForce(Vector2 amount) => force += amount;

    /// <summary>Spins the body during the next step.</summary>
    public void AddTorque(float amount) => torque += amount;

    public void Stop() => (Velocity, AngularVelocity, force, torque) = (Vector2.Zero, 0, Vector2.Zero, 0);

    protected override void OnActivate() => Physics.Add(this);

    protected override void OnDeactivate()
    {
        Physics.Remove(this);
        Stop();
        Owner.DrawOffset = lastMove = Vector2.Zero;
    }

    internal void BeforeSolve(Vector2 gravity, float step)
    {
        if (IsHeld)
            Stop();

        var isFree = Kind == BodyKind.Dynamic && !IsHeld;
        fall = isFree ? gravity * GravityScale * step : Vector2.Zero;
        if (isFree)
        {
            Velocity = (Velocity + fall + force / Mass * step) / (1 + Drag * step);
            AngularVelocity = FixedRotation ? 0 : AngularVelocity + float.RadiansToDegrees(torque / Inertia * step);
        }

        (force, torque) = (Vector2.Zero, 0);
        (startPosition, startAngle) = (Owner.Position, float.DegreesToRadians(Owner.Rotation));
        UpdateTwin(isFree);
    }

    internal void AfterSolve(float step)
    {
        if (!Twin.Enabled)
            Drift(step);

        var solved = Twin.LinearVelocity.ToEngine();
        lastMove = Twin.Position.ToEngine() - startPosition;

        // The solver moves by the step's final velocity, which cuts every arc short. In free flight, move by its mean.
        if (Vector2.Distance(solved, Velocity) < FreeFlightTolerance)
            lastMove -= fall * (step / 2);

        (Velocity, AngularVelocity) = (solved, float.RadiansToDegrees(Twin.AngularVelocity));
        if (lastMove != Vector2.Zero)
            Owner.Position += lastMove;
        if (Twin.Rotation != startAngle)
            Owner.Rotation += float.RadiansToDegrees(Twin.Rotation - startAngle);
    }

    /// <summary>Moves a body that the solver left out as it would have moved it, as far in a step as it lets bodies go.</summary>
    private void Drift(float step)
    {
        var velocity = Twin.LinearVelocity.ToEngine();
        var (turn, spin) = (Twin.AngularVelocity * step, Twin.AngularVelocity);
        if (velocity.LengthSquared() * step * step > Settings.MaxTranslationSquared)
            velocity *= Settings.MaxTranslation / (velocity.Length() * step);
        if (turn * turn > Settings.MaxRotationSquared)
            spin *= Settings.MaxRotation / MathF.Abs(turn);

        (Twin.LinearVelocity, Twin.AngularVelocity) = (velocity.ToSolver(), spin);
        var moved = (Twin.Position.ToEngine() + velocity * step).ToSolver();
        Twin.SetTransformIgnoreContacts(ref moved, Twin.Rotation + spin * step);
    }

    /// <summary>Draws the body on its way from the previous step's place to the present one.</summary>
    internal void Interpolate(float progress) => Owner.DrawOffset = lastMove * (progress - 1);

    private void UpdateTwin(bool isFree)
    {
        Twin.BodyType = isFree ? Solver.BodyType.Dynamic : Solver.BodyType.Kinematic;
        Twin.FixedRotation = FixedRotation;
        Twin.IgnoreCCD = !Continuous;
        Twin.Mass = Mass;
        Twin.Inertia = Inertia;
        if (Twin.Position.ToEngine() != startPosition || Twin.Rotation != startAngle)
            Twin.SetTransform(startPosition.ToSolver(), startAngle);

        Twin.LinearVelocity = Velocity.ToSolver();
        Twin.AngularVelocity = float.DegreesToRadians(AngularVelocity);
        SolverVelocity = Velocity;
    }

    /// <summary>Hands the solver what the joints made of the velocity, and leaves it out if it has no solid to meet.</summary>
    internal void EnterSolver()
    {
        Twin.LinearVelocity = SolverVelocity.ToSolver();

        // What has no solid meets nothing in the solver, which would only move it, at a cost for each such body.
        Twin.Enabled = HasSolid;
    }
}
