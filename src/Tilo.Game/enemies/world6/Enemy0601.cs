/*
 * Runs a boss who, as a yeti, throws rolling balls and makes them hop by landing from a jump, and
 * who rains balls once isSnowman is set. ChooseAttack triggers a clip or starts a routine and
 * pushes timeToFire on; the clips then call ThrowSnowBall and Jumping. The attacks share
 * listSnowBall: a launch fills it, RemoveSnowBall empties it, and the jump and the tears both
 * consult it.
 */
namespace Tilo.Game;

/// <summary>The yeti, who bowls snowballs and cries ice when he is hit. Once he is beaten, his snowman fights on.</summary>
public sealed partial class Enemy0601 : Enemy
{
    private const float ThrowChance = 0.65f;
    private const float JumpCueDistance = 2;
    private const float ShortestJumpSeconds = 0.5f;
    private const float CryingSeconds = 1;
    private const float StillSpeed = 0.05f;
    private const float FallingSpeed = -0.01f;

    public required SceneObject groundCheck;
    public float groundCheckRadius;

    public required Template yetiSnowBall;
    public float throwDelay = 1.5f;
    public float ballsMoveSpeed = 0.75f;
    public float minSnowBallSize = 0.75f, maxSnowBallSize = 1.25f;
    public float normalChanceToExplode, hardChanceToExplode = 0.25f, hellChanceToExplode = 0.5f;
    public int normalMiniBalls = 4, hardMiniBalls = 6, hellMiniBalls = 8;

    public float jumpDelay = 1.5f;
    public float normalJumpHeight = 6, hardJumpHeight = 5, hellJumpHeight = 4;

    public required Template poolOfIce;
    public required Particles hurtTearsBack, hurtTearsFront;

    /// <summary>
    /// The balls in play. One that is gone must leave through RemoveSnowBall, or WantToJump would
    /// go on waiting for it and a landing would still call its Jump.
    /// </summary>
    private readonly List<SnowballExplosive> listSnowBall = [];
    private bool grounded;

    private bool isYeti => !isSnowman;

    private float chanceToExplode => ByMode(normalChanceToExplode, hardChanceToExplode, hellChanceToExplode);

    private int numberOfMiniBalls => ByMode(normalMiniBalls, hardMiniBalls, hellMiniBalls);

    /// <summary>
    /// The circle can still touch the ground just after take-off, so a rising body does not count
    /// as grounded.
    /// </summary>
    public bool IsGrounded() => grounded && myRb.Velocity.Y < StillSpeed;

    public void RemoveSnowBall(SnowballExplosive ball) => listSnowBall.Remove(ball);

    /// <summary>Called by the clip, at the end of its wind-up.</summary>
    public void ThrowSnowBall()
    {
        // The size also lifts the launch point: a ball of 1.25 starts 1.25 above the rolling line.
        var size = Dice.Range(minSnowBallSize, maxSnowBallSize);
        if (Arena.Launch<SnowballExplosive>(yetiSnowBall, Position.WithY(Snowball.RollingLine + size)) is not { } ball)
            return;

        ball.SetBaseParameters(ballsMoveSpeed, numberOfMiniBalls, minSnowBallSize, maxSnowBallSize, size, chanceToExplode);
        listSnowBall.Add(ball);
    }

    /// <summary>Called by the clip, at the end of its wind-up.</summary>
    public void Jumping()
    {
        if (!IsGrounded())
            return;

        var height = jumpHeight * Dice.Range(0.95f, 1.35f);
        // The take-off speed for a given peak is the root of 2gh, so gravity's Y must be negative.
        // A jumpHeight of 6 peaks between 5.7 and 8.1, while the balls are later given the plain
        // 6.
        myRb.Velocity = new Vector2(0, MathF.Sqrt(-2 * Physics.Gravity.Y * height));
        myAudio?.JumpSound();
        Run(WaitForLanding(jumpHeight));
    }

    public override void Hurt(float damage, int penetration, bool ignoreDefense, Character? attacker)
    {
        if (isDead || Hero.isDead)
            return;

        base.Hurt(damage, penetration, ignoreDefense, attacker);
        if (isYeti && IsGrounded())
            Cry();
    }

    protected override void LoadDifficulty()
    {
        base.LoadDifficulty();
        snowmanLife = ScaledHealth(snowmanLife);
        jumpHeight = ByMode(normalJumpHeight, hardJumpHeight, hellJumpHeight);
    }

    protected override void Init()
    {
        base.Init();
        Mediator.current.Subscribe<TouchRight>(RemplaceBulletByCarot);
        Run(ReplaceWhenLanded(Level.enemySpawnDelay - 1));
    }

    protected override void OnPhysicsStep()
    {
        grounded = Physics.OverlapCircle(groundCheck.Position, groundCheckRadius, layerGround) is not null;
        if (isSnowman)
            return;

        myAnim.Set("grounded", grounded);
        if (myRb.Velocity.Y < FallingSpeed)
            myAnim.Set("yetiLanding", true);
    }

    protected override void ChooseAttack(int attackNumber)
    {
        // Without a ball in play a jump would set nothing hopping, so the yeti then throws.
        // Otherwise he throws about 65 times in 100 and jumps the rest.
        if (isSnowman)
        {
            RainingBalls();
            timeToFire += rainDelay;
        }
        else if (Dice.Value() < ThrowChance || listSnowBall.Count == 0)
        {
            myAnim.Trigger("yetiThrowing");
            timeToFire += throwDelay;
        }
        else
        {
            Run(WantToJump());
            timeToFire += jumpDelay;
        }
    }

    private void Cry()
    {
        timeToFire += CryingSeconds;
        hurtTearsBack.Play();
        hurtTearsFront.Play();
        myAnim.Trigger("cry");
        var width = Dice.Range(2, 4);
        if (TearsFit(width))
            IcePatch.Lay(poolOfIce, Position, width);
    }

    /// <summary>
    /// His tears freeze where they fall, and the hero cannot jump on ice nor for a few steps after it: they freeze nowhere that
    /// would bar the jump over a ball rolling at him.
    /// </summary>
    private bool TearsFit(int width)
    {
        // Foresees where Lay would put the patch: at X 4, with a lead of 1 and a width of 3, it
        // spans 2 to 5. Lay snaps the right end to a whole unit of the block, so the real one may
        // lie up to half a unit off.
        var rightEnd = Position.X + poolOfIce.Get<IcePatch>().lead;
        var ice = JumpTiming.Ice(rightEnd - width, rightEnd);
        return !listSnowBall.Exists(ball => ball.PassOfHero() is { } pass && JumpTiming.IsBarred(pass, ice));
    }

    /// <summary>He waits until a ball is about to reach the hero.</summary>
    private IEnumerator<Wait> WantToJump()
    {
        // Ends without a jump if he turns into the snowman or the last ball goes while he waits.
        while (isYeti && listSnowBall.Count > 0)
        {
            if (listSnowBall.Exists(static ball => Vector2.Distance(ball.Position, Hero.Position) <= JumpCueDistance))
            {
                myAnim.Trigger("yetiJumping");
                yield break;
            }

            yield return HoldAttackClock();
        }
    }

    private IEnumerator<Wait> WaitForLanding(float ballHeight)
    {
        yield return WaitGameSeconds(ShortestJumpSeconds);
        yield return Wait.Until(IsGrounded);
        // The balls hop when he lands, not when he takes off, and those thrown or removed
        // meanwhile are accounted for.
        foreach (var ball in listSnowBall)
            ball.Jump(ballHeight);
    }
}
