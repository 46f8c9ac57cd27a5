namespace Tilo.Engine;

/// <summary>One movement: a state of the machine, or an overlay that runs on top of all states.</summary>
internal sealed class ClipData
{
    public required string Name { get; init; }

    public required float Length { get; init; }

    public required bool Loops { get; init; }

    public required (int Channel, Keyframes Keys)[] Tracks { get; init; }

    /// <summary>In the order of their moments.</summary>
    public required ClipEvent[] Events { get; init; }

    /// <summary>The parameter that multiplies its pace.</summary>
    public int? Speed { get; init; }

    /// <summary>The parameter that stands in for its time.</summary>
    public int? By { get; init; }

    /// <summary>When an overlay applies.</summary>
    public Condition[] While { get; init; } = [];

    public float PaceWith(float[] parameters) => (Speed is { } speed ? parameters[speed] : 1) / Length;

    /// <summary>Where to read its tracks after it has played so many times through.</summary>
    public float MomentAt(float progress, float[] parameters) =>
        By is { } by ? Maths.Clamp01(parameters[by]) : Loops ? progress : Maths.Clamp01(progress);
}
