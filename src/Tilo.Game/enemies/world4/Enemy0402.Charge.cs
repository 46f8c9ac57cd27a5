namespace Tilo.Game;

// The charge at the hero and back. An angry crab runs right under him and stays there for a moment.
public sealed partial class Enemy0402
{
    /// <summary>The game seconds of its wind-up, of an angry crab's stay, and of its rest after that.</summary>
    public const float ChargeBeat = 0.5f;

    /// <summary>A calm crab turns back this far in front of the hero.</summary>
    public const float CalmGap = 0.5f;

    public float chargingInDelay = 1.25f;
    public float chargingOutDelay = 1;

    private float specialTimeCloudActive;

    public bool isCharging { get; private set; }

    private IEnumerator<Wait> ChargingHero()
    {
        isCharging = true;
        myAnim.Set("charging", true);
        myAnim.Set("chargingUp", chargingUp);
        yield return Linger(ChargeBeat);

        var home = Owner.X;
        yield return Slide(Owner, Hero.Owner.X + (chargingUp ? CalmGap : 0), chargingInDelay * Pace);
        if (!chargingUp)
            yield return Linger(ChargeBeat);
        yield return Slide(Owner, home, chargingOutDelay * Pace);

        isCharging = false;
        myAnim.Set("charging", false);
        if (!chargingUp)
        {
            myAnim.Trigger("chargeBack");
            timeToFire += ChargeBeat;
        }

        CalmDown();
    }

    /// <summary>The cloud must not cost the hero his chances to crack the shell, so these charges go on under it.</summary>
    private void ChargeUnderCloud()
    {
        if (isCharging || myAnim.Flag("tossing") || TimeManager.time <= specialTimeCloudActive)
            return;

        var length = 3 * ChargeBeat + (chargingInDelay + chargingOutDelay) * Pace;
        specialTimeCloudActive = TimeManager.time + length + delayBetweenAtttack * Dice.Range(0.75f, 1.25f);
        chargingUp = false;
        Run(ChargingHero());
        timeToFire -= length;
    }
}
