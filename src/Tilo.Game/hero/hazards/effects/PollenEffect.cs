/*
 * Builds up a charge while the hero is in the band, drains it while he is out, and at a full
 * charge runs a sneeze. OnFrame drives this: it moves the charge, draws it through ShowCharge and
 * starts SneezeThePlayer, which waits for firm ground. The flag goingToSneeze holds off a second
 * sneeze until RemovePollen, started by Wash, or a failed check on landing clears it. PoolWater
 * reaches the same Wash through current.
 */
namespace Tilo.Game;

/// <summary>A band of pollen over the ground, in every mode but normal. Too long in it, the hero sneezes.</summary>
public sealed class PollenEffect : Component
{
    /// <summary>Grains a second for each square unit of the band.</summary>
    private const float Density = 0.15f;

    private const float SmallestGrain = 0.05f;
    private const float LargestGrain = 0.125f;
    private const int FullCloudRate = 25;
    private const float RecoverySeconds = 0.5f;

    public required Particles pollenParticle;

    /// <summary>The cloud that gathers around the hero.</summary>
    public required Particles pollenBall;

    public Particles? sneezeBurst;
    public Color cleanColor = Color.White;
    public Color sneezeColor = Color.White;

    /// <summary>The band's share of the view's height.</summary>
    public float ratioHeight = 0.4f;

    public float hardMaxCharge, hardChargeSpeed, hardDischargeSpeed, hardSneezeTime;
    public float hellMaxCharge, hellChargeSpeed, hellDischargeSpeed, hellSneezeTime;

    private float maxCharge, chargeSpeed, dischargeSpeed, sneezeTime;
    /// <summary>
    /// Starts as true, so the charge grows without waiting for a first contact; a living hero's
    /// exit turns it off.
    /// </summary>
    private bool inCharge = true;

    public static PollenEffect? current { get => field.Alive(); private set; }

    public float currentCharge { get; private set; }

    public float ratioCharge => currentCharge / maxCharge;

    /// <summary>A sneeze is coming or under way.</summary>
    public bool goingToSneeze { get; private set; }

    /// <summary>Takes a share of the pollen off the hero over some seconds.</summary>
    public void Wash(float pollenDischarge, float timeToClean) => Run(RemovePollen(pollenDischarge, timeToClean));

    protected override void OnCreate() => current ??= this;

    protected override void OnFirstFrame()
    {
        Owner.Active = Level.GetCurrentDifficulty() != PlayMode.Normal;
        (maxCharge, chargeSpeed, dischargeSpeed, sneezeTime) = Level.GetCurrentDifficulty() == PlayMode.Hell
            ? (hellMaxCharge, hellChargeSpeed, hellDischargeSpeed, hellSneezeTime)
            : (hardMaxCharge, hardChargeSpeed, hardDischargeSpeed, hardSneezeTime);

        // In a view of 20 by 10 with a ratioHeight of 0.4, the band is 20 by 4, rests on the
        // view's lower edge and gives floor(80 * 0.15) = 12 grains a second.
        var band = LevelCamera.ViewSize * new Vector2(1, ratioHeight);
        Position = new Vector2(LevelCamera.xOffset, CameraManager.cameraDownPosition + band.Y / 2);
        Get<BoxCollider>().Size = pollenParticle.Area = band;
        pollenParticle.Rate = MathF.Floor(band.X * band.Y * Density);
    }

    /// <summary>
    /// Here and on exit, contacts of other objects leave the flag as it is.
    /// </summary>
    protected override void OnContactEnter(Contact contact) => inCharge |= IsLivingHero(contact);

    protected override void OnContactExit(Contact contact) => inCharge &= !IsLivingHero(contact);

    protected override void OnFrame()
    {
        if (TimeManager.paused || Hero.isDead || LevelManager.endingScene)
            return;

        pollenBall.Position = Hero.Position;
        // This goes on while a sneeze is pending, so the charge can pass maxCharge; the share is
        // clamped before it is shown.
        if (inCharge)
            currentCharge += chargeSpeed * TimeManager.deltaTime;
        if (goingToSneeze)
            return;

        if (!inCharge)
            currentCharge = MathF.Max(0, currentCharge - dischargeSpeed * TimeManager.deltaTime);
        if (inCharge && currentCharge >= maxCharge)
            Run(SneezeThePlayer());
        else
            ShowCharge(Maths.Clamp01(ratioCharge));
    }

    private static bool IsLivingHero(Contact contact) => contact.IsHero && !Hero.isDead;

    private void ShowCharge(float share)
    {
        pollenBall.Rate = MathF.Floor(FullCloudRate * share);
        pollenBall.Color = Color.Lerp(cleanColor, sneezeColor, share);
        pollenBall.Arc = 360 * share;
        pollenParticle.Size = Maths.Lerp(SmallestGrain, LargestGrain, share);
    }

    private IEnumerator<Wait> SneezeThePlayer()
    {
        goingToSneeze = true;
        while (!Hero.IsGrounded() || Hero.isFlying)
            yield return Wait.Frame;

        // Landing in a pool calls the sneeze off, as does a wash that cleared the flag during the
        // wait. The charge is kept, so OnFrame tries again if it is still full and he is in the
        // band.
        goingToSneeze &= !Hero.pooled;
        if (!goingToSneeze)
            yield break;

        Find<SoundSource>()?.PlayVaried();
        sneezeBurst?.Play();
        Hero.SwitchTouch(false);
        // A sneezeTime of 1 at a speed ratio of 2 lasts 0.5 seconds. A ratio of 0 would divide by
        // zero, so the plain time is used.
        var seconds = Hero.RatioSpeed() > 0 ? sneezeTime / Hero.RatioSpeed() : sneezeTime;
        for (var time = 0f; time < seconds; time += TimeManager.deltaTime)
        {
            Hero.Owner.X -= Level.GetLocalDistance();
            yield return Wait.Frame;
        }

        Hero.SwitchTouch(true);
        // goingToSneeze stays set until this wash has ended.
        Wash(1, RecoverySeconds);
    }

    private IEnumerator<Wait> RemovePollen(float pollenDischarge, float timeToClean)
    {
        // Both ends are fixed here: a charge of 8 washed by 0.25 heads for 6, and each step
        // overwrites what OnFrame has changed since the last.
        var (start, end) = (currentCharge, currentCharge * (1 - Maths.Clamp01(pollenDischarge)));
        for (var time = 0f; time < timeToClean && currentCharge > 0; time += TimeManager.deltaTime)
        {
            currentCharge = Maths.Lerp(start, end, time / timeToClean);
            yield return Wait.Frame;
        }

        goingToSneeze = false;
    }
}
