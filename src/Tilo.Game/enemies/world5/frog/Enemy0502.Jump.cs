/*
 * Drives the frog's movement as a cycle. FeelGround, run in the physics step, refreshes grounded;
 * KeepInView, run each frame, reads it to rearm the leap after a landing and starts Jump left of
 * the view's centre. Jump computes the arc and starts AmberDrop, which ends when the frog lands or
 * the hero dies.
 */
namespace Tilo.Game;

// It waddles towards the hero and, at the middle of the view, leaps back to the right edge, dropping ambers on the way.
public sealed partial class Enemy0502
{
    private const float WaddleSpeed = -1;
    private const float LastDropMargin = 1.5f;

    // Vertical speeds under which it counts as standing, and as past the top of a leap.
    private const float StandingSpeed = 0.05f;
    private const float TurningSpeed = 0.5f;

    public required SceneObject groundCheck;
    public float groundCheckRadius;

    public required Template normalAmber, highAmber, flyAmber;
    public int normalnumberOfAmberPerJump = 2;
    public int hardnumberOfAmberPerJump = 2;
    public int hellnumberOfAmberPerJump = 3;

    private bool grounded;
    private bool canJump;
    private AmberType previousAmber;

    private int numberOfAmberPerJump => ByMode(normalnumberOfAmberPerJump, hardnumberOfAmberPerJump, hellnumberOfAmberPerJump);

    /// <summary>
    /// The circle can still touch the ground just after take-off. The speed test keeps that from
    /// counting as a landing, which would rearm the leap and end AmberDrop at once.
    /// </summary>
    public bool IsGrounded() => grounded && myRb.Velocity.Y < StandingSpeed;

    private void FeelGround()
    {
        grounded = Physics.OverlapCircle(groundCheck.Position, groundCheckRadius, layerGround) is not null;
        myAnim.Set("grounded", grounded);
        if (myRb.Velocity.Y < TurningSpeed)
            ShowRising(false);
    }

    private void ShowRising(bool isRising)
    {
        myAnim.Set("jump", isRising);
        myAnim.Set("goingDown", !isRising);
    }

    private void KeepInView()
    {
        if (!canJump && IsGrounded())
        {
            (canJump, moveSpeed) = (true, WaddleSpeed);
            myAudio?.timeToMove = TimeManager.time;
        }

        if (canJump && Position.X < CameraManager.ViewBounds.Center.X)
            Jump();
    }

    private void Jump()
    {
        var (height, distance) = (maxHeight - 1, CameraManager.cameraRightPosition - Position.X - 1);
        (canJump, moveSpeed) = (false, Hero.moveSpeed);
        // A speed, despite its name. With this gravity the top lies at height and the flight lasts
        // distance / moveSpeed. For height 4, distance 10 and moveSpeed 5, the speed is 8, the
        // gravity 64 / 8 = 8 and the flight 2 seconds, which covers the 10 units.
        jumpHeight = moveSpeed * 4 * height / distance;
        myRb.GravityScale = jumpHeight * jumpHeight / (2 * height * LevelManager.Gravity);
        myRb.Velocity = new Vector2(0, jumpHeight);

        myAudio?.JumpSound();
        myAudio?.timeToMove = float.PositiveInfinity;
        ShowRising(true);
        // Three ambers over a distance of 10 fall about 2.5, 5 and 7.5 along. A fourth would be
        // due at 10, past the last drop limit of 9.5.
        if (!IsCloudActive())
            Run(AmberDrop(distance / (numberOfAmberPerJump + 1)));
    }

    private IEnumerator<Wait> AmberDrop(float spacing)
    {
        var nextDrop = Position.X + spacing;
        while (!IsGrounded() && !Hero.isDead)
        {
            if (Position.X > nextDrop && Position.X < CameraManager.cameraRightPosition - LastDropMargin)
            {
                Arena.Launch(DrawAmber(), Position);
                nextDrop += spacing;
            }

            yield return Wait.Frame;
        }
    }

    /// <summary>Each difficulty adds a kind. Only the plain one comes twice running.</summary>
    private Template DrawAmber()
    {
        var kind = (AmberType)Dice.Range(0, ByMode(1, 2, 3));
        // The replacement is remembered too: after High, a second High becomes Normal, and the
        // next High is allowed again.
        previousAmber = kind == previousAmber ? AmberType.Normal : kind;
        return previousAmber switch
        {
            AmberType.High => highAmber,
            AmberType.Fly => flyAmber,
            _ => normalAmber,
        };
    }
}
