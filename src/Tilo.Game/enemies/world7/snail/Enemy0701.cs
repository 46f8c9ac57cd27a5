/*
 * Runs the snail's fight from its entrance to its death. The physics step records which side
 * touches ground and whether a missile is near; OnFrame reads those fields to choose between
 * landing on its back, tumbling and dropping slime, and to start interceptions and misfires. A
 * landing turns the body over, restarts the flaming attack and wears down armour and laser.
 * Despawn stops the routines, clears what the fight left and lays the body on its surface.
 */
namespace Tilo.Game;

/// <summary>
/// The laser snail. Its slime turns gravity over, which drops it on its back: that costs it armour, and keeps its laser
/// too busy to shoot the hero's shots down.
/// </summary>
public sealed partial class Enemy0701 : Enemy
{
    /// <summary>
    /// With the middle 8 units away and 40 engine seconds to kill it, the speed is 8 / 40 * 0.75 =
    /// 0.15, which covers 6 of the 8 units in that time.
    /// </summary>
    private const float ShareOfWayToMiddle = 0.75f;
    private const float FallGravityScale = 0.5f;
    private const float FloorHeight = 0.6f;
    private const float CeilingHeight = 5.9f;
    private const float TumbleDegreesPerSecond = 600;
    private const float LandingBlinkSeconds = 0.5f;

    /// <summary>Landings wear the armour down only while it is above this.</summary>
    private const int ToughCore = 20;

    public required SceneObject groundBotCheck;
    public required SceneObject groundTopCheck;
    public float groundCheckRadius;
    public required Particles explosionParticle;
    public required Template bave;
    public float delayBetweenBave = 0.75f;
    public int reducArmorByReverse = 5;

    private bool groundedBot;
    private bool groundedTop;
    private float timeToBave;

    public override int ClueCounter
    {
        get => Data.clue0701;
        set => Data.clue0701 = value;
    }

    /// <summary>1 on the floor, -1 on the ceiling.</summary>
    private float Side => Owner.Scale.Y;

    protected override void Init()
    {
        base.Init();
        // Its body's speed counts engine seconds, its time limit game seconds.
        moveSpeed = (CameraManager.ViewBounds.Center.X - startPosition.X) / Scaled(timeToKill) * ShareOfWayToMiddle;
        myRb.GravityScale = FallGravityScale;
        laserHP = laserHPMax;
    }

    protected override void OnPhysicsStep()
    {
        groundedBot = IsOnGround(groundBotCheck);
        groundedTop = IsOnGround(groundTopCheck);
        missileDetected = Physics.OverlapCircle(Position, missileDetectionRadius, layerMissile);
    }

    protected override void OnFrame()
    {
        if (!IsFightOn)
            return;

        base.OnFrame();
        if (popEnemy)
        {
            myLaser.Rotation = Maths.Lerp(0, 180, lerpBeforeFight / Level.enemySpawnDelay);
            return;
        }

        myAnim.Set("falling", !groundedBot && !groundedTop);
        myAnim.Set("flaming", isFlaming);
        if (groundedTop)
            LandOnBack();
        else if (!groundedBot)
            myLaser.Rotation += TumbleDegreesPerSecond * TimeManager.deltaTime;
        else if (TimeManager.time > timeToBave)
            BaveDrop();

        if (!isFlaming && !laserUsed && missileDetected is not null && !IsCloudActive())
            Run(BulletLaser());
        if (CanBeBroken && TimeManager.time > timeBeforeBrokenShot)
            Misfire();
    }

    protected override void ChooseAttack(int attackNumber)
    {
        // An attack chosen while it falls or flames is dropped, not delayed.
        if (groundedBot && !isFlaming)
            Run(attackNumber == 1 ? CirclingLaser() : DirectLaser());
    }

    protected override void Despawn()
    {
        // Stopped first, so that no routine still waiting can turn or fire the laser during the
        // cleanup.
        StopRoutines();
        WorldGravity.PutRight();
        moveSpeed = 0;
        myRb.Stop();
        base.Despawn();
        // Slime left lying would still turn gravity over at the hero's touch.
        Arena.HideAll<GravityBave>();
        Arena.HideAll<HurtOnContact>();
        myLaser.Active = false;
        LieOnGround();
        Owner.Y = Side > 0 ? FloorHeight : CeilingHeight;

        ClueCounter = ClueSpent;
        myAnim.Trigger("dead");
    }

    private bool IsOnGround(SceneObject probe) =>
        Physics.OverlapCircle(probe.Position, groundCheckRadius, layerGround) is not null;

    private void LandOnBack()
    {
        // No physics step comes during the hit-stop, which would count the landing in each of its frames.
        groundedTop = false;
        RotateBoss();
        flaming?.Stop();
        // The handle is kept so that another landing can stop this run before it starts its own.
        flaming = Run(FlamingGround());
        Run(HurtEffect(LandingBlinkSeconds));
        // The test comes before the loss, so 21 drops to 16 with the default loss of 5, while 20
        // stays.
        if (defense > ToughCore)
        {
            defense -= reducArmorByReverse;
            ShowText(Owner, $"-{reducArmorByReverse} {Localize("combatlog_shieldbreak")}", LogType.special);
        }

        // Stopping at 0 keeps LaserWear from passing 1.
        if (CanBeBroken && laserHP > 0)
            DamageLaser();
    }

    private void RotateBoss()
    {
        // Read before the body is mirrored and written back after, so that the aim survives the
        // turn. Side reads the new scale, so the height has to be chosen after the scale is set.
        var aim = myLaser.Rotation;
        Owner.Scale = new Vector2(1, WorldGravity.Up);
        (Owner.Y, myLaser.Rotation) = (Side > 0 ? FloorHeight : CeilingHeight, aim);
        explosionParticle.Play();
        myAnim.Trigger("crash");
    }

    private void BaveDrop()
    {
        // Set before the search for ground, so over a gap the try is spent and the next comes 0.56
        // to 0.94 seconds later.
        timeToBave = TimeManager.time + delayBetweenBave * Dice.Range(0.75f, 1.25f);
        if (FindGroundBelow() is not { } block)
            return;

        var (height, rotation) = Side > 0 ? (0, 0) : (Slab.CeilingHeight, 180);
        Arena.Launch(bave, Position.WithY(block.Y + height), rotation, block);
    }
}
