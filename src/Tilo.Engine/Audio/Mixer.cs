using System.Runtime.InteropServices;

namespace Tilo.Engine;

/// <summary>
/// Keeps the time of every playing sound on the game's thread, so that the rules behave alike with and without a device,
/// and mixes them for whichever thread the device calls from.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 48000;

    private readonly List<Playback> playbacks = [];
    private readonly CueBoard board = new();
    private MixerOutput? output;

    /// <summary>The group of all looping scores.</summary>
    public MixerGroup Music { get; } = new("musicVolume");

    /// <summary>The group of sources that must stay audible while the effects are muffled or cut.</summary>
    public MixerGroup Interface { get; } = new("interfaceVolume");

    /// <summary>The group of everything else.</summary>
    public MixerGroup Effects { get; } = new("sfxVolume");

    /// <summary>Fills a buffer with the next interleaved stereo samples. One thread, any thread, may call this.</summary>
    public void Render(Span<float> stereo) => (output ??= new MixerOutput(board, Music, Effects, Interface)).Render(stereo);

    /// <summary>Moves every sound on by a frame.</summary>
    internal void Advance(float realSeconds)
    {
        for (var i = playbacks.Count - 1; i >= 0; i--)
        {
            ref var playback = ref CollectionsMarshal.AsSpan(playbacks)[i];
            playback.Advance(realSeconds);
            if (!playback.IsOver)
                continue;

            board.LetRingOut(playback.Slot);
            Forget(i);
        }
    }

    /// <summary>Tells the device what the sources want, now that the frame has finished setting them up.</summary>
    internal void Publish()
    {
        foreach (var playback in playbacks)
            board.Update(playback.Slot, playback.Cue);
        board.Publish();
    }

    internal void Start(SoundSource source, Sound sound, float volume, bool isOneShot)
    {
        var playback = new Playback(source, sound, volume, isOneShot);
        playback.Slot = board.Claim(playback.Cue);
        playbacks.Add(playback);
        source.PlaybackCount++;
    }

    internal void Stop(SoundSource source, bool oneShotsToo, Sound? only = null)
    {
        for (var i = playbacks.Count - 1; i >= 0 && source.PlaybackCount > 0; i--)
        {
            if (playbacks[i].Source != source || (playbacks[i].IsOneShot && !oneShotsToo)
                || (only is not null && playbacks[i].Sound != only))
                continue;

            board.Cut(playbacks[i].Slot);
            Forget(i);
        }
    }

    private void Forget(int index)
    {
        playbacks[index].Source.PlaybackCount--;
        playbacks.RemoveAt(index);
    }
}
