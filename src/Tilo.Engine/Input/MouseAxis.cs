namespace Tilo.Engine;

/// <summary>A movement of the mouse that an action can answer with.</summary>
public enum MouseAxis
{
    None,
    X,
    Y,
    Wheel,
}
