namespace Tilo.Game;

/// <summary>One hero the player can choose.</summary>
public sealed class HeroType
{
    public required Picture heroIcon;

    /// <summary>The text key of his name.</summary>
    public required string heroName;
    public required Template hero;
}
