/*
 * Runs the fight in two phases, told apart in OnFrame by catchedBird. Until it is set, AwaitBird
 * counts timeToSpawn down, flies the bird in and starts the jump; from then on Sway moves him up
 * and down between minHeight and maxHeight. The base step comes first in a frame, so that the bird
 * is placed by his latest position and Sway has the last word on his velocity.
 */
namespace Tilo.Game;

/// <summary>Tilo's brother. A bird snatches him up and sways with him while his weapon fires on its own clock.</summary>
public sealed partial class Enemy0103 : Enemy
{
    private const float ApproachSeconds = 2;
    private const float StrainedPitch = 1.2f;

    /// <summary>The bird dives along a parabola, and is one unit above him at this distance.</summary>
    private const float DiveWidth = 7;

    /// <summary>He jumps this many game seconds before the bird is over him.</summary>
    private const float JumpLead = 0.1f;

    private static readonly Vector2 Grip = new(0.0625f, 0.3375f);

    public required SceneObject groundCheck;
    public float groundCheckRadius;
    public required Weapon myWeapon;
    public required SceneObject myBirdTransform;

    /// <summary>The share of his health at which the bird tires.</summary>
    public float ratioWeakBoss = 1f / 3;

    public float normalSwitchDelay = 2.5f;
    public float hardSwitchDelay = 2;
    public float hellSwitchDelay = 1.5f;

    public float normalSwitchSpeed = 0.5f;
    public float hardSwitchSpeed = 0.75f;
    public float hellSwitchSpeed = 1;

    public int normalNumberOfRebound;
    public int hardNumberOfRebound = 1;
    public int hellNumberOfRebound = 3;

    private bool grounded;
    private bool jumpToCatch;
    private bool catchedBird;
    private bool weakBird;
    /// <summary>
    /// Used as a distance to his left: the bird is this far off when ApproachSeconds remain.
    /// </summary>
    private float birdStartPosition;
    private float timeToSpawn;
    private float minHeight = 1;
    private float timeToSwitch;
    private float velocitySwitch;
    /// <summary>
    /// Sway flips this before its first use, so he rises first.
    /// </summary>
    private int switchDirection = -1;

    private Animator myBirdAnim => myBirdTransform.Get<Animator>();

    private PlayerSoundEffect mySpecialAudio => Get<PlayerSoundEffect>();

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        jumpHeight = Hero.jumpHeight;
        myWeapon.numberBulletRebound = ByMode(normalNumberOfRebound, hardNumberOfRebound, hellNumberOfRebound);
        birdStartPosition = Position.X + CameraManager.ViewBounds.Width / 2;
        timeToSpawn = Level.enemySpawnDelay;
    }

    protected override void OnPhysicsStep()
    {
        grounded = Physics.OverlapCircle(groundCheck.Position, groundCheckRadius, layerGround) is not null;
        myAnim.Set("grounded", grounded);
        myAnim.Set("verticalSpeed", myRb.Velocity.Y);
    }

    protected override void OnFrame()
    {
        // The return below skips Sway, so without this he would drift on at his last speed.
        if (Hero.isDead)
            myRb.Stop();
        if (!IsFightOn || LevelManager.endingScene)
            return;

        // Stays below the return, or it would switch the weapon back on after Despawn has turned
        // it off for the ending.
        myWeapon.Owner.Active = !IsCloudActive();
        base.OnFrame();
        if (!catchedBird)
            AwaitBird();

        // Once tired, the bird stays so, even if his health rises again.
        weakBird |= HealthRatio <= ratioWeakBoss;
        myBirdAnim.Set("weak", weakBird);
        if (catchedBird)
            Sway();
    }

    private void AwaitBird()
    {
        timeToSpawn -= TimeManager.deltaTime;
        // With a birdStartPosition of 14 and one second left, this is 14 × 1 / 2 = 7: the bird is
        // 7 units to the left and, as 7 / DiveWidth is 1, one unit above the grip.
        var distanceToEnemy = birdStartPosition * timeToSpawn / ApproachSeconds;
        myBirdTransform.Position = Position + new Vector2(-distanceToEnemy, MathF.Pow(distanceToEnemy / DiveWidth, 2) + Grip.Y);
        if (distanceToEnemy <= 0)
        {
            (catchedBird, myBirdTransform.Position) = (true, Position + Grip);
            myBirdAnim.Set("picked", true);
        }

        // Also reached in the call that makes the catch: if a long frame skips the lead, he still
        // jumps, though AwaitBird is not called again.
        if (!jumpToCatch && timeToSpawn < JumpLead / Hero.RatioSpeed())
            JumpToBird();
    }

    private void JumpToBird()
    {
        jumpToCatch = true;
        // Becomes the floor of the sway: a jump from a height of 1.4 gives 2.
        minHeight = MathF.Ceiling(Position.Y);
        (myRb.Velocity, myRb.GravityScale) = (new Vector2(0, jumpHeight), 0);
        mySpecialAudio.JumpSound();
        myAnim.Trigger("parachute");
        myAnim.Set("flying", true);
    }

    private void Sway()
    {
        myBirdTransform.Get<SoundSource>().Pitch = weakBird || myRb.Velocity.Y <= 0 ? StrainedPitch : 1;
        if (timeToSwitch <= 0)
        {
            timeToSwitch = ByMode(normalSwitchDelay, hardSwitchDelay, hellSwitchDelay) + Dice.Range(0, 0.5f);
            velocitySwitch = ByMode(normalSwitchSpeed, hardSwitchSpeed, hellSwitchSpeed) + Dice.Range(0, 0.1f);
            switchDirection = -switchDirection;
        }
        else
        {
            timeToSwitch -= TimeManager.deltaTime;
        }

        // The zero drops the sideways moveSpeed that base.OnFrame has set. The clamp below takes
        // the smaller height as its lower bound, because Math.Clamp throws when the minimum
        // exceeds the maximum.
        myRb.Velocity = new Vector2(0, velocitySwitch * switchDirection);
        // A catch above the band keeps him at its top.
        if (Position.Y > maxHeight || Position.Y < minHeight)
            Owner.Y = Math.Clamp(Position.Y, MathF.Min(minHeight, maxHeight), maxHeight);
    }
}
