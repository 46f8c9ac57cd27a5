/*
 * Drives the snail's two beams as routines that aim, fire and put the beam out. CirclingLaser aims
 * and hands over to Sweep, and both break off once CanSweep fails; FlamingGround aims, then burns
 * in one direction for a set time unless StopFlamingLaser cuts it short. Both turn the same
 * myLaser and end by adding to timeToFire, which puts off the next attack.
 */
namespace Tilo.Game;

// The two beams: the sweep that it attacks with, and the fit of fire that follows each fall.
public sealed partial class Enemy0701
{
    private const float SweepAimSeconds = 0.25f;
    private const float SweepAimX = 10;
    private const float FlameAimSeconds = 0.5f;
    private const float FlameAngle = 45;

    public required FlamingLaser flamingLaser;
    public float normalFlamingDuration = 2.5f;
    public float hardFlamingDuration = 3;
    public float hellFlamingDuration = 3.5f;

    public required CirclingLaser circlingLaser;
    public float normalCirclingDuration = 3;
    public float hardCirclingDuration = 2.5f;
    public float hellCirclingDuration = 2;
    public float timeBeforeNextCircling = 1.25f;

    private Routine? flaming;

    /// <summary>The flaming beam is being aimed, or burns.</summary>
    public bool isFlaming => flaming is { IsRunning: true };

    private float flamingDuration => ByMode(normalFlamingDuration, hardFlamingDuration, hellFlamingDuration);

    private float circlingDuration => ByMode(normalCirclingDuration, hardCirclingDuration, hellCirclingDuration);

    private bool CanSweep => groundedBot && !laserUsed;

    public void StopFlamingLaser()
    {
        // Stopping the routine keeps it from its own PutOutFlame, so the beam is put out here, and
        // the charging particles too, in case it was still aiming.
        flaming?.Stop();
        laserParticles.Rate = 0;
        PutOutFlame();
    }

    public void StopCirclingLaser()
    {
        circlingLaser.DestroyLaser();
        timeToFire += timeBeforeNextCircling;
    }

    private void PutOutFlame()
    {
        flamingLaser.DestroyLaser();
        timeToFire += delayBetweenAtttack;
    }

    private IEnumerator<Wait> CirclingLaser()
    {
        // Cleared first, as a value left from before would fail CanSweep at once.
        laserUsed = false;
        myAnim.Trigger("aim");
        PlayLaserSound(laserLoadingShortSound);
        var (start, target) = (myLaser.Rotation, 90 * Side);
        for (var elapsed = 0f; elapsed < SweepAimSeconds && CanSweep; elapsed += TimeManager.deltaTime)
        {
            ChargeLaser(start, target, elapsed / SweepAimSeconds);
            yield return HoldAttackClock();
        }

        laserParticles.Rate = 0;
        if (CanSweep)
        {
            // The loop ends before a share of 1 is drawn, so the last bit of the turn is made
            // here.
            myLaser.Rotation = target;
            yield return Wait.For(Sweep());
        }
        else
        {
            laserAudio.Stop();
        }

        // Also reached when the sweep was cut short or did not begin, so the delay is added in
        // those cases too.
        StopCirclingLaser();
    }

    private IEnumerator<Wait> Sweep()
    {
        var (start, target) = (myLaser.Rotation, AngleTo(Position.WithX(SweepAimX)));
        circlingLaser.Fire();
        for (var elapsed = 0f; elapsed < circlingDuration && CanSweep; elapsed += TimeManager.deltaTime)
        {
            myLaser.Rotation = Maths.LerpAngle(start, target, elapsed / circlingDuration);
            circlingLaser.Follow(LaserTip, myLaser.Rotation);
            yield return HoldAttackClock();
        }
    }

    private IEnumerator<Wait> FlamingGround()
    {
        laserUsed = false;
        yield return Wait.For(Aim(FlameAngle * Side, FlameAimSeconds));
        flamingLaser.Fire();
        // Placed once, since nothing in this routine turns the laser during the burn.
        flamingLaser.Follow(LaserTip, myLaser.Rotation);
        yield return WaitGameSeconds(flamingDuration);
        PutOutFlame();
    }
}
