namespace Tilo.Engine;

/// <summary>The mouse, a finger or a pad's cursor in one frame, in screen pixels.</summary>
public readonly record struct Pointer(Vector2 Position, Vector2 Delta, bool Held);
