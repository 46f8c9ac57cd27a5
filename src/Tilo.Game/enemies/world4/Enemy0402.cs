namespace Tilo.Game;

/// <summary>
/// The singing crab, whose shell sends shots back. Popping its song makes it charge in anger,
/// and only then does landing on it crack the shell.
/// </summary>
public sealed partial class Enemy0402 : Enemy
{
    /// <summary>How far above its middle a shot counts as aimed at its song.</summary>
    private const float SongHeight = 0.5f;

    /// <summary>How far above its middle the hero counts as landing on it.</summary>
    private const float StompHeight = 0.15f;

    public int normalCarapacePoints = 3;
    public int hardCarapacePoints = 3;
    public int hellCarapacePoints = 4;

    // The damage of touching it or its claw.
    public int chargingNormalDamage = 1;
    public int chargingHardDamage = 2;
    public int chargingHellDamage = 3;

    /// <summary>Each crack shortens its moves to this share.</summary>
    public float diminishingRatio = 0.925f;

    public Color angryColor = Color.White;
    public Sound? breakingCaraSound;
    public float breakingCaraVolume = 1;
    public required Particles shellShards;

    private int carapaceMax;
    private int powerOfDiminishRatio;

    public int carapacePoints { get; private set; }

    /// <summary>It is calm. An angry crab only charges.</summary>
    public bool chargingUp { get; private set; } = true;

    public override int ClueCounter
    {
        get => Data.clue0402;
        set => Data.clue0402 = value;
    }

    /// <summary>The share of their first length that its moves take now.</summary>
    public float Pace => carapacePoints > 0 ? MathF.Pow(diminishingRatio, powerOfDiminishRatio) : 1;

    protected override void LoadDifficulty()
    {
        base.LoadDifficulty();
        carapacePoints = carapaceMax = ByMode(normalCarapacePoints, hardCarapacePoints, hellCarapacePoints);
        damageToGive = ByMode(chargingNormalDamage, chargingHardDamage, chargingHellDamage);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        CalmDown();
        mainMusicVolume = Level.soundVolumeInit;
        specialTimeCloudActive = TimeManager.time + Level.enemySpawnDelay + Dice.Range(0.5f, 1f);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (IsFightOn && !popEnemy && IsCloudActive())
            ChargeUnderCloud();
        if (bubbleToCharge.Active)
            RaiseBubble();
    }

    protected override void ChooseAttack(int attackNumber)
    {
        if (isCharging)
            return;

        if (carapacePoints > 0 && (attackNumber == 2 || !chargingUp))
            Run(ChargingHero());
        else
            WindUpToss();
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (isDead)
            return;

        // Without a shell it never charges, so it would never calm down again, and its claw would be harmless for good.
        if (contact.IsBullet && isTossing && carapacePoints > 0 && contact.Object.Y > Owner.Y + SongHeight)
            Enrage();
        if (!contact.IsHero)
            return;

        if (chargingUp || (carapacePoints > 0 && Hero.Owner.Y <= Owner.Y + StompHeight))
            base.OnContactEnter(contact);
        else if (carapacePoints > 0)
            Stomp();
    }

    protected override void Despawn()
    {
        StopRoutines();
        base.Despawn();
        ClueCounter = ClueSpent;
        Level.soundVolumeInit = mainMusicVolume;
        smallClaw.Active = bubbleToCharge.Active = false;
        CalmDown();
        myAnim.Trigger("dead");
        LieOnGround();
    }

    private void Enrage()
    {
        PopBubble();
        (chargingUp, mySprite.Tint) = (false, angryColor);
        myAnim.Set("chargingUp", false);
    }

    private void CalmDown()
    {
        (chargingUp, mySprite.Tint) = (true, Color.White);
        myAnim.Set("chargingUp", true);
    }

    /// <summary>Every stomp speeds it up, even one that comes too soon to crack the shell.</summary>
    private void Stomp()
    {
        mySprite.Tint = Color.White;
        if (!invincible)
            CrackShell();
        powerOfDiminishRatio++;
        if (carapacePoints <= 0)
            sendBack = 0;
    }

    private void CrackShell()
    {
        // "Craaack!", with a letter less each time.
        var stretch = new string(Localize("enemy_04_02_carapace_break")[0], carapacePoints);
        var crack = Localize("enemy_04_02_carapace_break_start") + stretch + Localize("enemy_04_02_carapace_break_end");
        ShowText(Owner, crack, LogType.damage);

        carapacePoints--;
        myAnim.Set("ratioHP", (float)carapacePoints / carapaceMax);
        myAudio?.PlaySpecificSound(breakingCaraSound, breakingCaraVolume, changePitch: true);
        shellShards.Play();
        Flinch();
        LevelCamera.ShakeScreen(2, 0.25f);
        _StaticFunction.SleepGame(50);
    }

    private Wait Slide(SceneObject mover, float x, float seconds) => Wait.For(Glide(mover, mover.Position.WithX(x), seconds));
}
