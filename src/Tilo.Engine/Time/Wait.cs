namespace Tilo.Engine;

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0, object? subject = null)
    {
        Kind = kind;
        Duration = duration;
        Subject = subject;
    }

    /// <summary>Until the next frame.</summary>
    public static Wait Frame => default;

    /// <summary>Until the next physics step has been solved.</summary>
    public static Wait PhysicsStep => new(WaitKind.PhysicsStep);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal object? Subject { get; }

    /// <summary>Engine seconds, and at least one frame.</summary>
    public static Wait Seconds(float engineSeconds) => new(WaitKind.EngineTime, engineSeconds);

    /// <summary>Real seconds, which pass in a pause too. A wait of 0 falls through.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealTime, seconds);

    /// <summary>Until another routine has ended.</summary>
    public static Wait For(Routine routine) => new(WaitKind.Routine, subject: routine);

    /// <summary>Runs these steps as a part of the waiting routine, so that they stop with it.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Steps, subject: steps);

    /// <summary>Until the condition holds; it is tested at once and then every frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);
}
