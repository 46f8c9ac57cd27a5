namespace Tilo.Game;

/// <summary>The root of the save: settings, unlocks and the player's record.</summary>
/// <remarks>
/// In every saved record the names, types and order of the fields are the file format.
/// Read-only fields are balance values: they are written, but never taken back from a file.
/// </remarks>
[Serializable]
public sealed class GameData
{
    /// <summary>The live data. The save holder replaces it whenever a scene brings a new holder.</summary>
    public static GameData? gameData;

    /// <summary>A game has been begun. Of a save without it, only the player's settings are read.</summary>
    public bool existingGame;
    public string versionNumber = "";
    public string langFile = "";

    public bool tutorialShowedOnce;
    public bool infoLevelShowedOnce;
    public bool infoTreeShowedOnce;
    public bool infoTalentShowedOnce;
    public bool infoArmoryShowedOnce;
    public bool infoSanctuaryShowedOnce;
    public int treeNotificationReady;
    public int treeNotificationFirstDecay;
    public int treeNotificationSecondDecay;
    public bool replayShowedOnce;

    public int currentLevel = 1;

    /// <summary>One of the <see cref="PlayMode"/> numbers.</summary>
    public int currentDifficulty;
    public int displayedLevel = 1;
    public bool clickedOnNewGame;
    public bool clickedOnHideLossLeaves;

    /// <summary>The credits have been opened.</summary>
    public bool unlockNewsLetter;

    /// <summary>The hidden rocket has been found.</summary>
    public bool unlockPatreon;
    public bool unlockedResurrectHero;
    public bool unlockedLeafHero;
    public bool unlockedLastHero;
    public bool unlockedCloudWeapon;
    public bool unlockedCloudHelm;
    public bool unlockedCloudShield;
    public bool unlockedHailWeapon;
    public bool unlockedHailHelm;
    public bool unlockedHailShield;
    public bool unlockedEclipse;
    public bool unlockedVoid;
    public bool unlockedYinYang;
    public bool unlockedZero;
    public int currentLevelHardWithoutDying;
    public bool unlockStarSet;
    public int currentLevelHellWithoutDying;
    public bool unlockAntimaterSet;

    // Deaths against each boss that has a clue to give.
    public int clue0402;
    public int clue0501;
    public int clue0502;
    public int clue0701;
    public int clue0702;

    public float musicVolume = 4;
    public float sfxVolume = 4;
    public float fpsInLevel = 60;
    public int screenWidth;
    public int screenHeight;

    /// <summary>0 exclusive full screen, 1 full-screen window, 2 maximised, 3 windowed.</summary>
    public int fullscreen = 3;
    public bool isXbox = true;

    public int firstLevel = 1;
    public int lastLevel = 7;
    public int currentNumberOfReplay;
    public readonly int maxNumberOfReplay = 4;
    public readonly int distanceLimitPerfume = 2000;
    public readonly int distanceLimitBigPerfume = 3000;
    public readonly float ratioHealthShield = 0.75f;
    public readonly float ratioScoreHelm = 0.8f;

    public PlayerData playerData = new();
}
