namespace Tilo.Game;

/// <summary>A shot press, at a place on the screen.</summary>
public readonly record struct TouchRight(int rightId, Vector2 rightTouchPosition) : ICommand;
