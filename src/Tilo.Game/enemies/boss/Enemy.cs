namespace Tilo.Game;

/// <summary>The base of every boss: its entrance, its tuning by difficulty, its attack clock and its end.</summary>
public abstract partial class Enemy : Character
{
    private const float OffScreenMargin = 2;

    /// <summary>The fight's time limit, in game seconds.</summary>
    public float timeToKill;

    /// <summary>The damage of touching the boss.</summary>
    public int damageToGive;

    // The text keys of its name.
    public required string firstName;
    public required string surName;

    // Where the entrance starts and ends. A coordinate of 0 is worked out from the view.
    public Vector2 popPosition = Vector2.One;
    public Vector2 startPosition = Vector2.One;

    public required Template startGround;
    public required Template arenaGround;
    public required Template endGround;
    public LayerMask layerGround;

    // How much the health factor grows from one world to the next.
    public float hardCoefficient = 0.5f;
    public float hellCoefficient = 1.25f;

    private Vector2 previousPosition;

    public Body myRb => field ??= Get<Body>();

    public Animator myAnim => field ??= Get<Animator>();

    public EnemySoundEffect? myAudio { get; private set; }

    /// <summary>Whether the boss is still making its entrance.</summary>
    public bool popEnemy { get; protected set; }

    /// <summary>The game seconds spent in the entrance so far.</summary>
    protected float lerpBeforeFight { get; set; }

    /// <summary>Whether both fighters live and the game runs.</summary>
    protected bool IsFightOn => !isDead && !Hero.isDead && !TimeManager.paused;

    protected float HardHealthFactor => hardCoefficient * (Level.GetCurrentLevel() - 1) + 1.5f;

    private float HellHealthFactor => hellCoefficient * (Level.GetCurrentLevel() - 1) + 5;

    public override void Hurt(float damage, int penetration, bool ignoreDefense, Character? attacker)
    {
        if (isDead || Hero.isDead)
            return;

        base.Hurt(damage, penetration, ignoreDefense, attacker);
        if (isDead)
            myAudio?.DeathSound();
        else
            myAudio?.HitSound();
    }

    public override void OnKill()
    {
        GainExp();
        Despawn();
        LevelCamera.ShakeScreen(4, 0.5f);
        _StaticFunction.SleepGame(100);
        Progress.enemyKilled++;
        DisableUIElements();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        myAudio = Find<EnemySoundEffect>();
        mySprite.Visible = false;
    }

    protected override void Init()
    {
        if (_GameData.isStory)
            LoadDifficulty();
        base.Init();
        PossibleCoin();
        BeginEntrance();
        WindAttackClock();
        if (Level.enemyToSpawn)
            Run(ApplyTalent());
        Level.remoteTarget = Owner;
    }

    /// <summary>Scales the health for the difficulty. A boss adds its own values with <c>ByMode</c>.</summary>
    protected virtual void LoadDifficulty() => healthPointMax = ScaledHealth(healthPointMax);

    /// <summary>What a health on normal comes to on the current difficulty, in this world.</summary>
    protected int ScaledHealth(int health) => Maths.Round(ByMode(1, HardHealthFactor, HellHealthFactor) * health);

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!IsFightOn)
            return;

        if (popEnemy)
        {
            AdvanceEntrance();
            return;
        }

        RunAttackClock();
        myRb.Velocity = myRb.Velocity.WithX(moveSpeed);
        MoneyDrop();
        ReportMovement();
        if (clueBox is { Active: true })
            Hud.DisplayClues(forceClose: true);
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (!isDead && contact.IsHero)
            HurtByTouch(damageToGive);
    }

    /// <summary>Hurts the hero with a part of the boss. Unlike a thrown attack, it does not answer for his thorns.</summary>
    protected void HurtByTouch(float damage) => Hero.Hurt(damage, sharp, ignoreDefense: false, attacker: null);

    /// <summary>Ends the fight and frees the hero. A boss adds its own death and clears what it has put out.</summary>
    protected virtual void Despawn()
    {
        Hero.isStunned = false;
        Hero.SwitchTouch(true);
        Run(ReplaceWhenLanded(0));
        mySprite.Material = initialMaterial;
    }

    /// <summary>Once the hero has landed, leaps him back to his place if the fight has dragged him forward.</summary>
    public static IEnumerator<Wait> ReplaceWhenLanded(float delay)
    {
        for (; delay > 0 || !Hero.IsGrounded(); delay -= TimeManager.deltaTime)
            yield return Wait.Frame;

        Arena.ThrowHeroBack(strength: 0.9f);
    }

    private void BeginEntrance()
    {
        if (popPosition.X == 0)
            popPosition.X = CameraManager.cameraRightPosition + OffScreenMargin;
        if (popPosition.Y == 0)
            popPosition.Y = CameraManager.cameraUpPosition + OffScreenMargin;
        if (startPosition.X == 0)
            startPosition.X = CameraManager.cameraRightPosition - LevelCamera.xOffset;

        (Position, Owner.Rotation) = (popPosition, 0);
        popEnemy = true;
        mySprite.Visible = true;
    }

    private void AdvanceEntrance()
    {
        popEnemy = lerpBeforeFight < Level.enemySpawnDelay;
        Position = Maths.Lerp(popPosition, startPosition, lerpBeforeFight / Level.enemySpawnDelay);
        lerpBeforeFight += TimeManager.deltaTime;
    }

    /// <summary>Lets homing shots lead the boss.</summary>
    private void ReportMovement()
    {
        if (Level.remoteTarget == Owner)
            Level.SetDeltaTarget(previousPosition, Position);
        previousPosition = Position;
    }
}
