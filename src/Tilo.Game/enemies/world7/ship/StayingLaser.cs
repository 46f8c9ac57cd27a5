namespace Tilo.Game;

/// <summary>A beam of the ship's, which crosses the view at once and then swells to its height.</summary>
public sealed class StayingLaser : HurtingBeam
{
    private const float CrossingSeconds = 0.25f;
    private const float FadeSeconds = 0.5f;

    /// <summary>Rounds off the near end.</summary>
    public required SceneObject flare;

    private float initialVolume;

    private SoundSource myAudio => field ??= Get<SoundSource>();

    public IEnumerator<Wait> Shine(float stayingTime, float growingTime, float endHeight)
    {
        var sprite = Get<Sprite>();
        for (var elapsed = 0f; elapsed < stayingTime; elapsed += TimeManager.deltaTime)
        {
            var height = Maths.Lerp(0, endHeight, elapsed / growingTime);
            sprite.Size = new Vector2(Maths.Lerp(0, CameraManager.ViewBounds.Width, elapsed / CrossingSeconds), height);
            flare.Scale = new Vector2(height);
            myAudio.Volume = Maths.Lerp(0, initialVolume, (stayingTime - elapsed) / FadeSeconds);
            yield return Wait.Frame;
        }
    }

    protected override void OnCreate() => initialVolume = myAudio.Volume;
}
