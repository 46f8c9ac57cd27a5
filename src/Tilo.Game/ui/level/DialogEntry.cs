namespace Tilo.Game;

/// <summary>One line of a boss's dialog.</summary>
public sealed class DialogEntry
{
    public enum PortraitPosition
    {
        left,
        right,
    }

    /// <summary>The speaker, as an index into the dialog's portraits.</summary>
    public int numCharacter;
    public PortraitPosition portraitPosition;

    /// <summary>The key of the line's text.</summary>
    public required string textLine;
}
