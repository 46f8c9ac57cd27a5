/*
 * Fires a part's lasers and beams as routines that charge, shoot and tidy up. BasicShot runs
 * FireLaser, which ends with one moving shot; StayShot runs FireBeam, which charges, launches a
 * StayingLaser and waits until its Shine is over. Both share the audio source, the particles and
 * the glow, which ShowCharge sets. ComingBeam is set from the start of a beam's charge but beam
 * only from its launch, and PutBeamAway clears both, whether the routine ends or CeaseBeam cuts it
 * short.
 */
namespace Tilo.Game;

// A part's two weapons: single lasers, and a beam that stays.
public sealed partial class ShipPart
{
    private const float ChargeRate = 20;
    private const float MuzzleDistance = 1.5f;

    public required Template simpleLaser;
    public required Template stayingLaser;
    public required Particles loadingParticles;
    public Color simpleColor = new(0, 1, 0);
    public Color stayingColor = new(0, 1, 0);
    public required Sound loadingSound;
    public required Sound bigLoadingSound;
    public required Sound bigShootSound;

    /// <summary>The ball of light that swells at the muzzle during a charge.</summary>
    public required Sprite chargeGlow;

    /// <summary>Shows where a beam will go while it charges.</summary>
    public required Sprite beamWarning;

    private Routine? beamShot;
    private StayingLaser? beam;

    public bool IsBeaming => beam is not null;

    /// <summary>The height of the beam that is being charged or fired, and the game time at which it comes out.</summary>
    public (float Height, float Time)? ComingBeam { get; private set; }

    private Vector2 Muzzle => Position - Maths.Direction(Owner.Rotation) * MuzzleDistance;

    public void BasicShot(float loadingTime, float laserMoveSpeed, float angle)
    {
        // A broken pod has no health left but still misfires, so it passes this test; StayShot
        // turns it away.
        if (!IsDead() || isBroken)
            Run(FireLaser(loadingTime, laserMoveSpeed, angle));
    }

    public void StayShot(float loadingTime, float stayingTime, float growingTime, float endHeight)
    {
        if (IsDead())
            return;

        CeaseBeam();
        // Growth is capped so that the stay does not cut it short: 3 seconds of growth in a stay
        // of 2 become 2.
        beamShot = Run(FireBeam(loadingTime, stayingTime, MathF.Min(growingTime, stayingTime), endHeight));
    }

    /// <summary>Drops a beam's charge, or puts the beam away.</summary>
    public void CeaseBeam()
    {
        // A finished beam has tidied up after itself, and returning here spares the sound and glow
        // of a single laser.
        if (beamShot is not { IsRunning: true })
            return;

        // A stopped routine does not get to its own PutBeamAway, so the clearing is done here.
        beamShot.Stop();
        myAudio.Stop();
        ShowCharge(0);
        PutBeamAway();
    }

    private void CeaseFire()
    {
        // CeaseBeam acts only on a routine that still runs, so it goes first. Without one it
        // returns early, hence the second ShowCharge(0), which clears a single laser's charge.
        CeaseBeam();
        Interrupt();
        ShowCharge(0);
    }

    private IEnumerator<Wait> FireLaser(float loadingTime, float speed, float angle)
    {
        PlayFitted(loadingSound, loadingTime);
        yield return Charge(simpleColor, loadingTime);
        ShowCharge(0);
        myAnim.Trigger("fire");
        Arena.Launch<Body>(simpleLaser, Position, angle)?.Velocity = Maths.Direction(angle) * speed;
    }

    private IEnumerator<Wait> FireBeam(float loadingTime, float stayingTime, float growingTime, float endHeight)
    {
        ComingBeam = (endHeight, TimeManager.time + loadingTime);
        if (loadingTime > 0)
            yield return Wait.For(ChargeBeam(loadingTime, endHeight));

        beam = Arena.Launch<StayingLaser>(stayingLaser, Muzzle, Owner.Rotation + 180, Owner);
        if (beam is not null)
        {
            myAudio.Pitch = 1;
            myAudio.PlayOneShot(bigShootSound);
            myAnim.Set("beaming", true);
            yield return Wait.For(beam.Shine(stayingTime, growingTime, endHeight));
        }

        PutBeamAway();
    }

    /// <summary>The sound ends with the charge: it starts late for a long one, and is sped up for a short one.</summary>
    private IEnumerator<Wait> ChargeBeam(float loadingTime, float height)
    {
        (beamWarning.Visible, beamWarning.Size) = (true, new Vector2(CameraManager.ViewBounds.Width, height));
        var isSounding = false;
        for (var elapsed = 0f; elapsed < loadingTime; elapsed += TimeManager.deltaTime)
        {
            // A 2 second sound in a 5 second charge starts at 3 seconds; in a 1 second charge it
            // starts at once, at pitch 2.
            if (!isSounding && loadingTime - elapsed <= bigLoadingSound.Length)
            {
                isSounding = true;
                PlayFitted(bigLoadingSound, MathF.Min(loadingTime, bigLoadingSound.Length));
            }

            ShowCharge(elapsed / loadingTime, stayingColor);
            beamWarning.Tint = Color.White.WithAlpha(MathF.Sqrt(elapsed / loadingTime));
            yield return Wait.Frame;
        }

        beamWarning.Visible = false;
        ShowCharge(0);
    }

    private Wait Charge(Color color, float seconds) =>
        Wait.For(_StaticFunction.OverGameSeconds(seconds, share => ShowCharge(share, color)));

    /// <summary>
    /// The root lets the glow's area grow evenly with the charge: at a share of 0.25 it has half
    /// its full width. Without a color the last one stays.
    /// </summary>
    private void ShowCharge(float share, Color? color = null)
    {
        (loadingParticles.Rate, chargeGlow.Owner.Scale) = (ChargeRate * share, new Vector2(MathF.Sqrt(share)));
        chargeGlow.Tint = loadingParticles.Color = color ?? loadingParticles.Color;
    }

    private void PlayFitted(Sound sound, float seconds)
    {
        // The time must be above 0; FireBeam skips the charge, and so this call, for a loading
        // time of 0.
        myAudio.Pitch = sound.Length / seconds;
        myAudio.PlayOneShot(sound);
    }

    private void PutBeamAway()
    {
        if (beam is not null)
            Recycle(beam.Owner);
        (beam, ComingBeam, beamWarning.Visible) = (null, null, false);
        myAnim.Set("beaming", false);
    }
}
