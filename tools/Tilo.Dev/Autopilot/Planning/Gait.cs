namespace Tilo.Dev;

/// <summary>How the hero gets about.</summary>
public enum Gait
{
    Running,

    /// <summary>He climbs while the key is held, and sinks otherwise.</summary>
    Flapping,

    /// <summary>He keeps his height, and is steered up and down.</summary>
    Hovering,
}
