namespace Tilo.Game;

/// <summary>A world's sky: it moves as a story run goes on, and takes the light from dawn through midday to dusk.</summary>
public class BackgroundAmbient : Component
{
    /// <summary>An arcade run has no end, so its sky stays as it is this far into a story.</summary>
    private const float ArcadeProgress = 0.25f;

    public Color dawnColor = Color.White;
    public Color middayColor = Color.White;
    public Color duskColor = Color.White;

    /// <summary>Dawn lasts for the first of this many parts of the run, and dusk for the last.</summary>
    public int numberPart = 20;

    private Material? myMaterial;
    private float partLevel;

    /// <summary>How far the sky's picture has slid, in views, at a progress from 0 to 1.</summary>
    protected virtual Vector2 MovingPosition(float ratioDistance) => Vector2.Zero;

    protected virtual void Show(Vector2 offset)
    {
        if (myMaterial is null)
            return;

        CameraManager.cameraManager!.Cover(Get<Sprite>());
        myMaterial.TextureOffset = offset;
    }

    protected override void OnFirstFrame()
    {
        myMaterial = Find<Sprite>()?.OwnMaterial();

        // It is given the light's colour directly, and must not get it twice.
        myMaterial?.Lit = false;
        if (_GameData.isStory)
            partLevel = numberPart == 0 ? 0 : Level.GetDistanceLastBoss() / numberPart;
        SetLight(middayColor);
    }

    protected override void OnFrame()
    {
        if (TimeManager.paused || Hero.isDead || LevelManager.endingScene)
            return;

        if (!_GameData.isStory)
        {
            Show(MovingPosition(ArcadeProgress));
            return;
        }

        var distance = MathF.Min(Level.distanceTraveled, Level.GetDistanceLastBoss());
        Show(MovingPosition(distance / Level.GetDistanceLastBoss()));
        if (partLevel > 0)
            SetLight(LightAfter(distance / partLevel));
    }

    private Color LightAfter(float parts) => parts < 1
        ? Color.Lerp(dawnColor, middayColor, parts)
        : Color.Lerp(middayColor, duskColor, Maths.Clamp01(parts - (numberPart - 1)));

    private void SetLight(Color light)
    {
        Graphics.Camera!.AmbientLight = light;
        myMaterial?.Color = light;
    }
}
