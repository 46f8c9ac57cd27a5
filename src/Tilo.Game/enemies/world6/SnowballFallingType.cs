namespace Tilo.Game;

/// <summary>What one of the snowman's balls does.</summary>
public enum SnowballFallingType
{
    /// <summary>Lands as a drift that holds the hero back, or as a rock.</summary>
    White,

    /// <summary>Lands as a patch of ice.</summary>
    Blue,

    /// <summary>Rolls at the hero.</summary>
    Yellow,

    /// <summary>Bursts in the air.</summary>
    Red,

    /// <summary>The carrot.</summary>
    Orange,
}
