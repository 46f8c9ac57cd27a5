namespace Tilo.Engine;

/// <summary>A control that the keys turn rather than leave, such as a carousel; submitting confirms what it shows.</summary>
public sealed class Dial : Control
{
    /// <summary>Up and down turn it; otherwise left and right do.</summary>
    public bool IsVertical { get; set; }

    /// <summary>One step: +1 to the right or downwards, -1 back.</summary>
    public event Action<int>? Turned;

    public event Action? Submitted;

    /// <summary>Where its focus is drawn, which is what the player sees of it.</summary>
    public override Vector2 ScreenCenter => FocusRing is { } ring ? CenterOf(ring.Owner) : base.ScreenCenter;

    /// <summary>The pointer reaches it through its children only, so that its rectangle covers nothing.</summary>
    internal override bool TakesPointer => false;

    internal override bool OnMove(Vector2 direction)
    {
        var step = IsVertical ? -direction.Y : direction.X;
        if (step == 0)
            return false;

        Turned?.Invoke(MathF.Sign(step));
        return true;
    }

    internal override void OnSubmit()
    {
        if (Interactable)
            Submitted?.Invoke();
    }
}
