namespace Tilo.Game;

/// <summary>A sun that rises on the left, climbs and sets on the right.</summary>
public sealed class BackgroundSun : BackgroundAmbient
{
    protected override Vector2 MovingPosition(float ratioDistance) =>
        new(float.Lerp(0.35f, -0.35f, ratioDistance), MathF.Sin((ratioDistance + 1) * MathF.PI) * 0.45f + 0.1f);

    /// <summary>Moves the sun itself: a picture stretched over the view would only be round on one shape of screen.</summary>
    protected override void Show(Vector2 offset) => Owner.LocalPosition = -offset * CameraManager.cameraManager!.ViewSize;
}
