namespace Tilo.Game;

/// <summary>
/// What the player sets for himself rather than earns: kept across a new game, and read even from a save whose game
/// was never begun.
/// </summary>
public static class PlayerSettings
{
    public static void Copy(GameData from, GameData to)
    {
        to.langFile = from.langFile;
        (to.musicVolume, to.sfxVolume, to.fpsInLevel) = (from.musicVolume, from.sfxVolume, from.fpsInLevel);
        (to.screenWidth, to.screenHeight, to.fullscreen) = (from.screenWidth, from.screenHeight, from.fullscreen);
        to.isXbox = from.isXbox;
        to.clickedOnHideLossLeaves = from.clickedOnHideLossLeaves;
    }
}
