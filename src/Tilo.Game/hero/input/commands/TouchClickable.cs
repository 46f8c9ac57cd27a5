namespace Tilo.Game;

/// <summary>A press, at a place in the world, on an object of the touch layer.</summary>
public readonly record struct TouchClickable(Vector2 touchPosition, SceneObject target) : ICommand;
