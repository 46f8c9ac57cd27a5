namespace Tilo.Game;

/// <summary>The save holder: builds the live <see cref="GameData"/>, and carries unsaved choices between scenes.</summary>
[HookOrder(Create = HookOrders.SaveHolder)]
public sealed class _GameData : Component
{
    /// <summary>The menu is to open on the level list, the armory or the talents.</summary>
    public static bool loadListLevel, loadArmory, loadTalent;

    /// <summary>The translated names of the world to play and of the one after it.</summary>
    public static string? currentLevelName, nextLevelName;

    /// <summary>The run was started by the replay button.</summary>
    public static bool replayGame;

    /// <summary>The hero's health on the first try, which a replay starts with too.</summary>
    public static int startGameHP;

    /// <summary>The effects' volume on the first try, which a replay gets back after a death has muted them.</summary>
    public static float startSxfVolume;
    public static bool isGamepad;

    private static bool isArcade;

    /// <summary>The worlds' blank records, with their lengths. The player's record uses this very list.</summary>
    public List<LevelData> levelList = [];

    /// <summary>The pictures of the help signs. A place that no sign uses is empty.</summary>
    public List<Picture?> panelList = [];

    /// <summary>Reads the save again even when a holder is already live, dropping whatever was not saved.</summary>
    public bool reloads;

    /// <summary>The first holder, which outlives its scene.</summary>
    public static _GameData current { get; private set; } = null!;

    /// <summary>Whether the chosen run is a story run, as it is at first, or an arcade run.</summary>
    public static bool isStory
    {
        get => !isArcade;
        set => isArcade = !value;
    }

    /// <summary>Deletes the save and starts from the defaults, with a new holder made from the template.</summary>
    public static void StartOver(Template holder)
    {
        current.Owner.Remove();
        current = null!;
        _StaticFunction.Erase();
        holder.Create();
    }

    protected override void OnCreate()
    {
        if (current.Alive() is null)
        {
            current = this;
            Scenes.Keep(Owner);
        }
        else
        {
            Owner.Remove();
        }

        if (current == this || reloads)
            current.BuildGameData();
    }

    private void BuildGameData()
    {
        GameData.gameData = new GameData { playerData = { levelData = levelList, seenPanel = [.. new bool[panelList.Count]] } };
        if (!_StaticFunction.Load())
            Log.Info("Erreur de chargement du fichier de sauvegarde.");
    }
}
