namespace Tilo.Game;

/// <summary>Routines that the whole game shares.</summary>
public static partial class _StaticFunction
{
    public const float LoadingOverlaySeconds = 1.5f;

    private const string LoadingOverlay = "shared/loading";

    /// <summary>Covers the screen for a moment, then changes to a scene: 0 for the menu, or a world's number.</summary>
    public static IEnumerator<Wait> LoadingScene(int scene)
    {
        Scenes.AddOverlay(LoadingOverlay);
        Scenes.Preload(scene);
        yield return Wait.RealSeconds(LoadingOverlaySeconds);
        Scenes.LoadAsync(scene);
        yield return Wait.Until(() => !Scenes.IsLoading);
    }

    /// <summary>A hit-stop, unless time stands still. The clock ends it, and leaves a pause taken meanwhile alone.</summary>
    public static void SleepGame(float millisecond)
    {
        if (Clock.Scale != 0)
            Clock.Freeze(millisecond / 1000);
    }

    /// <summary>Starts a silent source and raises its volume, by 1 in <paramref name="delay"/> game seconds.</summary>
    public static IEnumerator<Wait> AudioFadeIn(SoundSource? audio, float volumeMax, float delay)
    {
        if (audio is null || volumeMax < 0)
            yield break;

        volumeMax = Math.Min(volumeMax, 1);
        if (delay != 0 && !audio.IsPlaying)
        {
            audio.Volume = 0;
            audio.Play();
        }

        while (delay != 0 && audio.Volume < volumeMax)
        {
            audio.Volume += TimeManager.deltaTime / delay;
            yield return Wait.Frame;
        }

        audio.Volume = volumeMax;
    }

    /// <summary>Lowers a source's volume and then stops it. With no delay it only sets the volume.</summary>
    public static IEnumerator<Wait> AudioFadeOut(SoundSource? audio, float volumeMin, float delay)
    {
        if (audio is null || volumeMin > 1)
            yield break;

        volumeMin = Math.Max(volumeMin, 0);
        while (delay != 0 && audio.Volume > volumeMin)
        {
            audio.Volume -= TimeManager.deltaTime / delay;
            yield return Wait.Frame;
        }

        audio.Volume = volumeMin;
        if (delay != 0)
            audio.Stop();
    }

    /// <summary>Hides a widget for <paramref name="delay"/> game seconds, grows it past its size and snaps it back.</summary>
    public static IEnumerator<Wait> PopTransform(SceneObject? target, float maxScale, float transitionTime, float delay)
    {
        if (target is null)
            yield break;

        target.Scale = Vector2.Zero;
        if (delay > 0)
            yield return WaitGameSeconds(delay);

        yield return Wait.For(OverRealSeconds(transitionTime, share => target.Scale = new Vector2(maxScale * share)));
        target.Scale = Vector2.One;
    }

    /// <summary>Calls <paramref name="show"/> every frame with the share of the time gone by, and at last with 1.</summary>
    public static IEnumerator<Wait> OverRealSeconds(float seconds, Action<float> show)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += Clock.RealDelta)
        {
            show(elapsed / seconds);
            yield return Wait.Frame;
        }

        show(1);
    }

    /// <inheritdoc cref="OverRealSeconds"/>
    public static IEnumerator<Wait> OverGameSeconds(float seconds, Action<float> show)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += TimeManager.deltaTime)
        {
            show(elapsed / seconds);
            yield return Wait.Frame;
        }

        show(1);
    }

    /// <summary>Speeds an object up from rest, in units a game second each game second, until it has left the top of the view.</summary>
    public static IEnumerator<Wait> FlyOff(SceneObject flier, Vector2 acceleration)
    {
        for (var flown = 0f; flier.Y < CameraManager.cameraUpPosition; flown += TimeManager.deltaTime)
        {
            // At the speed of the frame's middle, which makes the way the same at any frame rate.
            flier.Position += acceleration * (flown + (TimeManager.deltaTime / 2)) * TimeManager.deltaTime;
            yield return Wait.Frame;
        }
    }

    /// <summary>Switches a whole tree off, or switches on its root and every branch that is off.</summary>
    public static void SetActiveRecursively(SceneObject rootObject, bool active)
    {
        rootObject.Active = active;

        // A hook may move children away, so the list is read anew at each step.
        for (var i = 0; i < rootObject.Children.Length; i++)
        {
            if (!rootObject.Children[i].IsLive)
                SetActiveRecursively(rootObject.Children[i], active);
        }
    }
}
