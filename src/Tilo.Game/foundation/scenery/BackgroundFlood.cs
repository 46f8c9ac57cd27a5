namespace Tilo.Game;

/// <summary>Water that drifts sideways and rises by half a view over the run.</summary>
public sealed class BackgroundFlood : BackgroundAmbient
{
    private const float DriftPerSecond = 0.1f;

    private float offsetX;

    protected override Vector2 MovingPosition(float ratioDistance)
    {
        if (_GameData.isStory)
            offsetX = Maths.Repeat(offsetX + TimeManager.deltaTime * DriftPerSecond, 1);
        return new Vector2(offsetX, float.Lerp(0.25f, -0.25f, ratioDistance));
    }
}
