namespace Tilo.Dev;

/// <summary>What holds the autopilot back: how late it acts on what it sees, how fast its hands are, and how well it aims.</summary>
public sealed record PlayerLimits(float ReactionSeconds, int PressesPerSecond, float AimErrorDegrees)
{
    /// <summary>An attentive person needs about a quarter of a second from sight to press.</summary>
    public const float PersonsReaction = 0.25f;

    /// <summary>Acts in the tick that it sees, and still presses no faster than a quick hand.</summary>
    public static PlayerLimits None { get; } = new(0, 8, 0);

    /// <summary>Also sees only the view, runs no game code ahead and reads nothing that the screen does not show.</summary>
    public bool IsHuman => ReactionSeconds > 0;

    public static PlayerLimits Person(float reactionSeconds) => new(reactionSeconds, 6, 3);
}
