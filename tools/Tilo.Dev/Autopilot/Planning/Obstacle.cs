namespace Tilo.Dev;

/// <summary>A shape at the place where it is expected in one tick.</summary>
/// <param name="Id">The same in every tick.</param>
/// <param name="Effect">What touching it does.</param>
/// <param name="Outline">The shape as it was seen.</param>
/// <param name="Shift">How far it will have moved since.</param>
/// <param name="OriginY">The height of its object as it was seen.</param>
public readonly record struct Obstacle(int Id, Effect Effect, Outline Outline, Vector2 Shift, float OriginY = 0)
{
    public Rect Bounds { get; } = new(Outline.Min + Shift, Outline.Max + Shift);
}
