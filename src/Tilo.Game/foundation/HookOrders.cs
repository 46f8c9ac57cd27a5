namespace Tilo.Game;

/// <summary>Who goes first when a hook runs: lower is earlier, and everything not named here is 0.</summary>
public static class HookOrders
{
    // Creation.
    public const int SaveHolder = -50;
    public const int Managers = -40;
    public const int LevelCreation = -30;
    public const int CameraCreation = -20;

    // First frame.
    public const int CameraFirstFrame = -30;
    public const int LevelFirstFrame = -20;
    public const int HeroFirstFrame = -10;

    // Every frame.
    public const int GameClock = -50;
    public const int InputDevice = -45;
    public const int TouchHub = -40;
    public const int LevelFrame = -30;
    public const int HeroFrame = -20;
    public const int MudFrame = -10;
    public const int DisplayFrame = 10;
}
