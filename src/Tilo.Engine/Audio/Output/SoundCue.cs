namespace Tilo.Engine;

/// <summary>What one channel of the device should be playing. A cue without a sound asks for silence.</summary>
internal readonly record struct SoundCue(Sound? Sound, float Gain, float Speed, bool Loops)
{
    /// <summary>Tells one start from the next, even of the same sound.</summary>
    public int Serial { get; init; }

    public bool IsInterface { get; init; }
}
