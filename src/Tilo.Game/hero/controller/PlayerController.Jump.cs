namespace Tilo.Game;

// Jumps, and the short memory that serves a press made just before landing.
public sealed partial class PlayerController
{
    private const int NoJumpLeft = 10000;

    /// <summary>Jumps allowed between two landings, the first included.</summary>
    public int maxDoubleJump = 1;

    /// <summary>For how many frames of 60 a second a press that cannot be served yet is tried again.</summary>
    public int leftBuffFrames = 5;

    private int initialMaxDoubleJump;
    private TouchLeft? jumpRequest;
    private int jumpRequestFrame;
    private float jumpRequestEnd;
    private int jumpingTouchId = TouchManager.NoFinger;

    /// <summary>Jumps made since he last stood on the ground.</summary>
    public int currentJump { get; set; }

    /// <summary>A bounce has granted him one more jump.</summary>
    public bool bounced { get; set; }

    /// <summary>Whether he and his weapon obey the player.</summary>
    public bool activateTouch { get; private set; } = true;

    // Take-off speed and weight follow his pace, so that a jump keeps the level's height and length at any speed.
    private float TakeOffSpeed => moveSpeed * 4 * Level.jumpHeight / Level.jumpDistance;

    public float JumpGravityScale => TakeOffSpeed * TakeOffSpeed / (2 * Level.jumpHeight * LevelManager.Gravity);

    public void SwitchTouch(bool active) => activateTouch = active;

    /// <summary>Throws him upwards at the given speed, unless he is weightless. False when he was.</summary>
    public bool Jump(float jumpValue)
    {
        if (myRb.GravityScale == 0)
            return false;

        var pushesOff = IsGrounded() || isFlying;
        if (pushesOff)
            myAudio.JumpSound();
        else
            myAudio.DoubleJumpSound();

        Puff(pushesOff ? landingDust : aerialDust, Position);
        myRb.Velocity = new Vector2(0, Orientation * jumpValue);
        jumpRequest = null;
        return true;
    }

    private void RenewJumps()
    {
        if (IsGrounded())
            (currentJump, planingTimeLeft) = (0, planingDuration);
        if (IsGraceGrounded())
            bounced = false;
        if (isFlying || wasFlying)
            return;

        (jumpHeight, myRb.GravityScale) = (TakeOffSpeed, JumpGravityScale);
    }

    private void PlayerActionLeft(TouchLeft touch)
    {
        if (!activateTouch)
            return;

        // Half a frame short, so that at 60 a second it is tried in exactly the frames that follow.
        var pending = (leftBuffFrames - 0.5f) / TimeManager.TunedFrameRate;
        (jumpRequest, jumpRequestFrame, jumpRequestEnd) = (touch, Clock.Frame, TimeManager.time + pending);
        ServeJumpRequest(touch);
    }

    private void PlayerEndAction(EndTouch touch)
    {
        if (touch.fingerId == flyingTouchId)
            wantToFly = false;
        if (touch.fingerId == jumpingTouchId)
            wantToPlane = false;
    }

    private void RetryJumpRequest()
    {
        if (jumpRequest is not { } request || Clock.Frame == jumpRequestFrame)
            return;

        if (TimeManager.time < jumpRequestEnd)
            ServeJumpRequest(request);
        else
            jumpRequest = null;
    }

    private void ServeJumpRequest(TouchLeft touch)
    {
        if (isFlying)
        {
            if (!wantToFly)
                (wantToFly, flyingTouchId) = (true, touch.leftId);
            jumpRequest = null;
        }
        else
        {
            (wantToPlane, jumpingTouchId) = (true, touch.leftId);
            JumpController();
        }
    }

    /// <summary>A press lifts him off his glide's cloud; one that finds him weightless otherwise spends no jump.</summary>
    private void JumpController()
    {
        if (TimeManager.paused || isDead || LevelManager.endingScene || Level.endLevel)
            return;

        var hasJump = currentJump < maxDoubleJump;
        if (!hasJump && !bounced)
            return;

        if (planingCloud.Active)
            myRb.GravityScale = JumpGravityScale;
        if (!Jump(jumpHeight))
            return;

        if (hasJump)
            currentJump++;
        else
            bounced = false;
    }
}
