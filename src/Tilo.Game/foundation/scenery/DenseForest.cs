namespace Tilo.Game;

/// <summary>Foliage along the top of the view that closes in from the right as a story run goes on.</summary>
public sealed class DenseForest : Component
{
    /// <summary>In an arcade run the foliage covers this share of the view for good.</summary>
    private const float ArcadeCover = 0.25f;

    public required Drawable foreground;
    public required Material lightMaterial;
    public required Material denseMaterial;

    private Particles myParticle = null!;

    protected override void OnCreate()
    {
        myParticle = Get<Particles>();
        foreground.Material = _GameData.isStory ? ByMode(lightMaterial, denseMaterial, denseMaterial) : denseMaterial;
    }

    protected override void OnFirstFrame() => Place();

    protected override void OnFrame() => Place();

    private void Place()
    {
        var camera = CameraManager.cameraManager!;
        var cover = _GameData.isStory ? Maths.Clamp01(Level.distanceTraveled / Level.GetDistanceLastBoss()) : ArcadeCover;
        myParticle.Radius = camera.ViewSize.X / 2;
        Position = new Vector2(camera.xOffset + camera.ViewSize.X * (1 - cover), CameraManager.cameraUpPosition);
    }
}
