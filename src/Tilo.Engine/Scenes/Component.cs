namespace Tilo.Engine;

/// <summary>
/// One behaviour of a scene object. Content sets, and a copy takes over, its public fields and its public settable
/// properties that have a backing field of their own; no setter runs for either.
/// </summary>
public abstract partial class Component
{
    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>The component's own switch.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Owner.IsLive && IsCreated)
                FollowSwitches();
        }
    } = true;

    /// <summary>The owner's position in the world.</summary>
    public Vector2 Position
    {
        get => Owner.Position;
        set => Owner.Position = value;
    }

    /// <summary>Tells two components of one kind apart in content: the part after the '#' of their key.</summary>
    internal string? Label { get; set; }

    /// <summary>The owner's component of this kind, which must be there.</summary>
    public T Get<T>() where T : class => Owner.Get<T>();

    /// <summary>The owner's component of this kind, if it has one.</summary>
    public T? Find<T>() where T : class => Owner.Find<T>();

    /// <summary>Starts a routine, whose first step runs at once. Does nothing on an inactive object.</summary>
    public Routine Run(IEnumerator<Wait> steps)
    {
        hasRunRoutines = true;
        var routine = new Routine(this, steps);
        routine.Resume();
        return routine;
    }

    public void StopRoutines()
    {
        if (hasRunRoutines)
            Stage.Current.Scheduler.StopRoutinesOf(this);
    }

    public DelayedCall After(float engineSeconds, Action action)
    {
        hasDelayedCalls = true;
        var call = new DelayedCall(this, engineSeconds, action);
        Stage.Current.Scheduler.Calls.Add(call);
        return call;
    }

    /// <summary>Cancels this component's pending calls of one method, or all of them.</summary>
    public void CancelCalls(Action? action = null)
    {
        if (hasDelayedCalls)
            Stage.Current.Scheduler.CancelCallsOf(this, action);
    }

    public override string ToString() => $"{GetType().Name} of {Owner}";

    /// <summary>
    /// Once its members are set in a copy, which may be made on a loading thread long before it is created: it may make
    /// room there for what it will hold, and must not touch the scene.
    /// </summary>
    internal virtual void OnCopied() { }

    /// <summary>Once, when the object first becomes active, before any activation hook of its tree.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnActivate() { }

    /// <summary>Once, while active, before the first frame hook, physics hook, contact or drawing.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After the frame's hooks, routines, clips and particles.</summary>
    protected virtual void OnAfterFrame() { }

    protected virtual void OnFocusChanged(bool focused) { }

    protected virtual void OnDeactivate() { }

    /// <summary>Once, when a created object is gone for good.</summary>
    protected virtual void OnRemove() { }
}
