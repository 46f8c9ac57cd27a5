namespace Tilo.Game;

/// <summary>A night sky that sinks by half a view over the run.</summary>
public sealed class BackgroundNight : BackgroundAmbient
{
    protected override Vector2 MovingPosition(float ratioDistance) => new(0, ratioDistance / 2);
}
