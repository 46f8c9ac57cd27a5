/*
 * CountDown places the bubble where the timer's meter is and starts the clock, which OnFrame runs
 * down until it switches the object off. Until the last second the bubble sways and shows the
 * seconds left; then it swells briefly and collapses. After each resize it is moved again into
 * clear space, since its bounds have changed.
 */
namespace Tilo.Game;

/// <summary>The wobbling bubble under the boss timer that counts down the seconds won from clouds.</summary>
public sealed class BonusTimeLabel : Component
{
    private const float SwellFrom = 1;
    private const float CollapseFrom = 0.25f;
    private const float SmallestScale = 0.01f;

    public required Text text;

    private float timeLeft;
    private float phase;
    private int shownSeconds;
    private Vector2 meterOffset;

    public void CountDown(float seconds)
    {
        var meter = Hud.meterText.Owner.Parent!;
        Owner.SetParent(meter.Parent, keepWorldPose: false);
        Owner.LocalPosition = Vector2.Zero;

        var (own, reference) = (Get<Widget>(), meter.Get<Widget>());
        (own.AnchorMin, own.AnchorMax, own.Pivot) = (reference.AnchorMin, reference.AnchorMax, reference.Pivot);
        own.Offset = meterOffset = reference.Offset;

        timeLeft = seconds;
        phase = CosmeticDice.Range(MathF.PI, 1.5f * MathF.PI);
        Wobble();
        HangBelowTheTimer();
    }

    protected override void OnFrame()
    {
        // The last second adds about 0.75 * 0.5 = 0.375 to the scale, then takes off about 0.25 *
        // 2.5 = 0.625.
        if (timeLeft >= SwellFrom)
            Wobble();
        else
            Resize(Owner.Scale + new Vector2((timeLeft > CollapseFrom ? 0.5f : -2.5f) * TimeManager.deltaTime));

        timeLeft -= TimeManager.deltaTime;
        if (timeLeft <= 0)
            Owner.Active = false;
        else
            HangBelowTheTimer();
    }

    /// <summary>The timer swells as it runs out, and must be read all the while.</summary>
    private void HangBelowTheTimer()
    {
        var own = Get<Widget>();
        // Starting again from the meter's own offset keeps the shifts of successive frames from
        // adding up.
        own.Offset = meterOffset;
        own.Offset += Hud.ShiftIntoClearSpace(own.ScreenRect, self: Owner) / Canvas.PixelsPerUnit;
    }

    private void Wobble()
    {
        var sway = new Vector2(MathF.Sin(1.6f * TimeManager.time + phase), MathF.Sin(1.5f * TimeManager.time));
        Resize(new Vector2(1.1f) + 0.1f * sway);

        // Rounded up, so 2.3 seconds left reads +3s; the text is set only when that number
        // changes.
        var seconds = (int)MathF.Ceiling(timeLeft);
        if (seconds != shownSeconds)
            (shownSeconds, text.Value) = (seconds, $"+{seconds}s");
    }

    /// <summary>Scales the bubble around a text that keeps its size.</summary>
    private void Resize(Vector2 scale)
    {
        // The floor keeps the scale above zero, which the division below needs.
        Owner.Scale = Vector2.Max(scale, new Vector2(SmallestScale));
        text.Owner.Scale = Vector2.One / Owner.Scale;
    }
}
