namespace Tilo.Game;

/// <summary>A murk over the whole view that mud thickens and time clears.</summary>
public sealed class MudScreen : Component
{
    private const float ThickestAlpha = 0.99f;

    /// <summary>The colour of the mud, with the alpha of clean water.</summary>
    public Color cleanColor = Color.White;

    /// <summary>The seconds that a full layer takes to clear.</summary>
    public float cleaningSpeed = 1;

    public static MudScreen? mudScreen { get => field.Alive(); private set; }

    public float currentMud { get; private set; }

    public void AddMud(float value) => currentMud = MathF.Min(1, currentMud + value);

    protected override void OnCreate() => mudScreen ??= this;

    protected override void OnFrame()
    {
        var mySprite = Get<Sprite>();
        mySprite.Tint = Color.Lerp(cleanColor, cleanColor.WithAlpha(ThickestAlpha), currentMud);
        ScreenFilm.Cover(mySprite);
        currentMud = MathF.Max(0, currentMud - TimeManager.deltaTime / cleaningSpeed);
    }
}
