namespace Tilo.Game;

/// <summary>The overlay that types the world's name while the hero parachutes in, and then starts the level.</summary>
public sealed class StartLevel : Component
{
    private const float ParachuteGravity = 0.1f;

    public required Text levelName;
    public float delayBeforeStart = 1;
    public float delayDisparitionText = 1.5f;

    private Image myImage = null!;
    private float startingTime;
    private bool disappearCalled;

    protected override void OnCreate() => myImage = Get<Image>();

    protected override void OnFirstFrame()
    {
        // The overlay's clip is written in game seconds.
        Get<Animator>().Speed = 1 / Scaled(1);
        startingTime = TimeManager.time;
        myImage.CatchesPointer = true;

        Hero.myRb.GravityScale = ParachuteGravity;
        Hero.Position = new Vector2(0, CameraManager.cameraUpPosition + 1);
        Hero.ActiveParachute(true);

        Run(TypeName(_GameData.currentLevelName ??= "Nameless Level"));
        levelName.Enabled = true;
    }

    protected override void OnFrame()
    {
        if (disappearCalled || TimeManager.time <= startingTime + delayBeforeStart)
            return;

        disappearCalled = true;
        myImage.CatchesPointer = false;
        Level.StartLevel();
        Run(FadeName());
    }

    /// <summary>Goes by the clock, so that a name with more letters than there are frames is still done in time.</summary>
    private IEnumerator<Wait> TypeName(string name)
    {
        var secondsPerLetter = delayBeforeStart / 2 / name.Length;
        levelName.Value = "";
        while (levelName.Value.Length < name.Length)
        {
            var due = 1 + (int)((TimeManager.time - startingTime) / secondsPerLetter);
            levelName.Value = name[..Math.Min(due, name.Length)];
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> FadeName()
    {
        while (levelName.Color.A > 0)
        {
            var alpha = levelName.Color.A - TimeManager.deltaTime / delayDisparitionText;
            levelName.Color = levelName.Color with { A = MathF.Max(0, alpha) };
            yield return Wait.Frame;
        }

        Owner.Active = false;

        // It opens the world once a visit, over the whole screen: its pixels would otherwise be held through all of it.
        myImage.Picture?.Release();
    }
}
