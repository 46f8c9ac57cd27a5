namespace Tilo.Game;

/// <summary>A ball that the snowman rains down. Its colour tells what it will do.</summary>
public sealed partial class SnowballFalling : Snowball
{
    private const float GreatestTilt = 20;
    public const float SinkDepth = 0.25f;
    private const float RedPelletScale = 1.25f;
    private const int ColourDraws = 5;

    /// <summary>
    /// How far from the hero a yellow ball lands at the nearest, and a red one bursts. A yellow ball starts slowly, and one that
    /// lands nearer ahead of him would still be under him when he comes down.
    /// </summary>
    private const float HeroClearance = 3;

    private static SnowballFallingType previousBall;

    public float moveSpeed = 1.5f;
    public LayerMask layerGround;
    public float minStartScale = 0.8f, maxStartScale = 1.5f;

    /// <summary>One for each <see cref="SnowballFallingType"/>.</summary>
    public required Picture[] ballTypeSprite;
    public required Particles spray;

    public required Sound hittingSoft, hittingHard, exploding;
    public float hittingSoftVolume = 0.5f, hittingHardVolume = 0.5f, explodingVolume = 0.5f;

    public required Template blueIcePool;

    public required Template redMiniBalls;
    public float redMiniSpeed = 1;
    public int redNumberBalls = 6, hardRedNumberBalls = 6, hellRedNumberBalls = 8;
    public float minExplodingHeight = 5, maxExplodingHeight = 7;

    private float explodingHeight;
    private int initOrderLayer;

    public SnowballFallingType ballType { get; private set; }

    /// <summary>Its fall is over: it has landed, burst or been caught.</summary>
    public bool landed { get; private set; }

    private SoundSource myAudio => field ??= Get<SoundSource>();

    /// <summary>Makes it the carrot, which falls on the snowman, or another colour. Call it before activation.</summary>
    public void ColorThisBall(bool isOrange)
    {
        if (isOrange)
        {
            ballType = SnowballFallingType.Orange;
            Owner.X = CameraManager.cameraRightPosition - LevelCamera.xOffset;
            return;
        }

        var draws = 0;
        do
            ballType = (SnowballFallingType)Dice.Range((int)SnowballFallingType.Blue, (int)SnowballFallingType.Orange);
        while (ballType == previousBall && ++draws < ColourDraws);
        previousBall = ballType;
        explodingHeight = Dice.Range(minExplodingHeight, maxExplodingHeight);
    }

    public override void Despawn()
    {
        ballType = SnowballFallingType.White;
        Recycle(Owner);
    }

    protected override void OnCreate() => initOrderLayer = mySprite.Order;

    protected override void OnActivate()
    {
        landed = yellowSwitched = playerGotOrange = whiteRockInside.Active = myAudio.Loop = false;
        (mySprite.Picture, mySprite.Order) = (ballTypeSprite[(int)ballType], initOrderLayer);
        Size = Dice.Range(minStartScale, maxStartScale);
        Get<CapsuleCollider>().Size = Vector2.One;
        SetSolid(true);
        myRb.Velocity = -Maths.Direction(90 + Dice.Range(-GreatestTilt, GreatestTilt)) * moveSpeed * Dice.Range(0.9f, 1.1f);
        Spin(Dice.Range(1f, 4f));
        if (ballType is SnowballFallingType.Yellow or SnowballFallingType.Red)
            KeepClearOfHero();
        if (ballType is SnowballFallingType.Yellow or SnowballFallingType.Blue)
            FitIntoSchedule();
    }

    protected override void OnFrame()
    {
        if (Hero.isDead)
            myRb.Velocity = Vector2.Zero;
        if (!IsLevelRunning)
            return;

        if (ballType == SnowballFallingType.Red && !landed && Position.Y < explodingHeight)
            Burst();
        if (IsDueToRollBack)
            RollBack();

        // It starts above the view.
        var reach = CameraManager.ViewBounds.Grown(1);
        var isSpent = ballType == SnowballFallingType.Red && landed && !myAudio.IsPlaying;
        if (isSpent || Position.Y < reach.Bottom || Position.X < reach.Left || Position.X > reach.Right)
            Despawn();
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (Hero.isDead || Boss is not Enemy0601 { isDead: false } snowman)
            return;

        if (!landed && layerGround.Contains(contact.Layer))
            Land();
        if (ballType == SnowballFallingType.Orange)
            CarrotContact(contact, snowman);
        else if (ballType == SnowballFallingType.Yellow && contact.IsHero)
            Hero.Hurt(yellowDamage, 0, ignoreDefense: false, attacker: null);
    }

    private void Land()
    {
        EndFall();
        spray.Play();
        switch (ballType)
        {
            case SnowballFallingType.White:
                LandAsDrift();
                break;
            case SnowballFallingType.Blue:
                mySprite.Visible = false;
                LayIceIfItFits();
                break;
            case SnowballFallingType.Yellow:
                StartRolling();
                break;
            case SnowballFallingType.Orange:
                LandAsCarrot();
                break;
        }

        if (!myAudio.IsPlaying)
            myAudio.PlayOneShot(hittingSoft, hittingSoftVolume);
    }

    /// <summary>
    /// The hero cannot step aside: a yellow ball that lands on him or just ahead of him, or a red one that bursts over his head,
    /// could not be dodged. Such a ball falls a little further off, on whichever side has room.
    /// </summary>
    private void KeepClearOfHero()
    {
        var arrival = ArrivalX();
        var (nearest, furthest) = HeroSpan;
        if (arrival <= nearest || arrival >= furthest)
            return;

        var (ahead, behind) = (furthest - arrival, nearest - arrival);
        var view = CameraManager.ViewBounds;
        var hasRoomAhead = Position.X + ahead <= view.Right - HeroClearance || Position.X + behind < view.Left;
        Owner.X += hasRoomAhead ? ahead : behind;
    }

    /// <summary>Where it will burst, if it is red, or else reach the ground.</summary>
    private float ArrivalX()
    {
        var end = ballType == SnowballFallingType.Red ? explodingHeight : RollingLine + (Size / 2);
        var fall = myRb.Velocity;
        return Position.X + (fall.X * MathF.Max(0, Position.Y - end) / -fall.Y);
    }

    // Once pushed back, he makes his way home to the middle of the arena meanwhile.
    private static (float Nearest, float Furthest) HeroSpan =>
        (MathF.Min(Hero.Position.X, 0) - HeroClearance, MathF.Max(Hero.Position.X, 0) + HeroClearance);

    private void EndFall() => (landed, myRb.AngularVelocity, Owner.Rotation) = (true, 0, 0);

    private void SettleInSnow(Picture look)
    {
        mySprite.Picture = look;
        myRb.Velocity = new Vector2(-Hero.moveSpeed, 0);
        Owner.Y -= SinkDepth;
    }

    private void Burst()
    {
        landed = true;
        var count = ByMode(redNumberBalls, hardRedNumberBalls, hellRedNumberBalls);
        SnowPellet.Scatter(redMiniBalls, Position, count, Dice.Range(0f, 360f), RedPelletScale * Size, redMiniSpeed);
        myAudio.PlayOneShot(exploding, explodingVolume);
        spray.Play();
        SetSolid(false);
    }
}
