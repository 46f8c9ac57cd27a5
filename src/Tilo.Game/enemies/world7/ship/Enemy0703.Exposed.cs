/*
 * Handles the phase between the shield's loss and the last stand. LoseShield opens it, and
 * HurtFromShip wears the pods down until none is left and BeginLastStand takes over.
 * MegaCentralLaser notes when its beam began to charge; from that time CoverMegaLaser works out
 * the gauge and has AutoLaser fire the pods while the cockpit is not beaming.
 */
namespace Tilo.Game;

// Second phase: the pods can be shot, and cover the cockpit while it charges its mega beam.
public sealed partial class Enemy0703
{
    private const float MegaGrowthSeconds = 2;
    private const float MegaRestSeconds = 2;
    private const float AimedSpeedShare = 0.75f;

    public float normalMegaShotingTime = 8;
    public float hardMegaShotingTime = 8;
    public float hellMegaShotingTime = 8;

    public float normalMegaLoadingTime = 9;
    public float hardMegaLoadingTime = 8;
    public float hellMegaLoadingTime = 7;

    public float normalDelayBetweenShot = 0.5f;
    public float hardDelayBetweenShot = 0.4f;
    public float hellDelayBetweenShot = 0.3f;

    /// <summary>The game time at which the last mega beam began to charge; null before the first.</summary>
    private float? megaLaserStart;
    private float nextShot;

    /// <summary>The pods that are still whole.</summary>
    public List<ShipPart> listShip { get; } = [];

    private float megaLoadingTime => ByMode(normalMegaLoadingTime, hardMegaLoadingTime, hellMegaLoadingTime);

    private float megaShotingTime => ByMode(normalMegaShotingTime, hardMegaShotingTime, hellMegaShotingTime);

    public void HurtFromShip(ShipPart ship, BulletManager bullet)
    {
        // Outside this phase the pods take no damage here. A null from HitPart means no hit to
        // count.
        if (CurrentPhase != ShipPhase.Exposed || HitPart(ship.Owner, bullet, partHealth: ship.currentHP) is not { } hit)
            return;

        ship.currentHP -= hit.Damage;
        myAudio?.HitSound();
        if (!ship.IsDead())
        {
            ship.StartInvincibility(invulnerabilityTime, hit);
            return;
        }

        // The pod leaves listShip first, so AutoLaser and the big laser pattern no longer use it,
        // and the count below shows whether it was the last.
        listShip.Remove(ship);
        (ship.shipNumber > 0 ? topWing : bottomWing).Lose(ship);
        if (listShip.Count == 0)
            BeginLastStand();
    }

    private void LoseShield()
    {
        CurrentPhase = ShipPhase.Exposed;
        Level.remoteTarget = null;
        shield.Burst(whenGone: ShowUltimateShield);
    }

    private void MegaCentralLaser()
    {
        var height = CameraManager.ViewBounds.Height * ByMode(0.375f, 0.4f, 0.45f);
        centerShip.StayShot(megaLoadingTime, megaShotingTime, MegaGrowthSeconds, height);
        megaLaserStart = TimeManager.time;
        // On normal this puts the next attack off by 9 + 8 + 2 = 19 seconds.
        timeToFire += megaLoadingTime + megaShotingTime + MegaRestSeconds;
    }

    private void CoverMegaLaser()
    {
        // Before the first mega beam the difference is null, so nothing is drawn or fired.
        if (TimeManager.time - megaLaserStart is not { } elapsed)
            return;

        var firedFor = elapsed - megaLoadingTime;
        // The gauge fills while charging and empties while firing. On normal it is half full at
        // 4.5 seconds, full at 9 and half empty at 13; the clamp holds it at 0 after 17.
        ShowGauge(Maths.Clamp01(firedFor < 0 ? elapsed / megaLoadingTime : 1 - (firedFor / megaShotingTime)));
        if (!centerShip.IsBeaming && TimeManager.time > nextShot)
            AutoLaser();
    }

    private void AutoLaser()
    {
        var delayBetweenShot = ByMode(normalDelayBetweenShot, hardDelayBetweenShot, hellDelayBetweenShot);
        nextShot = TimeManager.time + (delayBetweenShot * Dice.Range(1, 2.5f));
        var pod = Dice.Pick(listShip);
        // Outer pods aim at the hero with a slower shot; the others fire straight left.
        if (pod == topWing.outer || pod == bottomWing.outer)
            pod.BasicShot(simpleLoadingTime, AimedSpeedShare * simpleLaserSpeed, (Hero.Position - pod.Position).Angle());
        else
            FireStraight(pod);
    }
}
