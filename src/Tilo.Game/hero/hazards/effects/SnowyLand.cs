namespace Tilo.Game;

/// <summary>After each landing, and on ice, the hero shivers and cannot jump until he has run a few steps.</summary>
public sealed class SnowyLand : Component
{
    // About ten shivers a second at the usual speed.
    private const float ShiverSize = 0.02f;
    private const float ShiversPerUnit = 9;

    public float distanceBeforeFadeJump = 1.75f;
    public required ScreenFilm screenIce;
    public float activateScreenDelay = 0.1f;
    public float deactivateScreenDelay = 0.1f;

    private int initialMaxJump;
    private bool isOnIce;
    private bool showsFrost;
    private float shiver;

    public static SnowyLand? snow { get => field.Alive(); private set; }

    public bool canJump { get; private set; } = true;

    /// <summary>How far he has run since he last landed or left the ice.</summary>
    public float currentDistanceFadeJump { get; private set; }

    public void SetOnIce(bool active)
    {
        isOnIce = showsFrost = active;
        if (active)
            Freeze();
    }

    protected override void OnCreate()
    {
        snow ??= this;
        Enabled = snow == this;
    }

    protected override void OnFirstFrame() => initialMaxJump = Hero.maxDoubleJump;

    protected override void OnFrame()
    {
        if (TimeManager.paused || Hero.isDead)
            return;

        if (Hero.isFlying || Hero.wasFlying)
            showsFrost = false;
        else
            FollowFeet();
        screenIce.FadeTowards(showsFrost ? 1 : 0, showsFrost ? activateScreenDelay : deactivateScreenDelay);
    }

    private void FollowFeet()
    {
        if (Hero.IsGrounded() && !Hero.wasGrounded)
            Freeze();

        if (!isOnIce && !canJump && currentDistanceFadeJump >= distanceBeforeFadeJump)
            Thaw();
        else if (!isOnIce)
            currentDistanceFadeJump += Level.GetLocalDistance();

        // He is moved by the change of his offset, so that it is the same shiver at any frame rate.
        var offset = canJump ? 0 : ShiverSize * MathF.Sin(ShiversPerUnit * currentDistanceFadeJump);
        Hero.Owner.X += offset - shiver;
        shiver = offset;
    }

    private void Freeze()
    {
        Hero.maxDoubleJump = 0;
        currentDistanceFadeJump = 0;
        canJump = false;
        showsFrost = true;
    }

    private void Thaw()
    {
        Hero.maxDoubleJump = initialMaxJump;
        canJump = true;
        showsFrost = false;
    }
}
