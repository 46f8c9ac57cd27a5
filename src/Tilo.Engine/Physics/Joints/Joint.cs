using Solver = nkast.Aether.Physics2D.Dynamics;

namespace Tilo.Engine;

/// <summary>Ties another body to its object. It does nothing while it is connected to none.</summary>
[HookOrder(Create = HookOrderAttribute.Engine)]
public abstract class Joint : Component
{
    public Body? Connected { get; set; }

    /// <summary>The connected body, if it takes part in the simulation.</summary>
    private protected Body? Partner => Connected is { IsLive: true } ? Connected : null;

    protected override void OnActivate() => Physics.Add(this);

    protected override void OnDeactivate() => Physics.Remove(this);

    internal abstract void BeforeSolve(Solver.World solver);

    internal abstract void Release(Solver.World solver);
}
