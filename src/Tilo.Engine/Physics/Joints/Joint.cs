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

    /// <summary>Called before each step, before the bodies take their places and velocities for it.</summary>
    internal virtual void BeforeSolve()
    {
    }

    /// <summary>Called before each step, once the bodies' own velocities are known.</summary>
    internal virtual void Prepare(float step)
    {
    }

    /// <summary>One of the passes in which joints adjust the bodies' velocities, if this joint does.</summary>
    internal virtual void Solve()
    {
    }

    internal abstract void Release();
}
