namespace Tilo.Engine;

/// <summary>Hears of presses on its widget, on the widgets below it, or on a collider of its object.</summary>
public interface IPressable
{
    void OnPress(Pointer pointer);

    /// <summary>The press is over, wherever the pointer is now, or has turned into another component's drag.</summary>
    void OnRelease(Pointer pointer)
    {
    }
}
