/*
 * Grows and sinks a vine whose collider can block the hero's presses against the arm. One clock,
 * stopGrowingTime, picks the phase in OnFrame, and a click only sets it back to zero. ReduceAll,
 * called when the arm or the plant is done, starts Wither, which takes over Height and finally
 * deactivates the vine.
 */
using static Tilo.Game._StaticFunction;

namespace Tilo.Game;

/// <summary>A vine that grows into the way of the plant's arm. A click sinks it for a while.</summary>
public sealed class GrowingPlant : Component, IPressable
{
    private const float SproutHeight = 1.75f;

    // In units a game second.
    public float normalGrowingSpeed = 0.5f;
    public float hardGrowingSpeed = 0.75f;
    public float hellGrowingSpeed = 1;

    // After a click it sinks for half of these game seconds and waits for the rest.
    public float normalStopGrowingDuration = 3;
    public float hardStopGrowingDuration = 2.5f;
    public float hellStopGrowingDuration = 2;

    /// <summary>It withers away in half of these game seconds.</summary>
    public float timeToReduce = 1.5f;

    /// <summary>
    /// With a duration of 3, the vine sinks below 1.5, waits up to 3 and grows from there on.
    /// Activation starts it at 1.5, so a new vine waits first.
    /// </summary>
    private float stopGrowingTime;
    private float maxHeight;
    private bool reduction;

    public float Height
    {
        get;
        // The offset of half the height keeps the collider's foot in place while it stretches: a
        // height of 3 is centred at 1.5.
        private set
        {
            field = value;
            var (sprite, capsule) = (Get<Sprite>(), Get<CapsuleCollider>());
            sprite.Size = sprite.Size.WithY(value);
            (capsule.Size, capsule.Offset) = (capsule.Size.WithY(value), new Vector2(0, value / 2));
        }
    }

    private float growingSpeed => ByMode(normalGrowingSpeed, hardGrowingSpeed, hellGrowingSpeed);

    private float stopGrowingDuration => ByMode(normalStopGrowingDuration, hardStopGrowingDuration, hellStopGrowingDuration);

    public static void ReduceAll()
    {
        foreach (var vine in Scenes.FindAll<GrowingPlant>())
            vine.ReduceTotal();
    }

    public void OnPress(Pointer pointer)
    {
        if (!TimeManager.paused)
            Get<Animator>().Trigger("pressed");
        stopGrowingTime = 0;
    }

    protected override void OnActivate()
    {
        (Height, reduction, stopGrowingTime) = (SproutHeight, false, stopGrowingDuration / 2);
        maxHeight = Seed.DrawFullHeight();
    }

    protected override void OnFrame()
    {
        if (TimeManager.paused || Hero.isDead || reduction)
            return;

        var (isSinking, isGrowing) = (stopGrowingTime < stopGrowingDuration / 2, stopGrowingTime >= stopGrowingDuration);
        // Sinking takes two steps to growth's one. At a speed of 0.5 and a duration of 3, a click
        // costs the vine up to 1.5 units, but never takes it below the sprout.
        var step = growingSpeed * TimeManager.deltaTime;
        if (isSinking)
            Height = MathF.Max(SproutHeight, Height - 2 * step);
        else if (isGrowing && Height < maxHeight)
            Height += step;

        Get<Animator>().Set("waiting", !isSinking && !isGrowing);
        stopGrowingTime += TimeManager.deltaTime;
    }

    private void ReduceTotal()
    {
        if (!reduction)
            Run(Wither());
    }

    private IEnumerator<Wait> Wither()
    {
        // Set before the first wait, so that OnFrame stops changing Height and a second ReduceAll
        // starts no other routine.
        reduction = true;
        Get<Animator>().Trigger("dead");
        // The start is kept apart because each step overwrites Height, and the blend must run from
        // a fixed value.
        var grown = Height;
        yield return Wait.For(OverGameSeconds(timeToReduce / 2, share => Height = Maths.Lerp(grown, SproutHeight, share)));
        Owner.Active = false;
    }
}
