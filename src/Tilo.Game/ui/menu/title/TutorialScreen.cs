/*
 * Runs a small practice page: each frame reads touches, or else keys, mouse and pad, turns them
 * into a jump or a shot, moves the bullet and refreshes the instructions. The right half of the
 * screen shoots; a touch elsewhere jumps. There is one bullet, whose active state tells whether it
 * is flying, so a new shot takes it back to the hero.
 */
namespace Tilo.Game;

/// <summary>Explains jumping and shooting for the device in use, and lets the player try both on a picture of the hero.</summary>
public sealed class TutorialScreen : Component
{
    /// <summary>The bullet is put away this far beyond the middle, in widths of the page.</summary>
    private const float BulletRange = 0.6f;

    public required Widget myHero;
    public required Widget bullet;
    public Sound? jumpSound, shotSound;

    /// <summary>Widths of the page a second.</summary>
    public float bulletSpeed = 1.05f;

    public required Text leftDetail, rightDetail;
    public required string leftMobile, rightMobile, leftComputer, rightComputer, leftController, rightController;
    public required Image leftImage, rightImage;
    public required Picture leftImageComputer, rightImageComputer, leftImageController, rightImageController;

    private Vector2 bulletDirection;
    /// <summary>
    /// Whether the pad's shot was already held in the frame before.
    /// </summary>
    private bool gamepadClickedOnce;

    protected override void OnActivate()
    {
        bullet.Owner.Active = false;
        ShowControls();
    }

    protected override void OnFrame()
    {
        if (Platform.IsMobile)
            FollowTouches();
        else
            FollowKeysAndPad();

        if (bullet.Owner.Active)
            MoveBullet();
        ShowControls();
    }

    /// <summary>
    /// The exact middle counts as left.
    /// </summary>
    private static bool IsOnRightHalf(Vector2 pixel) => pixel.X > Graphics.Screen.Width / 2f;

    private void FollowTouches()
    {
        foreach (var touch in Input.Touches.All)
        {
            // Only a touch that has just begun acts, so a resting finger does not repeat. Two that
            // begin in one frame can both jump and shoot.
            if (touch.Phase == TouchPhase.Began && IsOnRightHalf(touch.Position))
                ShotBullet(touch.Position);
            else if (touch.Phase == TouchPhase.Began)
                Jump();
        }
    }

    private void FollowKeysAndPad()
    {
        if (_CustomInputModule.JumpInput(false))
            Jump();

        var padShoots = _CustomInputModule.currentModule.inputShot;
        var aim = MouseCursor.mouseCursor.mousePosition;
        // The pad's shot counts only in the first frame of a press, so holding it fires once.
        if (((padShoots && !gamepadClickedOnce) || Input.Mouse.Button.Pressed) && IsOnRightHalf(aim))
            ShotBullet(aim);
        // Stored even when nothing was fired: a press begun on the left half does not shoot when
        // the cursor crosses over.
        gamepadClickedOnce = padShoots;
    }

    private void Jump()
    {
        myHero.Get<Animator>().Trigger("jump");
        Get<SoundSource>().PlayOneShot(jumpSound);
    }

    private void ShotBullet(Vector2 aim)
    {
        // Aim and hero are both taken in screen pixels, and only the direction is kept, so a
        // farther aim gives no faster bullet.
        bulletDirection = (aim - myHero.ScreenCenter).Normalized();
        bullet.PlaceAtScreen(myHero.ScreenCenter);
        bullet.Owner.LocalRotation = bulletDirection.Angle();
        bullet.Owner.Active = true;
        Get<SoundSource>().PlayOneShot(shotSound);
    }

    private void MoveBullet()
    {
        var pageWidth = Get<Widget>().Width;
        // Speed is scaled by the page, so the flight looks alike at any width: at 1.05 and 1000
        // wide it covers 1050 a second. Real time keeps it independent of the game's clock.
        bullet.Offset += bulletDirection * bulletSpeed * pageWidth * Clock.RealDelta;
        // On that page the bullet is put away once its offset reaches 600 to the right.
        bullet.Owner.Active = bullet.Offset.X < BulletRange * pageWidth;
    }

    /// <summary>
    /// Repeated each frame so that the page follows a change of device while open.
    /// </summary>
    private void ShowControls()
    {
        var usesPad = _GameData.isGamepad;
        // A pad in use outranks touch, even on a mobile.
        var usesTouch = !usesPad && Platform.IsMobile;
        leftDetail.Value = Localize(usesPad ? leftController : usesTouch ? leftMobile : leftComputer);
        rightDetail.Value = Localize(usesPad ? rightController : usesTouch ? rightMobile : rightComputer);
        leftImage.Picture = usesPad ? leftImageController : leftImageComputer;
        rightImage.Picture = usesPad ? rightImageController : rightImageComputer;
        // Touch has texts of its own but no pictures, so the computer's, set above, are hidden.
        leftImage.Enabled = rightImage.Enabled = !usesTouch;
    }
}
