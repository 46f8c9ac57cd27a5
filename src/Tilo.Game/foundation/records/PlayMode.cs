namespace Tilo.Game;

/// <summary>The numbers of the play modes, as they are saved and as they end an item's number.</summary>
public static class PlayMode
{
    public const int Normal = 0;
    public const int Hard = 1;
    public const int Hell = 2;
    public const int Arcade = 9;
}
