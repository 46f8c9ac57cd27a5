namespace Tilo.Game;

/// <summary>How far the fight against the ship has come.</summary>
public enum ShipPhase
{
    /// <summary>Nothing can hurt it until its shield has run down.</summary>
    Shielded,

    /// <summary>Its pods can be shot off.</summary>
    Exposed,

    /// <summary>Only the cockpit is left.</summary>
    Alone,

    Beaten,
}
