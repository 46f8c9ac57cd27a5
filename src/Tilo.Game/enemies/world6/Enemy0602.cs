namespace Tilo.Game;

/// <summary>Four marmots who pop out of the snow, two at most at a time. Its health is the sum of theirs.</summary>
public sealed partial class Enemy0602 : Enemy
{
    public required Marmot greenMarmot, pinkMarmot, greyMarmot, blueMarmot;

    /// <summary>Their four names and health bars.</summary>
    public required SceneObject myCanvas;

    /// <summary>How many stomps take all of the grey one's health.</summary>
    public int normalNumberOfGreyJump = 3, hardNumberOfGreyJump = 4, hellNumberOfGreyJump = 5;
    public float marmotDelay = 1.5f;
    public int maxNumberOfMarmot = 2;

    public int currentNumberOfMarmot { get; private set; }

    /// <summary>All four, in the order of <see cref="MarmotType"/>.</summary>
    public Marmot[] Marmots => field ??= [greenMarmot, pinkMarmot, greyMarmot, blueMarmot];

    private int numberOfGreyJump => Math.Max(1, ByMode(normalNumberOfGreyJump, hardNumberOfGreyJump, hellNumberOfGreyJump));

    /// <summary>The first living one that is out of the ground and that bullets can hurt.</summary>
    private Marmot? ColouredMarmotUp => Array.Find(Marmots, static marmot => marmot.IsOut && !marmot.IsGrey);

    public bool IsGreenDead() => greenMarmot.isDead;

    public bool IsPinkDead() => pinkMarmot.isDead;

    public bool IsGreyDead() => greyMarmot.isDead;

    public bool IsBlueDead() => blueMarmot.isDead;

    public void AddMarmot() => currentNumberOfMarmot = Math.Min(maxNumberOfMarmot, currentNumberOfMarmot + 1);

    public void RemoveMarmot() => currentNumberOfMarmot = Math.Max(0, currentNumberOfMarmot - 1);

    public void PopMarmot()
    {
        if (currentNumberOfMarmot >= maxNumberOfMarmot)
            return;

        var neighbour = ColouredMarmotUp;
        Level.remoteTarget = neighbour?.Owner ?? Level.remoteTarget;
        if (DrawHiddenMarmot() is not { } marmot)
            return;

        marmot.Owner.Active = true;
        marmot.GetUp(neighbour);
        if (!marmot.IsGrey)
            Level.remoteTarget = marmot.Owner;
    }

    /// <summary>A bullet's hit on a marmot, or without one a stomp.</summary>
    public void HurtFromMarmot(Marmot marmot, BulletManager? bullet)
    {
        var stompPower = (int)MathF.Ceiling((float)greyMarmot.healthMax / numberOfGreyJump);
        if (HitPart(marmot.Owner, bullet, stompPower, marmot.currentHP) is not { } hit)
            return;

        marmot.TakeHit(hit, invulnerabilityTime);
        healthPoint -= hit.Damage;
        if (healthPoint <= 0 && !isDead)
            LevelManager.Kill(this);
    }

    protected override void LoadDifficulty()
    {
        foreach (var marmot in Marmots)
            marmot.healthMax = ScaledHealth(marmot.healthMax);
        healthPointMax = Marmots.Sum(static marmot => marmot.healthMax);
    }

    protected override void Init()
    {
        popPosition.X = startPosition.X = CameraManager.cameraRightPosition - LevelCamera.xOffset;
        base.Init();
        foreach (var marmot in Marmots)
            marmot.Join(this, Position.WithX(PlaceInLine(marmot)));

        Level.remoteTarget = null;
        Run(ReplaceWhenLanded(Level.enemySpawnDelay - 1));
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (popEnemy)
            Parade();
        else if (!hasFightBegun)
            BeginFight();

        if (IsFightOn && IsCloudActive())
            KeepCloudOnAMarmot();
    }

    // Its marmots' contacts reach it too, and they answer for those themselves.
    protected override void OnContactEnter(Contact contact)
    {
    }

    protected override void ChooseAttack(int attackNumber)
    {
        PopMarmot();
        timeToFire += marmotDelay;
    }

    protected override void Despawn()
    {
        StopRoutines();
        base.Despawn();
        myCanvas.Active = false;
        foreach (var marmot in Marmots)
            marmot.DestroyAllThings();
        RestOnGround();
    }

    /// <summary>A random one, or the next after it that is alive and underground.</summary>
    private Marmot? DrawHiddenMarmot()
    {
        var first = Dice.Range(0, Marmots.Length);
        for (var i = 0; i < Marmots.Length; i++)
        {
            if (Marmots[(first + i) % Marmots.Length] is { isDead: false, Owner.Active: false } marmot)
                return marmot;
        }

        return null;
    }
}
