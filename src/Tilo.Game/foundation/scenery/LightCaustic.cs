namespace Tilo.Game;

/// <summary>A pattern of light over the whole view that sways and glimmers in time with the riptide.</summary>
public sealed class LightCaustic : Component
{
    /// <summary>A little more than the view, for when it shakes.</summary>
    private const float Coverage = 1.05f;
    private const float TilesHigh = 1.5f;

    private Sprite mySprite = null!;
    private float frequence;

    protected override void OnFirstFrame()
    {
        mySprite = Get<Sprite>();
        frequence = Scenes.Find<Riptide>()?.switchingSpeed ?? 1;
    }

    protected override void OnFrame()
    {
        var camera = CameraManager.cameraManager!;
        var picture = mySprite.Picture!.Bounds;
        Owner.Scale = camera.ViewSize * Coverage / picture.Size;
        Position = camera.cameraInitPosition - picture.Center * Owner.Scale;

        var time = TimeManager.time;
        var (sine, cosine) = MathF.SinCos(frequence * time);
        var tiles = TilesHigh * camera.ViewSize / camera.ViewSize.Y;
        var myLight = mySprite.OwnMaterial();
        myLight.TextureOffset = new Vector2(-0.15f * cosine - 0.1f * time, -0.05f * sine);
        myLight.TextureScale = tiles * (Vector2.One + 0.1f * new Vector2(sine, MathF.Cos(1.1f * frequence * time)));
        myLight.Color = myLight.Color.WithAlpha(0.5f - 0.25f * cosine);
    }
}
