namespace Tilo.Game;

/// <summary>A finger or a button was let go.</summary>
public sealed record EndTouch(int fingerId) : Command;
