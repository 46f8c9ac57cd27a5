namespace Tilo.Dev;

/// <summary>What the player does with the keys at the end of a tick.</summary>
public enum Move : byte
{
    None,
    Jump,
    Up,
    Down,
}
