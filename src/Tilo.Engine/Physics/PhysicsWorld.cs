using System.Runtime.InteropServices;
using Solver = nkast.Aether.Physics2D.Dynamics;

namespace Tilo.Engine;

/// <summary>Moves the bodies, keeps solids apart and reports what overlaps a trigger.</summary>
public sealed partial class PhysicsWorld
{
    private readonly Solver.World solver = new(default(nkast.Aether.Physics2D.Common.Vector2));
    private readonly List<Body> bodies = [];
    private readonly List<Collider> colliders = [];
    private readonly List<Joint> joints = [];
    private readonly OverlapTracker overlaps;
    private long lastGeneration;

    // Walls push by correcting positions, so those get as many passes as velocities do.
    private Solver.SolverIterations iterations =
        new() { VelocityIterations = 8, PositionIterations = 8, TOIVelocityIterations = 8, TOIPositionIterations = 20 };

    public PhysicsWorld()
    {
        ContinuousCollision.TakeOver();
        overlaps = new OverlapTracker(Layers);
        solver.ContactManager.ContactFilter = (a, b) => Layers.Meet(((Collider)a.Tag).Owner.Layer, ((Collider)b.Tag).Owner.Layer);
    }

    /// <summary>Units per engine second squared.</summary>
    public Vector2 Gravity { get; set; } = new(0, -10);

    public LayerMatrix Layers { get; } = new();

    /// <summary>Every active collider.</summary>
    public ReadOnlySpan<Collider> Colliders => CollectionsMarshal.AsSpan(colliders);

    /// <summary>Advances by one step; <paramref name="stepsLeft"/> counts this one and those still due in the frame.</summary>
    internal void Step(float step, int stepsLeft)
    {
        foreach (var joint in joints)
            joint.BeforeSolve();
        foreach (var body in bodies)
            body.BeforeSolve(Gravity, step);
        foreach (var collider in colliders)
            UpdateSolid(collider, stepsLeft);

        foreach (var joint in joints)
            joint.Prepare(step);
        for (var pass = 0; pass < iterations.VelocityIterations; pass++)
        {
            foreach (var joint in joints)
                joint.Solve();
        }

        foreach (var body in bodies)
            body.EnterSolver();
        solver.Step(step, ref iterations);
        ContinuousCollision.Run(solver, step, ref iterations);

        foreach (var body in bodies)
            body.AfterSolve(step);
        overlaps.Step(Colliders);
    }

    /// <summary>Sets where bodies are drawn, given how far the clock has got towards the next step (0 to 1).</summary>
    internal void Interpolate(float progress)
    {
        foreach (var body in bodies)
            body.Interpolate(progress);
    }

    internal long NextGeneration() => ++lastGeneration;

    internal void Add(Body body)
    {
        bodies.Add(body);
        solver.Add(body.Twin);
    }

    internal void Remove(Body body)
    {
        // The solver can take fixtures off a body only while that is still in it.
        while (body.Twin.FixtureList.Count > 0)
            ((Collider)body.Twin.FixtureList[0].Tag).Solid!.Remove();

        bodies.Remove(body);
        solver.Remove(body.Twin);
    }

    internal void Add(Collider collider) => colliders.Add(collider);

    internal void Remove(Collider collider)
    {
        colliders.Remove(collider);
        collider.Solid?.Remove();
    }

    internal void Add(Joint joint) => joints.Add(joint);

    internal void Remove(Joint joint)
    {
        joints.Remove(joint);
        joint.Release();
    }

    private void UpdateSolid(Collider collider, int stepsLeft)
    {
        if (collider.IsTrigger)
            collider.Solid?.Remove();
        else
            (collider.Solid ??= new Solid(collider, solver)).Update(stepsLeft);
    }
}
