namespace Tilo.Engine;

/// <summary>A pad's button by its place, whatever is printed on it. Triggers count as buttons.</summary>
public enum PadButton
{
    South, East, West, North,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    Up, Down, Left, Right,
    Start, Back,
}
