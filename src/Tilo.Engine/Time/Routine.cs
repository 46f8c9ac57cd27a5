namespace Tilo.Engine;

/// <summary>Steps spread over frames. A routine ends when its object is deactivated.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<Wait>> nesting = new(2);
    private Wait wait;
    private double due;
    private int yieldedInFrame;
    private bool isAdvancing;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        nesting.Push(steps);
    }

    public bool IsRunning { get; private set; }

    internal Component Owner { get; }

    internal bool WaitsForStep => wait.Kind == WaitKind.PhysicsStep;

    public void Stop()
    {
        if (!IsRunning)
            return;

        IsRunning = false;
        Stage.Current.Scheduler.Routines.Remove(this);
    }

    /// <summary>Goes on at once from where the routine was stopped. Does nothing on an inactive object.</summary>
    public void Resume()
    {
        if (IsRunning || !Owner.Owner.IsLive)
            return;

        IsRunning = true;
        Stage.Current.Scheduler.Routines.Add(this);

        // A routine that stops and resumes itself is in the middle of a step already.
        if (!isAdvancing)
            Advance();
    }

    internal void Advance(bool onlyIfDue = false)
    {
        isAdvancing = true;
        try
        {
            var waits = onlyIfDue && (Clock.Frame == yieldedInFrame || !IsOver(wait));
            while (IsRunning && !waits)
                waits = RunToNextWait();
        }
        catch (Exception fault)
        {
            Stop();
            Platform.ReportFault(fault);
        }
        finally
        {
            isAdvancing = false;
        }
    }

    /// <summary>Takes one step. False when the routine goes straight on.</summary>
    private bool RunToNextWait()
    {
        if (!nesting.TryPeek(out var steps))
        {
            Stop();
            return true;
        }

        if (!steps.MoveNext())
        {
            nesting.Pop();
            return false;
        }

        wait = steps.Current;
        yieldedInFrame = Clock.Frame;
        due = (wait.Kind == WaitKind.RealTime ? Clock.RealNow : Clock.Now) + wait.Duration;
        if (wait.Subject is IEnumerator<Wait> inner)
        {
            nesting.Push(inner);
            return false;
        }

        return wait.Kind is WaitKind.Frame or WaitKind.EngineTime || !IsOver(wait);
    }

    private bool IsOver(in Wait awaited) => awaited.Kind switch
    {
        WaitKind.EngineTime => Clock.Now >= due,
        WaitKind.RealTime => Clock.RealNow >= due,
        WaitKind.Routine => !((Routine)awaited.Subject!).IsRunning,
        WaitKind.Condition => ((Func<bool>)awaited.Subject!)(),
        WaitKind.PhysicsStep => false,
        _ => true,
    };
}
