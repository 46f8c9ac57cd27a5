/*
 * Reuses a single ball for every leap. Between leaps it is parked as a kinematic child of the
 * drake; when timeToFire passes, OnFrame has ActivateBall detach it and throw it up as a dynamic
 * body, and once it has sunk DisableBall parks it again.
 */
namespace Tilo.Game;

/// <summary>The fireball that keeps leaping out of the lava under the drake, on a clock of its own.</summary>
public sealed class JumpFireBall : AttackObject
{
    private const float TakeOffHeight = -1;
    /// <summary>
    /// Must stay below TakeOffHeight, or a ball would be put away as soon as it leapt.
    /// </summary>
    private const float SunkHeight = -3;
    private const float VerticalSpeed = CameraManager.HalfHeight - 1;

    /// <summary>Its speed to the left, for each unit between the hero and where the drake entered.</summary>
    private const float SpeedPerDistance = 0.2f;

    /// <summary>The mean game seconds between two leaps.</summary>
    public float timeBetweenBall = 5;
    public float normalDamage, hardDamage, hellDamage;

    private SceneObject parent = null!;
    private Vector2 parkingSpot;
    private float timeToFire;
    private float horizontalSpeed;

    public bool ballActivated { get; private set; }

    protected override void OnCreate()
    {
        (parent, parkingSpot) = (Owner.Parent!, Owner.LocalPosition);
        myRb.Kind = BodyKind.Kinematic;
    }

    protected override void OnFirstFrame()
    {
        Get<Animator>().Set("born", true);
        // Measured once, on the first frame: a drake at x 6 gives 1.2, which each leap then varies
        // between 0.9 and 1.5.
        horizontalSpeed = SpeedPerDistance * parent.X;
        timeToFire = TimeManager.time + timeBetweenBall;
    }

    protected override void OnFrame()
    {
        if (Hero.isDead || TimeManager.paused)
            return;

        // Sinking is dealt with before the clock, so a ball whose next leap is already due can go
        // again in the same frame.
        if (ballActivated && Position.Y < SunkHeight)
            DisableBall();
        if (!ballActivated && timeToFire < TimeManager.time)
            ActivateBall();
        if (ballActivated)
            Owner.Rotation = (-myRb.Velocity).Angle();
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (contact.IsHero)
            Hero.Hurt(ByMode(normalDamage, hardDamage, hellDamage), 0, ignoreDefense: false, attacker: null);
    }

    private void ActivateBall()
    {
        var right = CameraManager.cameraRightPosition;
        // Detached so that the drake's hovering doesn't drag the ball along in flight.
        Owner.SetParent(null);
        Position = new Vector2(Dice.Range(right / 2, right / 1.5f), TakeOffHeight);
        myRb.Kind = BodyKind.Dynamic;
        myRb.Velocity = new Vector2(-horizontalSpeed * Dice.Range(0.75f, 1.25f), VerticalSpeed * Dice.Range(0.85f, 1.15f));
        ballActivated = true;
        // Counted from take-off, not from landing: a mean of 5 gives 3.75 to 6.25 seconds between
        // leaps.
        timeToFire = TimeManager.time + timeBetweenBall * Dice.Range(0.75f, 1.25f);
        Find<SoundSource>()?.Play();
    }

    private void DisableBall()
    {
        ballActivated = false;
        myRb.Kind = BodyKind.Kinematic;
        // A kinematic body ignores gravity but still moves with its velocity, so that has to be
        // cleared too.
        myRb.Stop();
        Owner.SetParent(parent);
        // Set after the parent, since the parking spot is relative to the drake.
        Owner.LocalPosition = parkingSpot;
    }
}
