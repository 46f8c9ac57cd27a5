namespace Tilo.Engine;

/// <summary>A box to tick.</summary>
public sealed class Toggle : Control, IClickable
{
    /// <summary>A change runs <see cref="OnChange"/>, whether the player or code made it.</summary>
    public bool IsOn
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            OnChange?.Invoke(value);
        }
    }

    /// <summary>Drawn only while the toggle is on.</summary>
    public Image? Tick { get; set; }

    public MethodCall? OnChange { get; set; }

    void IClickable.OnClick(Pointer pointer) => OnSubmit();

    internal override void OnSubmit() => IsOn ^= Interactable;

    internal override void Arrange()
    {
        base.Arrange();
        Tick?.Enabled = IsOn;
    }
}
