namespace Tilo.Game;

// Flight with a bird or a last wish, and the parachute descent that follows it.
public sealed partial class PlayerController
{
    private const float FlightGravityScale = 0.1f;
    private const float HoverTolerance = 0.1f;
    private const float SpeedUpSeconds = 1;
    private const float LandingProtection = 2.5f;
    private const float ParachuteLift = 3.5f;
    private const float ParachuteReleaseHeight = 4;
    private const float ParachuteReleaseProtection = 0.5f;
    private const float CloudReach = 20;

    public required SceneObject parachute;
    public float flySpeedCoeff = 1.5f;

    /// <summary>Added to <see cref="flySpeedCoeff"/> in a last wish's flight, with that pickup's skill talent.</summary>
    public float flySpeedCoeffBonusLastWish = 2.5f;

    /// <summary>His vertical speed in flight.</summary>
    public float verticalCoef = 1.5f;

    private readonly Collider[] nearbyGround = new Collider[40];
    private float flySpeedBonusLastWish;
    private float initialGravityScale;
    private bool wantToFly;
    private int flyingTouchId = TouchManager.NoFinger;
    private Routine? speedUp;
    private float flightSpeed;

    public bool isFlying { get; set; }

    /// <summary>He is coming down by parachute.</summary>
    public bool wasFlying { get; set; }

    /// <summary>In flight he hovers and follows the finger's height, where he would otherwise sink unless it is held.</summary>
    public bool zeroGravFlying { get; set; }

    /// <summary>While a sign brakes him, the speed that he will go back to.</summary>
    public float? HeldSpeed { get; set; }

    /// <summary>His speed when nothing brakes him, on which a flight builds even in front of a sign.</summary>
    public float CruisingSpeed
    {
        get => HeldSpeed ?? moveSpeed;
        private set
        {
            if (HeldSpeed is null)
                moveSpeed = value;
            else
                HeldSpeed = value;
        }
    }

    /// <summary>His weight once the world is over and his speed, on which his jump's weight depends, is gone.</summary>
    private float EndingFallScale => (initialGravityScale > 0 ? initialGravityScale : 1) / (parachute.Active ? ParachuteLift : 1);

    public float UsualGravityScale => !isFlying ? JumpGravityScale : zeroGravFlying ? 0 : FlightGravityScale;

    /// <summary>Opens or stows the parachute. Either way he has no jump until he lands.</summary>
    public void ActiveParachute(bool active)
    {
        parachute.Active = active;
        currentJump = NoJumpLeft;
        if (active)
            myAnim.Trigger("parachute");
    }

    public void Fly()
    {
        if (!isFlying)
        {
            TakeOff();

            // The catch holds him where he is, and a jump still held climbs at once, as it will for the rest of the flight.
            myRb.Velocity = Vector2.Zero;
            if (wantToPlane)
                (wantToFly, flyingTouchId) = (true, jumpingTouchId);
        }

        isFlying = true;
        myRb.GravityScale = UsualGravityScale;
        jumpHeight = 0;
        myAnim.Set("flying", true);
        myAnim.Trigger("parachute");
    }

    public void Land()
    {
        isFlying = false;
        SetInvincible(LandingProtection);
        (maxDoubleJump, canBreakByContact) = (initialMaxDoubleJump, 0);
        SlowDownFromFlight();
        myAnim.Set("flying", false);
        if (IsGrounded() || IsOnLastWish)
            return;

        wasFlying = true;
        ActiveParachute(true);
        myRb.GravityScale = initialGravityScale / ParachuteLift;
    }

    private void TakeOff()
    {
        // A glide leaves him weightless and faster, and neither may outlast the flight.
        SetGlideBonus(false);
        initialGravityScale = JumpGravityScale;
        if (lastWish is not null)
        {
            flySpeedBonusLastWish = flySpeedCoeff * Talents.lastWishDef * Talents.lastWishDefPointValue / 100;
            if (Talents.lastWishSkill >= 1 && IsOnLastWish)
                flySpeedBonusLastWish += flySpeedCoeffBonusLastWish;
        }

        flightSpeed = CruisingSpeed * (flySpeedCoeff + flySpeedBonusLastWish);
        speedUp = Run(ChangeSpeed(flightSpeed, SpeedUpSeconds));
    }

    private void SlowDownFromFlight()
    {
        if (speedUp is { IsRunning: true })
        {
            speedUp.Stop();
            CruisingSpeed = flightSpeed;
        }

        CruisingSpeed /= flySpeedCoeff + flySpeedBonusLastWish;
    }

    private IEnumerator<Wait> ChangeSpeed(float newSpeed, float delay)
    {
        var startSpeed = CruisingSpeed;
        for (var progress = TimeManager.deltaTime / delay; progress < 1; progress += TimeManager.deltaTime / delay)
        {
            CruisingSpeed = float.Lerp(startSpeed, newSpeed, progress);
            yield return Wait.Frame;
        }

        CruisingSpeed = newSpeed;
    }

    private void SteerFlight()
    {
        if (Owner.Y > maxHeight)
            Owner.Y = maxHeight;

        if (zeroGravFlying)
            myRb.Velocity = new Vector2(0, wantToFly ? DirectionToFinger() * verticalCoef : 0);
        else if (wantToFly)
            myRb.Velocity = new Vector2(0, Orientation * verticalCoef);
    }

    private float DirectionToFinger()
    {
        var touches = TouchManager.current;
        var finger = flyingTouchId == touches.leftTouchId ? touches.leftTouchPosition : touches.rightTouchPosition;
        var gap = Graphics.Camera.ScreenToWorld(finger).Y - Owner.Y;
        return MathF.Abs(gap) > HoverTolerance ? MathF.Sign(gap) : 0;
    }

    private void Descend()
    {
        if (!IsGrounded() && Owner.Y >= ParachuteReleaseHeight)
            return;

        // He cannot jump yet, so clouds close the gaps he might come down in.
        var count = Physics.OverlapCircle(Position, CloudReach, layerGround, nearbyGround);
        foreach (var ground in nearbyGround.AsSpan(0, count))
            ground.Find<CloudBlock>()?.ActiverNuage(true);

        SetInvincible(ParachuteReleaseProtection);
        ActiveParachute(false);
        wasFlying = false;
    }
}
