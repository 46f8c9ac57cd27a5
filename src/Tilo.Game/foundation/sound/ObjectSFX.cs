namespace Tilo.Game;

/// <summary>Plays a level object's own sound from just before it scrolls into view until it has left.</summary>
public sealed class ObjectSFX : Component
{
    private const float StartMargin = 3.5f;
    private const float StopMargin = 1;

    /// <summary>Start at once, instead of fading in over <see cref="delayPlay"/> seconds.</summary>
    public bool clearPlay;
    public float delayPlay;

    /// <summary>Stop at once, instead of fading out over <see cref="delayStop"/> seconds.</summary>
    public bool clearStop;
    public float delayStop;

    private SoundSource sound = null!;
    private float soundVolume;
    private bool started;
    private bool stopped;

    protected override void OnCreate()
    {
        sound = Get<SoundSource>();
        soundVolume = sound.Volume;
    }

    protected override void OnActivate()
    {
        (started, stopped) = (false, false);

        // A pooled copy comes back faded out from its last pass.
        sound.Volume = soundVolume;
    }

    protected override void OnFrame()
    {
        if (!started && Position.X < CameraManager.cameraRightPosition + StartMargin)
            Arrive();
        if (!stopped && Position.X < CameraManager.cameraLeftPosition - StopMargin)
            Leave();
    }

    private void Arrive()
    {
        started = true;
        if (clearPlay)
            sound.Play();
        else
            Run(_StaticFunction.AudioFadeIn(sound, soundVolume, delayPlay));
    }

    private void Leave()
    {
        stopped = true;

        // A fade-in still under way would pull against the fade-out.
        StopRoutines();
        if (clearStop)
            sound.Stop();
        else
            Run(_StaticFunction.AudioFadeOut(sound, 0, delayStop));
    }
}
