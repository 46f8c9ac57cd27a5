namespace Tilo.Game;

/// <summary>A world's sky: it moves as a story run goes on, and takes the light from dawn through midday to dusk.</summary>
public class BackgroundAmbient : Component
{
    /// <summary>An arcade run has no end, so its sky stays as it is this far into a story.</summary>
    private const float ArcadeProgress = 0.25f;

    public Color dawnColor = Color.White;
    public Color middayColor = Color.White;
    public Color duskColor = Color.White;

    /// <summary>Skies that fade in over the day's. The light alone can only darken a blue sky, never warm it.</summary>
    public Drawable? dawnSky, duskSky;

    /// <summary>Dawn lasts for the first of this many parts of the run, and dusk for the last.</summary>
    public int numberPart = 20;

    private Material? myMaterial;
    private Sprite? daySky;
    private bool dawnHidesDay, duskHidesDay;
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
        daySky = CameraManager.cameraManager?.bgContainer.Children[0].Find<Sprite>();
        (dawnHidesDay, duskHidesDay) = (HidesDay(dawnSky), HidesDay(duskSky));
        if (_GameData.isStory)
            partLevel = numberPart == 0 ? 0 : Level.GetDistanceLastBoss() / numberPart;
        SetLight(dawn: 0, dusk: 0);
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
            SetLight(dawn: Maths.Clamp01(1 - distance / partLevel), dusk: Maths.Clamp01(distance / partLevel - (numberPart - 1)));
    }

    private static void FadeIn(Drawable? sky, float share)
    {
        sky?.Tint = Color.White.WithAlpha(share);
        sky?.Visible = share > 0;
    }

    /// <summary>An opaque sky over the whole view, drawn above the day's, leaves nothing of it to be seen.</summary>
    private bool HidesDay(Drawable? sky) =>
        sky is Gradient { FillsView: true } gradient && daySky is not null
        && Array.TrueForAll(gradient.Colors, static color => color.A >= 1)
        && (gradient.SortingLayer, gradient.Order).CompareTo((daySky.SortingLayer, daySky.Order)) > 0;

    private void SetLight(float dawn, float dusk)
    {
        var light = dawn > 0 ? Color.Lerp(middayColor, dawnColor, dawn) : Color.Lerp(middayColor, duskColor, dusk);
        FadeIn(dawnSky, dawn);
        FadeIn(duskSky, dusk);
        daySky?.Visible = !(dawnHidesDay && dawn >= 1 || duskHidesDay && dusk >= 1);
        Graphics.Camera.AmbientLight = light;
        myMaterial?.Color = light;
    }
}
