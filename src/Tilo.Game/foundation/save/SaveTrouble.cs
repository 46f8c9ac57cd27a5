namespace Tilo.Game;

/// <summary>Why the disk refuses the save. The player is told, in words of the text key that each one names.</summary>
public enum SaveTrouble
{
    None,
    Full,
    ReadOnly,
    Denied,

    /// <summary>A folder of the save's own name takes its place.</summary>
    Blocked,
    Other,
}
