namespace Tilo.Game;

/// <summary>A jump press: a finger on the left half of the screen, or the jump key or button.</summary>
public readonly record struct TouchLeft(int leftId, Vector2 leftTouchPosition) : ICommand;
