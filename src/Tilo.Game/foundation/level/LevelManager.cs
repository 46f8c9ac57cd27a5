namespace Tilo.Game;

/// <summary>Runs a world: makes the hero, scrolls the blocks under him and brings in the bosses.</summary>
[HookOrder(Create = HookOrders.LevelCreation, FirstFrame = HookOrders.LevelFirstFrame, Frame = HookOrders.LevelFrame)]
public sealed partial class LevelManager : Component
{
    public const float Gravity = 10;
    private const float IdleMusicVolume = 0.1f;

    public float heightStartBlock = 0.25f;
    public float jumpHeight = 3;
    public float jumpDistance = 6;

    /// <summary>The material of every leaf, which the score multipliers recolour.</summary>
    public required Material moneyMat;
    public Color BaseColor = Color.White;

    /// <summary>Scrolling speed on top of the hero's own, from a level effect.</summary>
    public float addedMoveSpeed;

    private float localDistance;

    public static LevelManager? levelManager { get => field.Alive(); private set; }

    public static PlayerController? player { get => field.Alive(); private set; }

    /// <summary>The world's music.</summary>
    public SoundSource sourceSound { get; private set; } = null!;

    /// <summary>The music's volume while the game runs.</summary>
    public float soundVolumeInit { get; set; }

    /// <summary>The intro is over and the world moves.</summary>
    public bool startLevel { get; private set; }

    public float distanceTraveled { get; private set; }

    public float distanceSinceLastBonus { get; private set; }

    public int GetCurrentDifficulty() => Data.currentDifficulty;

    public int GetCurrentLevel() => Data.currentLevel;

    public bool IsStory() => _GameData.isStory;

    public int GetDistanceTraveled() => Maths.Round(distanceTraveled);

    /// <summary>How far the world scrolls in this frame.</summary>
    public float GetLocalDistance() => TimeManager.paused || Hero.isDead || Clock.Scale == 0 ? 0 : localDistance;

    public void ResetBonusDistance() => distanceSinceLastBonus = 0;

    /// <summary>Sets the world going, once the intro has had its moment.</summary>
    public void StartLevel() => startLevel = true;

    protected override void OnCreate()
    {
        levelManager ??= this;
        sourceSound = Get<SoundSource>();
        player = ListManager.current.ChosenHero.hero.Create().Get<PlayerController>();
        player.Position = Vector2.Zero;
    }

    protected override void OnFirstFrame()
    {
        Data.playerData.numberOfGames++;
        ScoreManager.Reset(_GameData.replayGame);
        SpawnDecor.Reset();
        KillCharacterReset(killSfx: false);
        RestoreEffectsVolume();

        CloudBlock.nuageActif = false;
        endingScene = false;
        enemyTimeToKill = 0;
        accelerationPoint = distanceBetweenAcceleration;
        listPhase = IsStory() ? BossDistances() : [0];
        Physics.Gravity = new Vector2(0, -Gravity);
        moneyMat.BaseColor = moneyMat.TargetColor = BaseColor;
        Hero.SetFireAbility(false);

        soundVolumeInit = sourceSound.Volume;
        if (!sourceSound.IsPlaying)
            sourceSound.Play();

        LayStartBlock();
        LayByFights();
        if (Data.playerData.currentHero == HeroWithLastWish)
            After(LastWishDelay, CreateLastWish);
        Platform.Display.TargetFrameRate = Maths.Round(Data.fpsInLevel);
    }

    protected override void OnFrame()
    {
        Emitters.Scroll = 0;
        if (!startLevel)
            return;

        if (TimeManager.paused || Hero.isDead || endLevel)
        {
            sourceSound.Volume = IdleMusicVolume;
            return;
        }

        if (IsStory() && currentPhase >= listPhase.Length)
        {
            FinDuMonde();
            return;
        }

        if (!IsStory())
            PayArcadeExperience();
        sourceSound.Volume = soundVolumeInit;
        localDistance = (Hero.moveSpeed + addedMoveSpeed) * TimeManager.deltaTime * Clock.Scale;

        blockPhase = !IsStory() || GetDistanceTraveled() <= listPhase[currentPhase];
        if (!blockPhase)
            RunBossPhase();

        CountDistance();
        RenewBlocks();
        if (!IsStory())
            SpeedUpArcade();
        if (!endingScene && !(Hero.isDead && Hero.lastWish is null))
            MoveWorld();
    }

    private void CountDistance()
    {
        if (Hero.isDead || enemyToSpawn || enemyEnCours is not null)
            return;

        distanceTraveled += localDistance;
        distanceSinceLastBonus += localDistance;
    }

    /// <summary>Speeds the hero up, the more so with his talent for it.</summary>
    public static void SpeedBoost(float boost)
    {
        var percent = MathF.Round(Talents.speedBonusPointValue * Talents.speedBonus) + 100;
        Hero.moveSpeed += boost * percent / 100;
    }
}
