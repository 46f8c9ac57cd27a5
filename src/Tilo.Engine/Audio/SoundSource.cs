namespace Tilo.Engine;

/// <summary>Plays its own sound, and one-shots on top of it, in real time. Deactivation stops them all.</summary>
[HookOrder(Create = HookOrderAttribute.Engine)]
public sealed class SoundSource : Component
{
    /// <summary>What <see cref="Play()"/> plays. Changing it does not disturb what is playing.</summary>
    public Sound? Sound { get; set; }

    /// <summary>From 0 to 1, for the one-shots too.</summary>
    public float Volume { get; set; } = 1;

    /// <summary>The playing speed: 2 is an octave higher and half as long.</summary>
    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>A muted source goes on keeping time.</summary>
    public bool Muted { get; set; }

    /// <summary>Sends its effects through <see cref="Mixer.Interface"/>.</summary>
    public bool IsInterface { get; set; }

    /// <summary>Whether every activation plays the sound.</summary>
    public bool AutoPlay { get; set; }

    /// <summary>While set, everything on the source holds its place.</summary>
    public bool IsPaused { get; set; }

    /// <summary>Whether the source's sound or any one-shot is under way.</summary>
    public bool IsPlaying => PlaybackCount > 0 && !IsPaused;

    /// <summary>The mixer group that the source's sound goes through.</summary>
    public MixerGroup Group => Sound is MusicPiece ? Audio.Music : IsInterface ? Audio.Interface : Audio.Effects;

    internal int PlaybackCount { get; set; }

    private bool CanPlay => Enabled && Owner.IsLive;

    /// <summary>Starts the source's sound from its beginning.</summary>
    public void Play()
    {
        Audio.Stop(this, oneShotsToo: false);
        IsPaused = false;
        if (Sound is not null && CanPlay)
            Audio.Start(this, Sound, volume: 1, isOneShot: false);
    }

    /// <summary>Makes a sound and a volume the source's own, and starts it.</summary>
    public void Play(Sound? sound, float volume = 1)
    {
        Sound = sound;
        Volume = volume;
        Play();
    }

    /// <summary>Plays a sound once, over whatever is playing.</summary>
    public void PlayOneShot(Sound? sound, float volume = 1)
    {
        if (sound is not null && CanPlay)
            Audio.Start(this, sound, volume, isOneShot: true);
    }

    /// <summary>Stops the source's sound and its one-shots.</summary>
    public void Stop() => Audio.Stop(this, oneShotsToo: true);

    /// <summary>Stops whatever this source plays of one sound, one-shots included, and leaves the rest.</summary>
    public void Stop(Sound sound) => Audio.Stop(this, oneShotsToo: true, only: sound);

    /// <summary>Sets the pitch to 1 plus a random amount, so that a repeated sound does not tire the ear.</summary>
    public void VaryPitch(float min = -0.25f, float max = 0.35f) => Pitch = 1 + CosmeticDice.Range(min, max);

    /// <summary>Starts the source's sound at a slightly random pitch.</summary>
    public void PlayVaried()
    {
        VaryPitch();
        Play();
    }

    /// <summary>Adds a sound on top, at a slightly random pitch.</summary>
    public void PlayVaried(Sound? sound, float volume = 1)
    {
        VaryPitch();
        PlayOneShot(sound, volume);
    }

    protected override void OnActivate()
    {
        if (AutoPlay)
            Play();
    }

    protected override void OnDeactivate() => Stop();
}
