/*
 * Decides each frame on a leap, lets the base class run, then moves the tentacles and limits the
 * fall. The leap check and ChooseAttack only set the animator and the timers; the clips call back
 * Propulsing, CallPoisoningDart and LightningBolt, which do the launching. While a dart volley
 * runs, isPoisoning holds the body at poisoningPosition. Despawn ends the routines and clears away
 * what the fight has launched.
 */
namespace Tilo.Game;

/// <summary>The jellyfish. It sinks, leaps after a hero who flies above it, and throws darts and ball lightning.</summary>
public sealed partial class Enemy0403 : Enemy
{
    /// <summary>It leaps when the hero is more than this above it.</summary>
    public const float DistanceBossPlayer = 1.5f;

    private const float MoveDelay = 1.5f;
    private const float FastestSinking = 0.5f;
    private const float FloorBelowViewCentre = 3;
    private const float VolleyWindUp = 0.5f;
    private const float VolleyRest = 0.25f;
    private const float DartSpread = 15;

    private static readonly Vector2 BoltOffset = new(0, -1.5f);

    public float verticalForceToMove = 1.25f;
    public required Template horizontalLightning;
    public Sound? goingUpSound;
    public float goingUpVolume = 1;

    /// <summary>The speed of the sideways lightning, and of the darts.</summary>
    public float horizontalLightMoveSpeed = 3.5f;

    public required Template poisonDart;
    public float poisonDartDelay = 2.5f;
    public int normalNumberDart = 4;
    public int hardNumberDart = 6;
    public int hellNumberDart = 8;

    public required Template lightBolt;
    public float lightningBoltDelay = 0.25f;
    public Sound? lightningSound;
    public float lightningVolume = 1;

    private float timeToMove;
    private bool isPoisoning;
    private Vector2 poisoningPosition;

    /// <summary>
    /// A leap waits until timeToFire has passed, so that it does not cut into an attack, but an
    /// active cloud lifts that wait.
    /// </summary>
    private bool WantsToLeap =>
        TimeManager.time > timeToMove && Hero.Owner.Y - Owner.Y > DistanceBossPlayer
        && (TimeManager.time > timeToFire || IsCloudActive());

    /// <summary>Leaps, with lightning to either side; the clip calls it.</summary>
    public void Propulsing()
    {
        myRb.Velocity = new Vector2(0, verticalForceToMove);
        LightningHorizontal(Vector2.UnitX);
        LightningHorizontal(-Vector2.UnitX);
        myAudio?.PlaySpecificSound(goingUpSound, goingUpVolume, changePitch: true);
    }

    /// <summary>Starts a volley; the clip calls it.</summary>
    public void CallPoisoningDart()
    {
        // The clip may call again during a volley; a second one would overlap the first and double
        // the darts.
        if (!isPoisoning)
            Run(PoisoningDart());
    }

    /// <summary>Lets a ball of lightning go; the clip calls it.</summary>
    public void LightningBolt() => Arena.Launch(lightBolt, Position + BoltOffset);

    public void LightningSound() => myAudio?.PlaySpecificSound(lightningSound, lightningVolume, changePitch: true);

    protected override void OnFrame()
    {
        if (TimeManager.paused)
            return;

        if (IsFightOn && WantsToLeap)
        {
            myAnim.Trigger("propulsing");
            // Without this the trigger would be set again on each frame that the hero stays above.
            timeToMove = TimeManager.time + MoveDelay;
        }

        base.OnFrame();
        var isAfloat = IsFightOn && !popEnemy;
        if (isAfloat)
        {
            MoveTentacles();
            Sink();
        }

        // Has to follow Sink, which writes a velocity of its own that a firing body must not keep.
        if (!isAfloat || isPoisoning)
            myRb.Stop();
    }

    protected override void ChooseAttack(int attackNumber)
    {
        if (attackNumber == 1)
        {
            myAnim.Set("poisoning", true);
            // The volley adds VolleyRest to this when it ends.
            timeToFire += poisonDartDelay;
        }
        else
        {
            myAnim.Trigger("bolting");
            timeToFire += lightningBoltDelay;
        }
    }

    protected override void Despawn()
    {
        // Comes before the sweep below, as a volley still running would launch more darts after
        // it.
        StopRoutines();
        base.Despawn();
        myAnim.Trigger("dead");
        Arena.HideAll<LightningBolt>();
        Arena.HideAll<PoisonDart>();
        Arena.HideCopiesOf(horizontalLightning);
        // The sparks of a burst are found through the template that the ball itself launches them
        // from.
        Arena.HideCopiesOf(lightBolt.Get<LightningBolt>().explosionBolt);
        HideTentacles();
        myRb.GravityScale = 0;
        myRb.Stop();
    }

    private void Sink()
    {
        // Caps only the fall: -2 becomes -0.5, while the 1.25 of a leap passes unchanged.
        myRb.Velocity = new Vector2(0, MathF.Max(-FastestSinking, myRb.Velocity.Y));
        var floor = FloorBelowViewCentre - LevelCamera.yOffset;
        if (isPoisoning)
            Position = poisoningPosition;
        else if (Owner.Y < floor)
            Owner.Y = floor;
    }

    /// <summary>
    /// Starts one unit out on the given side. When Launch returns null, no velocity is set.
    /// </summary>
    private void LightningHorizontal(Vector2 side) =>
        Arena.Launch<Body>(horizontalLightning, Position + side)?.Velocity = side * horizontalLightMoveSpeed;

    private IEnumerator<Wait> PoisoningDart()
    {
        (isPoisoning, poisoningPosition) = (true, Position);
        yield return Linger(VolleyWindUp);

        var numberDart = ByMode(normalNumberDart, hardNumberDart, hellNumberDart);
        for (var i = 0; i < numberDart; i++)
        {
            CreatePoisonDart();
            // Dividing by one more than the number of darts leaves room for the wind-up: 4 darts
            // wait 2.5 / 5 = 0.5 seconds each, 2 in all, and the 0.5 of VolleyWindUp brings that
            // to poisonDartDelay.
            yield return WaitGameSeconds(poisonDartDelay / (numberDart + 1));
        }

        isPoisoning = false;
        myAnim.Set("poisoning", false);
        timeToFire += VolleyRest;
    }

    /// <summary>It can only aim downwards, which is the fight's trick: just above it, the hero is fairly safe.</summary>
    private void CreatePoisonDart()
    {
        // Measured from the hero to the boss. A hero 2 left and 2 below gives 45 degrees; one 2
        // left and 2 above gives -45, which Abs folds to the same 45. The spread is added
        // afterwards, so a nearly level shot can still tip a little upwards.
        var angle = MathF.Abs((Position - Hero.Position).Angle()) + Dice.Range(-DartSpread, DartSpread);
        Arena.Launch<PoisonDart>(poisonDart, Position, angle)?.Shoot(horizontalLightMoveSpeed);
    }
}
