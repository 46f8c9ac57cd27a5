namespace Tilo.Game;

/// <summary>Eases the slider of its object to a fighter's health, taking a game second from where it last rested.</summary>
public sealed class HealthBar : Component
{
    private float settled;
    private float lerpingTime;

    public float Shown => Slider.Value;

    private Slider Slider => field ??= Get<Slider>();

    public void Show(float ratio) => (Slider.Value, settled, lerpingTime) = (ratio, ratio, 0);

    public void Follow(float ratio)
    {
        lerpingTime += TimeManager.deltaTime;
        if (Shown == ratio || lerpingTime >= 1)
            Show(ratio);
        else
            Slider.Value = Maths.Lerp(settled, ratio, lerpingTime);
    }
}
