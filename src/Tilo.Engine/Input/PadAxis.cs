namespace Tilo.Engine;

/// <summary>One direction of a stick or of the directional cross; right and up are positive.</summary>
public enum PadAxis
{
    LeftX, LeftY,
    RightX, RightY,
    CrossX, CrossY,
}
