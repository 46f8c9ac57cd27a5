namespace Tilo.Game;

// The grab: it peeks out over the hero, dives, and carries him up until he wriggles free or is dropped.
public sealed partial class Enemy0301
{
    /// <summary>The grab's three pauses together, in <see cref="grabHeroAttackDelay"/>s.</summary>
    private const float GrabPauses = 1.5f;
    private const float ShakeSeconds = 0.25f;

    /// <summary>Engine seconds after a tap in which another does not count.</summary>
    private const float TapInterval = 0.25f;

    /// <summary>The game seconds for which it shows itself before the dive.</summary>
    public float grabHeroAttackDelay;

    /// <summary>Its climbing speed with the hero in its jaws.</summary>
    public float ascentSpeed;

    /// <summary>The taps that free him.</summary>
    public int jumpForRelease;
    public int maxNumberOfGrab = 2;
    public int normalGrabDamage, hardGrabDamage, hellGrabDamage;

    private bool tryingToGrab;
    private bool shakingHero;
    private int currentJump;
    private int currentNumberOfGrab;

    public bool heroGrabbed { get; private set; }

    private FixedJoint jawJoint => Get<FixedJoint>();

    private int grabDamage => ByMode(normalGrabDamage, hardGrabDamage, hellGrabDamage);

    private IEnumerator<Wait> GrabHero(float delayBeforeAttack)
    {
        currentJump = 0;
        var x = Hero.Position.X;
        yield return Wait.For(GoingUp());
        yield return WaitGameSeconds(delayBeforeAttack / 4);

        myAnim.Set("lurking", true);
        yield return Wait.For(GoingDown(x, CameraManager.cameraUpPosition - 1));
        DropWeb();
        yield return WaitGameSeconds(delayBeforeAttack);
        myAnim.Set("lurking", false);
        yield return Wait.For(GoingUp());
        yield return WaitGameSeconds(delayBeforeAttack / 4);

        yield return Wait.For(Dive(x));
        if (heroGrabbed && Hero.isDead)
            yield break;

        yield return Wait.For(heroGrabbed ? CarryHero() : Hang(SettleSeconds));
        yield return Wait.For(GoingUp());
    }

    private IEnumerator<Wait> Dive(float x)
    {
        SetDiving(true);
        StartDownFrom(x);
        while (Owner.Y > Hero.Position.Y && !heroGrabbed)
            yield return Climb(-DescentSpeed);
        SetDiving(false);
    }

    private void SetDiving(bool diving) => myAnim.Set("diving", tryingToGrab = diving);

    private void Seize()
    {
        HurtByTouch(damageToGive);
        myAnim.Set("holding", heroGrabbed = true);
        Hero.HasTypePickup<FlyPickup>()?.Disable();
    }

    private IEnumerator<Wait> CarryHero()
    {
        jawJoint.Connected = Hero.myRb;
        Hero.myAnim.Trigger("parachute");
        Hero.myAnim.Set("flying", true);
        while (heroGrabbed)
        {
            Hero.PreventPlane();
            yield return Climb(ascentSpeed);
            if (Hero.Position.Y >= Hero.maxHeight - 1)
                ReleaseHero(withDamage: true);
            else if (currentJump >= jumpForRelease || IsUp())
                ReleaseHero(withDamage: false);
        }
    }

    private void JumpingHero()
    {
        if (!heroGrabbed || shakingHero || isDead)
            return;

        if (++currentJump >= jumpForRelease)
        {
            Hero.StopShake();
            return;
        }

        myAnim.Set("tugged", shakingHero = true);
        Hero.ShakePlayer(ShakeSeconds, disableTouch: true, slowPlayer: false, stunEffect: false);
        After(TapInterval, StopShakingHero);
    }

    private void StopShakingHero()
    {
        myAnim.Set("tugged", shakingHero = false);
        Hero.SwitchTouch(true);
    }

    private void ReleaseHero(bool withDamage)
    {
        jawJoint.Connected = null;
        myAnim.Set("holding", heroGrabbed = false);

        // A last wish may have taken him over on the way up.
        Hero.myAnim.Set("flying", Hero.isFlying);
        if (!Hero.IsGrounded() && !Hero.isFlying && !Hero.isDead)
        {
            Hero.wasFlying = true;
            Hero.ActiveParachute(true);
        }

        if (withDamage)
            HurtByTouch(grabDamage);
    }
}
