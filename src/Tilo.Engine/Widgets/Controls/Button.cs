namespace Tilo.Engine;

/// <summary>Calls a method when it is clicked or submitted.</summary>
public sealed class Button : Control, IClickable
{
    public MethodCall? OnClick { get; set; }

    /// <summary>For code that wires a button itself; raised after <see cref="OnClick"/>.</summary>
    public event Action? Clicked;

    void IClickable.OnClick(Pointer pointer) => OnSubmit();

    /// <summary>Presses it from code, for a key that the keys' own submit does not cover.</summary>
    public void Submit() => OnSubmit();

    internal override void OnSubmit()
    {
        if (!Interactable)
            return;

        OnClick?.Invoke();
        Clicked?.Invoke();
    }
}
