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

    public bool IsPending { get; private set; } = true;

    internal Component Owner { get; }

    public void Cancel()
    {
        IsPending = false;
        Stage.Current.Scheduler.Calls.Remove(this);
    }

    internal bool Calls(Action other) => action == other;

    internal void RunIfDue()
    {
        if (Clock.Now < due)
            return;

        Cancel();
        try
        {
            action();
        }
        catch (Exception fault)
        {
            Platform.ReportFault(fault);
        }
    }
}
