/*
 * Drives the snail's shell laser: charged shots at the hero, quick shots at missiles, and stray
 * shots once landings have worn it. DirectLaser and BulletLaser are routines that turn the laser
 * over several frames, then call LaserShot, which launches along its current rotation.
 * ChooseAttack starts the direct shots; OnFrame starts interceptions and misfires. DamageLaser
 * lowers laserHP, from which LaserWear derives spark count, misfire chance and spread.
 */
namespace Tilo.Game;

// The laser on its shell: aiming it, its pellets, and the damage that makes it misfire.
public sealed partial class Enemy0701
{
    private const float ChargeRate = 20;
    private const float InterceptAimSeconds = 0.25f;
    private const float InterceptRestSeconds = 0.25f;

    /// <summary>The shot at a missile leads it by this share of the way between them.</summary>
    private const float InterceptLead = 1 / 7.5f;

    private const int MostSparks = 10;

    public required SceneObject myLaser;
    public required SoundSource laserAudio;
    public required Sound laserLoadingLongSound;
    public required Sound laserLoadingShortSound;
    public required Sound laserHitSound;
    public required Particles laserParticles;
    public required Template bulletLaser;

    public float normalLoadingDirect = 1;
    public float hardLoadingDirect = 0.75f;
    public float hellLoadingDirect = 0.5f;
    public float timeBeforeNextDirect = 0.5f;

    public float missileDetectionRadius = 10;
    public LayerMask layerMissile;

    public int normalLaserHP = 5;
    public int hardLaserHP = 5;
    public int hellLaserHP = 5;
    public required Particles brokenLaserParticle;
    public int maxBrokenAngle = 120;
    public float hardDelayBetweenBrokenChance = 0.75f;
    public float hellDelayBetweenBrokenChance = 0.5f;

    private Collider? missileDetected;
    /// <summary>
    /// Set for the length of an interception, rest included, so that OnFrame does not start another
    /// in each frame.
    /// </summary>
    private bool laserUsed;
    private float timeBeforeBrokenShot;

    public int laserHP { get; private set; }

    /// <summary>Where the aimed shot that is being charged will go, and the game time at which it leaves.</summary>
    public (Vector2 Point, float Time)? AimedShot { get; private set; }

    private static bool CanBeBroken => ByMode(false, true, true);

    private int laserHPMax => ByMode(normalLaserHP, hardLaserHP, hellLaserHP);

    /// <summary>
    /// Runs from 0 when intact to 1 at no hit points: 3 of 5 left gives 0.4. The cast keeps the
    /// division from dropping the fraction.
    /// </summary>
    private float LaserWear => 1 - (float)laserHP / laserHPMax;

    private Vector2 LaserTip => myLaser.Position + Maths.Direction(myLaser.Rotation);

    private float AngleTo(Vector2 point) => (point - myLaser.Position).Angle();

    private void ChargeLaser(float startAngle, float finalAngle, float ratio) =>
        (myLaser.Rotation, laserParticles.Rate) = (Maths.LerpAngle(startAngle, finalAngle, ratio), ChargeRate * ratio);

    /// <summary>Turns the laser while it charges. The sound of that ends with it.</summary>
    private IEnumerator<Wait> Aim(float target, float seconds)
    {
        var start = myLaser.Rotation;
        for (var elapsed = 0f; elapsed < seconds; elapsed += TimeManager.deltaTime)
        {
            ChargeLaser(start, target, elapsed / seconds);
            // A charge shorter than the clip makes this threshold negative, so the clip starts in
            // the first frame. The IsPlaying test keeps later frames from restarting it.
            if (elapsed > seconds - laserLoadingLongSound.Length && !laserAudio.IsPlaying)
                PlayLaserSound(laserLoadingLongSound);
            yield return HoldAttackClock();
        }

        (myLaser.Rotation, laserParticles.Rate) = (target, 0);
    }

    private IEnumerator<Wait> DirectLaser()
    {
        var loadingDirect = ByMode(normalLoadingDirect, hardLoadingDirect, hellLoadingDirect);
        (laserUsed, AimedShot) = (false, (Hero.Position, TimeManager.time + loadingDirect));
        myAnim.Trigger("aim");
        // The hero's position is read before the charge and not again, so the shot goes to where
        // the hero was when it began.
        yield return Wait.For(Aim(AngleTo(Hero.Position), loadingDirect));
        LaserShot();
        AimedShot = null;
        timeToFire += timeBeforeNextDirect;
    }

    private IEnumerator<Wait> BulletLaser()
    {
        laserUsed = true;
        var start = myLaser.Rotation;
        PlayLaserSound(laserLoadingShortSound);
        for (var elapsed = 0f; ; elapsed += TimeManager.deltaTime)
        {
            // Checked in each frame because a physics step can replace or clear the missile during
            // the aim. Giving up must free laserUsed, or interceptions would stay blocked until
            // the next direct shot.
            if (isFlaming || missileDetected is not { } missile)
            {
                laserUsed = false;
                laserAudio.Stop();
                yield break;
            }

            myLaser.Rotation = Maths.LerpAngle(start, AngleTo(AheadOf(missile)), elapsed / InterceptAimSeconds);
            if (elapsed >= InterceptAimSeconds)
                break;
            yield return Wait.Frame;
        }

        LaserShot();
        // laserUsed stays set through this rest, which spaces interceptions out unless flaming
        // cuts it short.
        for (var rest = 0f; rest < InterceptRestSeconds && !isFlaming; rest += TimeManager.deltaTime)
            yield return Wait.Frame;
        laserUsed = false;
    }

    private Vector2 AheadOf(Collider missile)
    {
        // A missile 7.5 units away is led by 1 unit along its flight. One without a body gets a
        // zero heading, so the laser aims at its position.
        var heading = missile.Body?.Velocity.Normalized() ?? Vector2.Zero;
        return missile.Position + heading * Vector2.Distance(myLaser.Position, missile.Position) * InterceptLead;
    }

    private void DamageLaser()
    {
        // Lowered first, because LaserWear reads it below: the first hit on 5 hit points gives a
        // wear of 0.2 and so 2 sparks.
        laserHP--;
        PlayLaserSound(laserHitSound);
        LevelCamera.ShakeScreen(2, 0.25f);
        _StaticFunction.SleepGame(Hit.StopMilliseconds);
        brokenLaserParticle.Burst = Maths.Round(MostSparks * LaserWear);
    }

    private void Misfire()
    {
        var delay = ByMode(0, hardDelayBetweenBrokenChance, hellDelayBetweenBrokenChance);
        // The next roll is set whether or not this one fires: on hard, 0.56 to 1.5 seconds ahead.
        timeBeforeBrokenShot = TimeManager.time + delay * Dice.Range(0.75f, 2);
        // At 3 of 5 hit points about 40% of rolls fire, up to 24 degrees to either side (120 * 0.4
        // * 0.5).
        if (Dice.Value() < LaserWear)
            LaserShot(maxBrokenAngle * LaserWear * Dice.Range(-0.5f, 0.5f));
    }

    private void LaserShot(float offAim = 0)
    {
        Arena.Launch(bulletLaser, LaserTip, myLaser.Rotation + offAim);
        myLaser.Get<Animator>().Trigger("fire");
    }

    private void PlayLaserSound(Sound sound)
    {
        laserAudio.VaryPitch(-0.2f, 0.2f);
        laserAudio.Play(sound);
    }
}
