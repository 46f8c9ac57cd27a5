namespace Tilo.Game;

/// <summary>Gives a scene its own acoustics, and undoes whatever the last one left in the mixer.</summary>
public sealed class SoundSnapshot : Component
{
    public MixerSnapshot musicSnap = new();
    public MixerSnapshot sfxSnap = new();

    protected override void OnFirstFrame()
    {
        Audio.Music.Apply(musicSnap);
        Audio.Effects.Apply(sfxSnap);
    }
}
