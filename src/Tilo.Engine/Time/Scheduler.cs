namespace Tilo.Engine;

/// <summary>Holds the running routines and the pending calls, and lets each go on when it is due.</summary>
internal sealed class Scheduler
{
    public Roster<Routine> Routines { get; } = new();

    public Roster<DelayedCall> Calls { get; } = new();

    public void RunFrame()
    {
        foreach (var routine in Routines)
            routine.Advance(onlyIfDue: true);

        foreach (var call in Calls)
            call.RunIfDue();
    }

    public void ResumeAfterStep()
    {
        foreach (var routine in Routines)
        {
            if (routine.WaitsForStep)
                routine.Advance();
        }
    }

    public void StopRoutinesOf(Component owner)
    {
        foreach (var routine in Routines.Everyone())
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    /// <summary>Cancels a component's calls of one action, or all of them.</summary>
    public void CancelCallsOf(Component owner, Action? action)
    {
        foreach (var call in Calls.Everyone())
        {
            if (call.Owner == owner && (action is null || call.Calls(action)))
                call.Cancel();
        }
    }
}
