namespace Tilo.Engine;

/// <summary>What a finger did in this frame.</summary>
public enum TouchPhase
{
    Began,
    Held,
    Ended,

    /// <summary>The system took the finger away, or the window lost the focus.</summary>
    Cancelled,
}
