namespace Tilo.Dev;

public sealed partial class HeadlessGame
{
    /// <summary>
    /// Reads the save, or makes a fresh one, without opening the menu: it can be changed before a world starts.
    /// </summary>
    public GameData LoadSave() => OpenSave();

    /// <summary>Marks every help sign as read, so that none stops the game.</summary>
    public void SkipHelpSigns() => SkipSigns();

    /// <summary>The same for any running game: the save, made if there is none yet.</summary>
    internal static GameData OpenSave()
    {
        if (GameData.gameData is null)
            Content.Load<Template>("shared/managers").Create();
        return Data;
    }

    internal static void SkipSigns()
    {
        var progress = OpenSave().playerData;
        progress.seenPanel = [.. progress.seenPanel.Select(_ => true)];
    }

    /// <summary>Opens a world as the level list would. Its first frame has not run yet.</summary>
    public void StartWorld(int world, int mode = PlayMode.Normal)
    {
        ChooseWorld(world, mode);
        Scenes.Load(world);
    }

    /// <summary>Notes the choice that the level list would, and loads nothing.</summary>
    public static void ChooseWorld(int world, int mode)
    {
        var save = OpenSave();
        save.currentLevel = world;
        save.currentDifficulty = mode;
        _GameData.isStory = mode != PlayMode.Arcade;
        _GameData.currentLevelName = Localize($"player_level_name_{world:00}");
    }

    /// <summary>Plays through a world's intro until the hero has landed.</summary>
    public void RunUntilRunning() =>
        RunUntil(() => Level.startLevel && Hero is { wasGrounded: true, currentJump: 0 });
}
