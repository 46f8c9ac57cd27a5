namespace Tilo.Game;

/// <summary>Something far away that bobs across the view, from left to right, over the run.</summary>
public sealed class BackgroundSubmarine : BackgroundAmbient
{
    protected override Vector2 MovingPosition(float ratioDistance) =>
        new(float.Lerp(0.575f, -0.575f, ratioDistance), MathF.Sin((ratioDistance + 1) * MathF.PI * 10) * 0.025f);
}
