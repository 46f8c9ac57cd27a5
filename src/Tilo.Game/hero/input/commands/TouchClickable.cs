namespace Tilo.Game;

/// <summary>A press, at a place in the world, on an object of the touch layer.</summary>
public sealed record TouchClickable(Vector2 touchPosition, SceneObject target) : Command;
