namespace Tilo.Game;

/// <summary>The player's record: hero, purse, experience, statistics, talents, items and worlds.</summary>
[Serializable]
public sealed class PlayerData
{
    public int currentHero;
    public bool isStory = true;
    public int currentHP = 20;

    /// <summary>The purse. A run replaces it with its final score.</summary>
    public int leaf;
    public int maxHP = 150;
    public readonly float ratioHPBeforePlayAgain = 0.75f;
    public readonly float regenDelayHP = 1.5f;
    public DateTime nextTimeFullHP;
    public int experience;
    public int level = 1;

    public int numberOfGames;
    public long distanceTotal;
    public int maxDistanceArcade;
    public int enemyKilled;
    public int numberOfShot;
    public int numberOfSuccessShot;
    public int numberOfDeath;
    public int numberOfResurrect;
    public int totalLeaf;
    public int maxLeaf;
    public int totalPickup;
    public int splashedShroom;
    public int explodedRock;

    /// <summary>When the leaf tree was last shaken.</summary>
    public DateTime lastTimeGetLeaves;
    public Talent talent = new();
    public Equipment equipment = new();

    /// <summary>For each help sign, whether it has been seen.</summary>
    public List<bool> seenPanel = [];

    /// <summary>One record a world, world 1 first.</summary>
    public List<LevelData> levelData = [];
}
