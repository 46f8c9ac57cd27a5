namespace Tilo.Game;

/// <summary>The hero. He stays near x = 0 while the level scrolls under him at his speed.</summary>
[HookOrder(FirstFrame = HookOrders.HeroFirstFrame, Frame = HookOrders.HeroFrame)]
public sealed partial class PlayerController : Character
{
    /// <summary>The speed that hazards, pickups and clips are tuned for.</summary>
    public const float ReferenceSpeed = 2.3f;

    private const float CentreTolerance = 0.05f;
    /// <summary>Units a game second in which he walks back to his place after he was set back.</summary>
    private const float DriftSpeed = 0.3f;
    private const float StillVerticalSpeed = 0.05f;
    private const float SpeedDustDistance = 0.5f;

    /// <summary>How far below him the ground may be for him to come down on it once the world is over.</summary>
    private const float EndingGroundReach = 20;

    public float initialMoveSpeed = ReferenceSpeed;

    /// <summary>A percentage of <see cref="initialMoveSpeed"/>.</summary>
    public int speedRatio = 100;

    public required SceneObject groundCheck;
    public float groundCheckRadius;
    public LayerMask layerGround;

    /// <summary>For how many physics steps after leaving the ground he still counts as nearly on it.</summary>
    public int graceFrame = 5;

    public required Template aerialDust;
    public required Template landingDust;
    public required Template speedDust;

    private int currentGraceFrame;

    public Body myRb { get; private set; } = null!;

    public Collider myCollider { get; private set; } = null!;

    public Animator myAnim { get; private set; } = null!;

    public PlayerSoundEffect myAudio { get; private set; } = null!;

    public Weapon weapon { get; private set; } = null!;

    /// <summary>His feet touch the ground, though he may be passing it by.</summary>
    public bool grounded { get; private set; }

    /// <summary>He stood on the ground at the end of the previous frame.</summary>
    public bool wasGrounded { get; private set; }

    /// <summary>He stands in a ground pool.</summary>
    public bool pooled { get; set; }

    /// <summary>1 while he is upright, -1 while he runs on the ceiling.</summary>
    public float Orientation => Owner.Scale.Y < 0 ? -1 : 1;

    /// <summary>His speed against gravity.</summary>
    private float RisingSpeed => Physics.Gravity.Y < 0 ? myRb.Velocity.Y : -myRb.Velocity.Y;

    /// <summary>The factor by which hazards, pools and pickups keep up with him.</summary>
    public float RatioSpeed() => moveSpeed / ReferenceSpeed;

    public bool IsGrounded() => grounded && MathF.Abs(myRb.Velocity.Y) <= StillVerticalSpeed;

    public bool IsGraceGrounded() => currentGraceFrame > 0;

    /// <summary>Kicks up dust; the run clip calls it.</summary>
    public void SpeedDusting()
    {
        if (!TimeManager.paused && !isDead && !isStunned && !LevelManager.endingScene)
            Puff(speedDust, Position - new Vector2(SpeedDustDistance, 0), facing: -1);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        myRb = Get<Body>();
        myCollider = Get<Collider>();
        myAnim = Get<Animator>();
        myAudio = Get<PlayerSoundEffect>();
        weapon = Owner.FindInChildren<Weapon>(includeInactive: true)!;
        initialMaxDoubleJump = maxDoubleJump;
    }

    protected override void OnPhysicsStep()
    {
        grounded = TouchesSolidGround();
        currentGraceFrame = IsGrounded() ? graceFrame : currentGraceFrame - 1;
        myAnim.Set("grounded", grounded);
        myAnim.Set("verticalSpeed", RisingSpeed);
        myAnim.Set("moveSpeed", MathF.Max(1, RatioSpeed()));
    }

    protected override void OnFrame()
    {
        if (Level.endLevel || LevelManager.endingScene)
            HoldForEnding();
        else if (!Level.startLevel)
            wasFlying = true;
        else if (isDead)
            HoverIfDeadInAir();
        else if (!TimeManager.paused)
            Move();
    }

    protected override void OnAfterFrame()
    {
        RetryJumpRequest();
        wasGrounded = IsGrounded() && !wasFlying;
    }

    /// <summary>A cloud that has not been called up is on the ground layer too, but only as a trigger.</summary>
    private bool TouchesSolidGround()
    {
        var count = Physics.OverlapCircle(groundCheck.Position, groundCheckRadius, layerGround, nearbyGround);
        foreach (var ground in nearbyGround.AsSpan(0, count))
        {
            if (!ground.IsTrigger)
                return true;
        }

        return false;
    }

    private void Move()
    {
        base.OnFrame();
        if (MathF.Abs(Owner.X) > CentreTolerance)
            Owner.X -= MathF.Sign(Owner.X) * MathF.Min(DriftSpeed * TimeManager.deltaTime, MathF.Abs(Owner.X));

        RenewJumps();
        UpdateGlide();
        if (isFlying)
            SteerFlight();
        if (wasFlying)
            Descend();
        if (!wasGrounded && IsGrounded() && !isFlying)
            Puff(landingDust, Position);
    }

    /// <summary>
    /// He comes down where he is, by parachute if it is open, and stays there; over a gap he hangs rather than fall into it.
    /// The very first story drops him with the world instead.
    /// </summary>
    private void HoldForEnding()
    {
        if (IsGrounded())
            parachute.Active = false;
        if (Data.currentLevel == 1 && Data.currentDifficulty == PlayMode.Normal)
            return;

        var down = new Vector2(0, MathF.Sign(Physics.Gravity.Y));
        if (!IsGrounded() && Physics.CastRay(Position, down, EndingGroundReach, layerGround, Owner) is not null)
            (myRb.GravityScale, myRb.Velocity) = (EndingFallScale, myRb.Velocity.WithX(0));
        else
            (myRb.GravityScale, myRb.Velocity) = (0, Vector2.Zero);
    }

    private void Puff(Template dust, Vector2 position, float facing = 1)
    {
        if (Spawn(dust) is not { } puff)
            return;

        (puff.Position, puff.Rotation, puff.Scale) = (position, 0, new Vector2(facing, Orientation));
        puff.Active = true;
    }
}
