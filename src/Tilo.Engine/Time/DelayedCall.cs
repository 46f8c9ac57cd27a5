namespace Tilo.Engine;

/// <summary>A call that is due later on the engine's clock. It outlives deactivation, but not removal.</summary>
public sealed class DelayedCall
{
    private readonly Action action;
    private readonly double due;

    internal DelayedCall(Component owner, float engineSeconds, Action action)
    {
        Owner = owner;
        this.action = action;
        due = Clock.Now + engineSeconds;
    }

    internal Component Owner { get; }

    public void Cancel() => Stage.Current.Scheduler.Calls.Remove(this);

    internal bool Calls(Action other) => action == other;

    internal void RunIfDue()
    {
        if (Clock.Now < due)
            return;

        Cancel();
        if (!Owner.Owner.IsRemoved)
            Faults.Contain(action, static call => call());
    }
}
