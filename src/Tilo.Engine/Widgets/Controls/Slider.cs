namespace Tilo.Engine;

/// <summary>A value between two limits, shown from left to right. One that is not interactable is a plain bar.</summary>
public sealed class Slider : Control, IDraggable
{
    private const float KeyStepShare = 0.1f;

    public float Min { get; set; }

    public float Max
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    } = 1;

    public bool WholeNumbers { get; set; }

    /// <summary>Kept within the limits. A change runs <see cref="OnChange"/>, whether the player or code made it.</summary>
    public float Value
    {
        get;
        set
        {
            var allowed = float.MaxNumber(Min, MathF.Min(WholeNumbers ? MathF.Round(value) : value, Max));
            if (allowed == field)
                return;

            field = allowed;
            OnChange?.Invoke(allowed);
        }
    }

    /// <summary>Stretched over the filled share of its parent.</summary>
    public Image? Fill { get; set; }

    /// <summary>Anchored at the value's place in its parent, whose width is the way that the pointer drags along.</summary>
    public Widget? Handle { get; set; }

    public MethodCall? OnChange { get; set; }

    /// <summary>How far the value is from the lower limit to the upper, from 0 to 1.</summary>
    public float Share => Max > Min ? (Value - Min) / (Max - Min) : 0;

    public override void OnPress(Pointer pointer)
    {
        base.OnPress(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(Pointer pointer)
    {
        var track = Handle?.Owner.Parent ?? Owner;
        var rect = Widget.RectOf(track);
        if (Interactable)
            Value = Maths.Lerp(Min, Max, (Widget.FromScreen(track, pointer.Position).X - rect.Min.X) / rect.Size.X);
    }

    internal override bool OnMove(Vector2 direction)
    {
        if (Interactable)
            Value += direction.X * (WholeNumbers ? 1 : KeyStepShare * (Max - Min));
        return direction.X != 0;
    }

    internal override void Arrange()
    {
        base.Arrange();
        if (Fill?.Widget is { } fill)
            fill.AnchorMax = fill.AnchorMax with { X = Share };
        if (Handle is { } handle)
            (handle.AnchorMin, handle.AnchorMax) = (handle.AnchorMin with { X = Share }, handle.AnchorMax with { X = Share });
    }
}
