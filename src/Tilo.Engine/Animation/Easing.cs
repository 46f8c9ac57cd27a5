namespace Tilo.Engine;

/// <summary>How a track gets from one key to the next.</summary>
internal enum Easing
{
    Smooth,
    Linear,
    Step,

    /// <summary>Smooth, but it starts at full speed.</summary>
    Out,

    /// <summary>Smooth, but it ends at full speed.</summary>
    In,
}
