/*
 * Runs the fight once the last pod is lost. BeginLastStand resets the attack list and timers,
 * FightAlone starts one manoeuvre or a rocket, and Stalk moves the cockpit between manoeuvres. The
 * routine handles rush, sweep and mines tell Stalk what is under way and let BreakOffManoeuvre end
 * it. They share timeToFire, which is pushed back to keep the next attack from coming too early.
 */
namespace Tilo.Game;

// Third phase: the cockpit follows the hero, sweeps, lays mines, and fires the rockets that will be its undoing.
public sealed partial class Enemy0703
{
    private const int AttacksAlone = 3;
    private const float LastStandPause = 3;
    private const float QuickCharge = 0.25f;
    private const float CrossShotReach = 0.5f;
    private const float CrossShotDelay = 1;
    private const float ClimbSpeed = 12;
    private const float SweepShotLead = 0.1f;

    private static readonly Vector2 RocketBay = new(2, 0);
    private static readonly Vector2 MineBay = new(-1, 0);

    // The flames that push it down and up.
    public required SceneObject topRocket;
    public required SceneObject bottomRocket;
    public float smoothFollowingPlayer = 2.5f;

    public required Template rocket;
    public float delayBetweenRocket = 10;
    public float latenceForRocket = 1;

    public required Template mine;
    public float delayBetweenMines = 0.75f;
    public int normalNumberOfMines = 2;
    public int hardNumberOfMines = 3;
    public int hellNumberOfMines = 4;

    public int normalNumberOfShots = 8;
    public int hardNumberOfShots = 10;
    public int hellNumberOfShots = 12;
    public float normalTimeSideToSide = 4;
    public float hardTimeSideToSide = 3;
    public float hellTimeSideToSide = 2.5f;

    private Routine? sweep;
    private Routine? mines;
    private float velocityFollowingPlayer;
    private float nextCrossShot;
    private float nextRocket;

    public bool isShotingPlayer => sweep is { IsRunning: true };

    /// <summary>
    /// HurtFromShip calls this when listShip runs empty. Leaving the Exposed phase makes that
    /// method ignore later pod hits, so the attack delay is doubled only once.
    /// </summary>
    private void BeginLastStand()
    {
        CurrentPhase = ShipPhase.Alone;
        powerJauge.Owner.Active = false;
        centerShip.CeaseBeam();
        centerShip.Unleash();
        (numberOfAttack, previousAttackNumber) = (AttacksAlone, 0);
        attackList.Clear();
        attackList.AddRange(Enumerable.Range(1, AttacksAlone));
        delayBetweenAtttack *= 2;
        // With a doubled delay of 2 the first attack comes 4.5 to 5.5 seconds from now.
        timeToFire = TimeManager.time + (delayBetweenAtttack * Dice.Range(0.75f, 1.25f)) + LastStandPause;
        nextRocket = TimeManager.time + delayBetweenRocket;
    }

    /// <summary>
    /// A rocket that is due takes the place of the chosen attack, so it leaves at the first attack
    /// after nextRocket, not at that exact time.
    /// </summary>
    private void FightAlone(int attackNumber)
    {
        if (TimeManager.time > nextRocket)
            FireRocket();
        else if (attackNumber == 1)
            rush = Run(RushPlayer());
        else if (attackNumber == 2)
            sweep = Run(SideToSideShots());
        else
            mines = Run(ChillingMines());
    }

    private void Stalk()
    {
        // Rush and sweep steer the hull themselves. Adding the frame's time to timeToFire freezes
        // the countdown meanwhile, so the wait that was left resumes when they end.
        if (isRushingPlayer || isShotingPlayer)
        {
            timeToFire += TimeManager.deltaTime;
            return;
        }

        var hull = centerShip.Owner;
        // SmoothDamp carries its speed from frame to frame in velocityFollowingPlayer, whose sign
        // also picks the flame to show.
        hull.Y = Maths.SmoothDamp(hull.Y, Hero.Position.Y, ref velocityFollowingPlayer, smoothFollowingPlayer);
        ShowThrust(velocityFollowingPlayer);
        var isLevel = MathF.Abs(hull.Y - Hero.Position.Y) < CrossShotReach;
        if (!isLevel || mines is { IsRunning: true } || TimeManager.time <= nextCrossShot)
            return;

        nextCrossShot = TimeManager.time + CrossShotDelay;
        QuickShot();
    }

    /// <summary>
    /// The routines end before the body is stopped, so that none of them can set a velocity
    /// afterwards. A handle is null if its manoeuvre has not been used yet.
    /// </summary>
    private void BreakOffManoeuvre()
    {
        rush?.Stop();
        sweep?.Stop();
        mines?.Stop();
        centerShip.myRb.Stop();
        ShowThrust(0);
    }

    private void ShowThrust(float upwards) => (topRocket.Active, bottomRocket.Active) = (upwards < 0, upwards > 0);

    private void QuickShot() => centerShip.BasicShot(QuickCharge, simpleLaserSpeed, Left);

    private void FireRocket()
    {
        nextRocket = TimeManager.time + delayBetweenRocket;
        timeToFire += latenceForRocket;
        Arena.Launch(rocket, centerShip.Position + RocketBay);
    }

    private IEnumerator<Wait> SideToSideShots()
    {
        var hull = centerShip.Owner;
        var (from, start) = (hull.LocalPosition, hull.LocalPosition.WithY(Dice.Chance(50) ? Span : -Span));
        ShowThrust(start.Y);
        var climbSeconds = Vector2.Distance(from, start) / ClimbSpeed;
        yield return Wait.For(_StaticFunction.OverGameSeconds(climbSeconds,
            share => hull.LocalPosition = Maths.Lerp(from, start, share)));

        ShowThrust(-start.Y);
        var timeSideToSide = ByMode(normalTimeSideToSide, hardTimeSideToSide, hellTimeSideToSide);
        // The first and last shots fall at the two ends, so 8 shots have 7 gaps: over 4 seconds,
        // one each 0.57 seconds.
        var gap = timeSideToSide / Math.Max(1, ByMode(normalNumberOfShots, hardNumberOfShots, hellNumberOfShots) - 1);
        var currentShots = 0;
        for (var elapsed = 0f; elapsed < timeSideToSide; elapsed += TimeManager.deltaTime)
        {
            hull.LocalPosition = start.WithY(Maths.Lerp(start.Y, -start.Y, elapsed / timeSideToSide));
            // The last shot is due at the full time, which the loop never reaches. The lead of 0.1
            // brings it to 3.9 of 4 seconds, so it is still fired.
            if (elapsed + SweepShotLead >= gap * currentShots)
            {
                currentShots++;
                QuickShot();
            }

            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> ChillingMines()
    {
        var numberOfMines = ByMode(normalNumberOfMines, hardNumberOfMines, hellNumberOfMines);
        // Two mines 0.75 apart add 1.5 seconds: they drop at 0 and 0.75, and the rest is a pause.
        // Stalk keeps following the hero meanwhile, so each mine starts from the cockpit's height
        // at that moment.
        timeToFire += delayBetweenMines * numberOfMines;
        for (var i = 0; i < numberOfMines; i++)
        {
            yield return WaitGameSeconds(i == 0 ? 0 : delayBetweenMines);
            Arena.Launch(mine, centerShip.Position + MineBay);
        }
    }
}
