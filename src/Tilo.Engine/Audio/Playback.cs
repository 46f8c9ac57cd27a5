namespace Tilo.Engine;

/// <summary>One sound that a source is playing, as the game sees it.</summary>
internal record struct Playback(SoundSource Source, Sound Sound, float Volume, bool IsOneShot)
{
    private float position;

    /// <summary>Its place on the <see cref="CueBoard"/>.</summary>
    public int Slot { get; set; }

    public readonly bool IsOver => !Loops && position >= Sound.Length;

    public readonly SoundCue Cue =>
        new(Sound, Source.Muted ? 0 : Math.Clamp(Source.Volume, 0, 1) * Volume, Speed, Loops)
        {
            IsInterface = Source.IsInterface,
        };

    private readonly float Speed => Source.IsPaused ? 0 : MathF.Max(0, Source.Pitch);

    private readonly bool Loops => Source.Loop && !IsOneShot;

    public void Advance(float realSeconds)
    {
        position += realSeconds * Speed;
        if (Loops)
            position %= Sound.Length;
    }
}
