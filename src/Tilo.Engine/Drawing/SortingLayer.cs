namespace Tilo.Engine;

/// <summary>The layers of the picture, from back to front.</summary>
public enum SortingLayer
{
    Sky,
    Background,
    Decor,
    Ground,
    Default,
    Obstacle,
    Enemy,
    Pickup,
    Player,
    Effects,
    Foreground,
    Overlay,
    Interface,
}
