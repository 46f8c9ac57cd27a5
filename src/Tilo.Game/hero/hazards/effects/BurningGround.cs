/*
 * Keeps a charge between 0 and maxCharge that rises while the hero is grounded and falls while he
 * is airborne, and shows it as flames at his feet and a film on the screen. OnFirstFrame picks the
 * limits and rates for the mode, and OnFrame applies them. A full charge on the ground makes him
 * jump and starts DiminishHeat, which for a second writes the same charge as OnFrame does.
 */
namespace Tilo.Game;

/// <summary>The ground heats the hero's feet while he runs and they cool while he is in the air. Too hot, he leaps.</summary>
public sealed class BurningGround : Component
{
    private const float FeetOffset = 0.4375f;
    private const float SmallestFlame = 0.1f;
    private const int SparkCount = 25;
    private const float CoolingSeconds = 1;

    public required Particles burningParticle;
    public float maxParticleRate = 20;
    public float maxParticleSize = 0.25f;
    public required ScreenFilm screenFlam;

    public float normalMaxCharge, normalChargeSpeed, normalDischargeSpeed, normalJumpForce;
    public float hardMaxCharge, hardChargeSpeed, hardDischargeSpeed, hardJumpForce;
    public float hellMaxCharge, hellChargeSpeed, hellDischargeSpeed, hellJumpForce;

    public float maxCharge { get; private set; }

    public float chargeSpeed { get; private set; }

    public float dischargeSpeed { get; private set; }

    public float jumpForce { get; private set; }

    public static BurningGround? current { get => field.Alive(); private set; }

    public float currentCharge { get; private set; }

    public void FullHeat()
    {
        // A cooling routine still running would overwrite the full charge at its next step.
        StopRoutines();
        currentCharge = maxCharge;
    }

    protected override void OnCreate() => current ??= this;

    protected override void OnFirstFrame()
    {
        var hard = (hardMaxCharge, hardChargeSpeed, hardDischargeSpeed, hardJumpForce);
        (maxCharge, chargeSpeed, dischargeSpeed, jumpForce) = ByMode(
            (normalMaxCharge, normalChargeSpeed, normalDischargeSpeed, normalJumpForce),
            hard,
            (hellMaxCharge, hellChargeSpeed, hellDischargeSpeed, hellJumpForce),
            arcade: hard);
    }

    protected override void OnFrame()
    {
        if (TimeManager.paused || Hero.isDead || LevelManager.endingScene)
            return;

        burningParticle.Position = Hero.Position - new Vector2(0, FeetOffset);
        var isGrounded = Hero.IsGrounded();
        // Scaled by his speed ratio: at 2, the charge builds and drains twice as fast.
        var change = (isGrounded ? chargeSpeed : -dischargeSpeed) * TimeManager.deltaTime * Hero.RatioSpeed();
        currentCharge = Math.Clamp(currentCharge + change, 0, maxCharge);
        if (isGrounded && currentCharge >= maxCharge)
            ForceJumpPlayer();

        // Needs a maxCharge above zero, since 0 / 0 is not a number.
        var heat = currentCharge / maxCharge;
        burningParticle.Rate = maxParticleRate * heat;
        burningParticle.Size = Maths.Lerp(SmallestFlame, maxParticleSize, heat);
        screenFlam.Reveal(heat);
    }

    private void ForceJumpPlayer()
    {
        burningParticle.Emit(SparkCount, lifetime: 1, Vector2.UnitY);
        Hero.Jump(jumpForce * Hero.RatioSpeed());
        Find<SoundSource>()?.Play();
        Run(DiminishHeat());
    }

    private IEnumerator<Wait> DiminishHeat()
    {
        var start = currentCharge;
        for (var time = 0f; time < CoolingSeconds; time += TimeManager.deltaTime)
        {
            // Worked out from the charge at the leap, so it replaces whatever OnFrame has added or
            // drained since: from 10, half a second gives 7.5, and the last step ends near 5.
            currentCharge = Maths.Lerp(start, start / 2, time / CoolingSeconds);
            yield return Wait.Frame;
        }
    }
}
