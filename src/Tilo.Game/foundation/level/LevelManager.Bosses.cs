namespace Tilo.Game;

// A boss phase: the arena is laid, the boss enters when it reaches the hero, and the timer runs until one of them is dead.
public sealed partial class LevelManager
{
    private const float EntranceLead = 2;
    private const float HurrySeconds = 10;
    private const float LastFlightSeconds = 1000;
    private const int ArenaBlocksAtOnce = 3;

    /// <summary>What talents and pickups have earned against the next boss. Every death clears them.</summary>
    public static int reduceEnemyDefense, reduceEnemyHealth;

    /// <inheritdoc cref="reduceEnemyDefense"/>
    public static float timeEnemyAddedFromCloud, delayEnemyAddedFromCloud;

    /// <summary>Seconds left to beat the current boss.</summary>
    public static float enemyTimeToKill;

    /// <summary>The world's three bosses, in order.</summary>
    public required Template[] enemyMiddle;

    /// <summary>The bird that carries the hero through the last fight.</summary>
    public required Template flyEndBoss;
    public float enemySpawnDelay;
    public float speedBoostRatioStory = 1;
    public float normalPitch = 1;
    public float maxPitch = 1.5f;

    /// <summary>What homing shots aim at.</summary>
    public SceneObject? remoteTarget;

    private int[] listPhase = [];
    private bool premierBlock;
    private bool enemySpawnLaunched;
    private Enemy? tempEnemy;
    private SceneObject? firstEnemyBlock;
    private Template? blockCurrentEnemy;
    private Template? blockEndEnemy;

    /// <summary>The number of bosses beaten, which is also the index of the next one.</summary>
    public int currentPhase { get; private set; }

    /// <summary>Ordinary blocks are being laid, rather than an arena.</summary>
    public bool blockPhase { get; private set; } = true;

    /// <summary>A boss is making its entrance. The display clears this once the boss's bar is full.</summary>
    public bool enemyToSpawn { get; private set; }

    /// <summary>The boss being fought.</summary>
    public Enemy? enemyEnCours { get; private set; }

    /// <summary>The last move of <see cref="remoteTarget"/>, so that homing shots can lead it.</summary>
    public Vector2 deltaTarget { get; private set; }

    /// <summary>The length of the story run. An arcade run has none.</summary>
    public int GetDistanceLastBoss() => StoryRecord.distanceMax;

    private StoryData StoryRecord => Progress.levelData[GetCurrentLevel() - 1].storyData[GetCurrentDifficulty()];

    public void SetDeltaTarget(Vector2 previousPosition, Vector2 newPosition) => deltaTarget = newPosition - previousPosition;

    public void SetEnemyToSpawn(bool value)
    {
        enemyToSpawn = value;
        if (value)
            enemySpawnLaunched = false;
    }

    /// <summary>
    /// Puts a story run that has just begun where it would be before that phase's boss, for trying a fight out.
    /// </summary>
    public void SkipToBoss(int phase)
    {
        for (; currentPhase < phase; currentPhase++)
            SpeedBoost(speedBoostRatioStory);
        distanceTraveled = listPhase[phase];
    }

    /// <summary>
    /// Copies ahead, while the world loads, what each fight will first need: the boss's attacks, its grounds with their
    /// decor, the leaves it pays, and the hero's effects. The fights then make little garbage. The boss itself is copied
    /// as its phase begins, before its fight, and the arena's ground is laid block after block, a few at once.
    /// </summary>
    private void LayByFights()
    {
        var world = GetCurrentLevel();
        var hero = ListManager.current.ChosenHero.hero;
        Scenes.LayBy(enemyMiddle.Prepend(hero).SelectMany(fighter => Content.TemplatesReached(fighter)
                .Where(template => template != fighter).Select(template => (template, 1)))
            .Concat(enemyMiddle.SelectMany(boss => Enemy.Shower(boss, world)))
            .Concat(enemyMiddle.Select(boss => (boss.Get<Enemy>().arenaGround, ArenaBlocksAtOnce)))
            .ToList());
    }

    private int[] BossDistances()
    {
        var length = GetDistanceLastBoss();
        return [Maths.Round(length / 3f), Maths.Round(length / 1.5f), length];
    }

    private void RunBossPhase()
    {
        if (!premierBlock)
            PreLoadEnemy(enemyMiddle[currentPhase]);

        if (firstEnemyBlock is not null && firstEnemyBlock.X < Hero.Position.X + EntranceLead)
        {
            SetEnemyToSpawn(true);
            firstEnemyBlock = null;
        }

        if (enemyToSpawn && !enemySpawnLaunched)
            BeginEntrance();

        if (endingScene)
            Hero.SetFireAbility(false);
        else if (enemyEnCours is { } boss)
            RunFight(boss);
    }

    private void PreLoadEnemy(Template enemy)
    {
        var boss = tempEnemy = enemy.Create().Get<Enemy>();
        Hud.enemyName.Value = Localize(boss.firstName);
        Hud.enemySurname.Value = Localize(boss.surName);
        blockCurrentEnemy = boss.arenaGround;
        blockEndEnemy = boss.endGround;
        boss.Owner.Active = false;

        firstEnemyBlock = LayCopyOf(boss.startGround);
        premierBlock = true;
    }

    private void BeginEntrance()
    {
        Run(SpawnEnemy(tempEnemy!));
        enemySpawnLaunched = true;
        if (currentPhase == listPhase.Length - 1 && !Hero.IsOnLastWish)
            GiveLastFlight();

        WorldGravity.PutRight();
    }

    private IEnumerator<Wait> SpawnEnemy(Enemy boss)
    {
        boss.Owner.Active = true;
        yield return WaitGameSeconds(enemySpawnDelay);

        Hero.SetFireAbility(true);
        enemyEnCours = boss;
        tempEnemy = null;
        enemyTimeToKill = boss.timeToKill;
    }

    private void GiveLastFlight()
    {
        CleanPickup(Hero.lastWish);
        Hero.zeroGravFlying = true;

        var bird = flyEndBoss.Create(active: false);
        bird.Get<FlyPickup>().lifeTime = LastFlightSeconds;
        bird.Position = Hero.Position;
        bird.Active = true;
    }

    private void RunFight(Enemy boss)
    {
        if (!boss.isDead && enemyTimeToKill < HurrySeconds)
        {
            SetMusicTempo(float.Lerp(maxPitch, normalPitch, enemyTimeToKill / HurrySeconds));
            Hud.ActivateEndTimer(true);
        }

        enemyTimeToKill -= TimeManager.deltaTime;
        if (enemyTimeToKill <= 0)
            Kill(Hero);
        if (boss.isDead)
            EndBossPhase();
    }

    private void EndBossPhase()
    {
        enemyEnCours = null;
        LayCopyOf(blockEndEnemy);
        premierBlock = false;
        currentPhase++;
        Hero.SetFireAbility(false);
        SpeedBoost(speedBoostRatioStory);
    }

    /// <summary>Puts the music back to its own pace and stops the timer's ticking.</summary>
    public void StopHurrying()
    {
        SetMusicTempo(normalPitch);
        Hud.ActivateEndTimer(false);
    }

    /// <summary>Plays the music faster while the mixer holds its key.</summary>
    private void SetMusicTempo(float pitch)
    {
        sourceSound.Pitch = pitch;
        Audio.Music.PitchShift = 1 / pitch;
    }
}
