/*
 * Works out what is open from the bosses beaten in the save and stores nothing itself: normal
 * opens world by world, hard and arcade need that world's normal boss, and hell its hard boss.
 */
namespace Tilo.Game;

/// <summary>Which worlds and modes the player's records have opened.</summary>
public static class WorldAccess
{
    public static bool Exists(int world) => world >= Data.firstLevel && world <= Data.lastLevel;

    /// <summary>A world's records, if the save holds any.</summary>
    public static LevelData? RecordOf(int world) => Progress.levelData.ElementAtOrDefault(world - Data.firstLevel);

    public static bool IsBeaten(int world, int mode) => RecordOf(world)?.storyData[mode].isBossDead == true;

    /// <summary>
    /// A world without a record is closed in all modes, even the first world.
    /// </summary>
    public static bool IsOpen(int world, int mode = PlayMode.Normal) => RecordOf(world) is not null && mode switch
    {
        PlayMode.Normal => world == Data.firstLevel || IsBeaten(world - 1, PlayMode.Normal),
        PlayMode.Hard or PlayMode.Arcade => IsBeaten(world, PlayMode.Normal),
        PlayMode.Hell => IsBeaten(world, PlayMode.Hard),
        _ => false,
    };

    public static string NameKey(int world) => $"player_level_name_{world:00}";
}
