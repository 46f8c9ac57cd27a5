namespace Tilo.Game;

/// <summary>A shot press, at a place on the screen.</summary>
public sealed record TouchRight(int rightId, Vector2 rightTouchPosition) : Command;
