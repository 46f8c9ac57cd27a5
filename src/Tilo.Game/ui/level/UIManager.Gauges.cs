/*
 * Keeps the hero's gauges in step with the run. OnAfterFrame calls the meter, bar, health and leaf
 * power methods on each frame that is not paused, while the public toggles decide which parts are
 * shown. The shown... fields remember what is on display, so that texts are rebuilt only when
 * their value changes.
 */
namespace Tilo.Game;

// The hero's side of the display: the meter, his health, his ammunition and his leaf power.
public sealed partial class UIManager
{
    private const float TimerPulseRate = 7;
    private const float TimerGrowth = 2;
    private const float FlickersPerSecond = 6;

    /// <summary>Metres run or, in a fight, seconds left. Its parent swells as the time runs out.</summary>
    public required Text meterText;
    public required Slider meterTravelled;
    public Color warningTextColor;
    public Color warningTextColorBis;

    public required HealthBar heroHealthSlider;
    public required Text heroHealthText;

    public required Slider ammunition;
    public required Text leafTalentPowerText;
    public required Slider leafPowerSlider;
    public Color leafTalentColorMin;
    public Color leafTalentColorMax;

    /// <summary>
    /// This colour and the scale below are read from the scene in OnCreate, and are what the meter
    /// returns to outside a fight.
    /// </summary>
    private Color defaultTextColor;
    private float scaleInitial;
    private (int Value, char Unit) shownOnMeter;
    private (int Left, int Full) shownHealth;
    /// <summary>
    /// Null until the first write, so that even a power of 0 gets its text.
    /// </summary>
    private int? shownLeafPower;
    private int shownFlicker = -1;
    private bool isLeafTalent;

    private SceneObject Meter => meterText.Owner.Parent!;

    /// <summary>Starts or stops the ticking of a fight's last seconds.</summary>
    public void ActivateEndTimer(bool active)
    {
        var audioTimer = meterText.Get<SoundSource>();
        if (!active)
            audioTimer.Stop();
        else if (!audioTimer.IsPlaying)
            audioTimer.Play();
    }

    public void ToggleAmmoGUI(bool active)
    {
        ammunition.Owner.Active = active;
        // The boost needs both a number of leaves and a value; with either at zero there is no
        // power to show.
        ToggleLeafPowerGUI(active && Hero.numberLeafBoost > 0 && Hero.valueLeafBoost > 0);
    }

    public void ToggleLeafPowerGUI(bool active)
    {
        // Only switching on is refused outside the story; switching off works in every mode.
        if (active && !Level.IsStory())
            return;

        isLeafTalent = leafTalentPowerText.Owner.Active = active;
        // Same maximum and size as the ammunition bar, so equal values give equal lengths. They
        // are copied at this call and do not follow later changes.
        leafPowerSlider.Max = ammunition.Max;
        leafPowerSlider.Widget.Size = ammunition.Widget.Size;
    }

    private void MeterTextManager()
    {
        if (Boss is { } boss)
        {
            // With 30 of 60 seconds left, spent is 0.5 and the scale 1 + 2 * 0.25 = 1.5; at zero
            // it reaches 3. Squaring keeps the growth small at first. The sine is clamped, so the
            // colour rests on warningTextColor for half of each pulse.
            var left = LevelManager.enemyTimeToKill;
            // Time given back beyond the limit would otherwise swell it the wrong way, without bound.
            var spent = Maths.Clamp01(1 - left / boss.timeToKill);
            var pulse = Color.Lerp(warningTextColor, warningTextColorBis, Maths.Clamp01(MathF.Sin(TimerPulseRate * left)));
            ShowOnMeter(Math.Max(Maths.Round(left), 0), 's', pulse, 1 + TimerGrowth * spent * spent);
        }
        else if (!Hero.isDead && !Level.enemyToSpawn)
            ShowOnMeter(Level.GetDistanceTraveled(), 'm', defaultTextColor, 1);
    }

    private void ShowOnMeter(int value, char unit, Color color, float scale)
    {
        if (shownOnMeter != (value, unit))
            meterText.Value = $"{value}{unit}";

        shownOnMeter = (value, unit);
        // Colour and scale change even while the rounded number stays the same, so they are set on
        // every call.
        meterText.Color = color;
        Meter.Scale = new Vector2(scale * scaleInitial);
    }

    private void MeterBarManager()
    {
        if (!Level.IsStory())
            return;

        meterTravelled.Value = Level.GetDistanceTraveled();
        meterTravelled.Fill!.Color = Level.blockPhase ? Color.White : warningTextColor;
    }

    private void HeroHealthManager()
    {
        heroHealthSlider.Follow(Hero.HealthRatio);
        if (shownHealth != (Hero.healthPoint, Hero.healthPointMax))
            heroHealthText.Value = $"{Hero.healthPoint} / {Hero.healthPointMax}";

        shownHealth = (Hero.healthPoint, Hero.healthPointMax);
    }

    private void ShowLeafPower()
    {
        // Rounded down: a coefficient of 1.5 and a value of 3 give 4.5, shown as +4.
        var power = (int)MathF.Floor(Hero.coefLeafBoost * Hero.valueLeafBoost);
        if (power != shownLeafPower)
            leafTalentPowerText.Value = $"+{power}";

        shownLeafPower = power;
        leafPowerSlider.Owner.Active = isLeafTalent && Boss is not null;
        if (!leafPowerSlider.Owner.Active)
            return;

        // Capped by the ammunition left: 8 boosted leaves with 5 shots fill the bar to 5.
        leafPowerSlider.Value = MathF.Min(Hero.numberLeafBoost, ammunition.Value);
        // Numbers the sixths of a second, so the random colour holds for one step: a time of 2.4
        // gives 14, and 15 begins at 2.5.
        var flicker = (int)(TimeManager.time * FlickersPerSecond);
        if (flicker == shownFlicker)
            return;

        shownFlicker = flicker;
        leafPowerSlider.Fill!.Color = Color.Lerp(leafTalentColorMin, leafTalentColorMax, CosmeticDice.Value());
    }
}
