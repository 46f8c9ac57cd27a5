namespace Tilo.Engine;

/// <summary>Follows the cues of one slot, ramping every change of gain so that nothing clicks.</summary>
internal sealed class MixerChannel
{
    private readonly SamplePlayhead samplePlayhead = new();
    private readonly float[] block = new float[MixerOutput.BlockSamples];
    private IPlayhead? playhead;
    private SoundCue last;
    private float gain;

    public void Play(SoundCue cue, MixerBus music, MixerBus effects, MixerBus ui)
    {
        if (cue.Serial != last.Serial || cue.Sound is null)
        {
            Mix(0, music, effects, ui);
            playhead = Open(cue.Sound);
            gain = cue.Gain;
        }

        if (cue.Speed > 0)
        {
            last = cue;
            Mix(cue.Gain, music, effects, ui);
            return;
        }

        // A pause fades out at the last speed and then holds its place.
        if (gain > 0 && cue.Serial == last.Serial)
            Mix(0, music, effects, ui);
        last = cue;
        gain = 0;
    }

    private IPlayhead? Open(Sound? sound)
    {
        // A silent channel must not keep the last sound's samples alive once its scene has released them.
        samplePlayhead.Rewind(null);
        return sound switch
        {
            MusicPiece piece => new Sequencer(piece.Score),
            SampledSound sampled => samplePlayhead.Rewind(sampled.Samples),
            _ => null,
        };
    }

    private void Mix(float targetGain, MixerBus music, MixerBus effects, MixerBus ui)
    {
        if (playhead is null)
            return;

        var bus = playhead is Sequencer ? music : last.IsInterface ? ui : effects;
        Array.Clear(block);
        if (!playhead.Read(block, last.Speed, bus.PitchShift, last.Loops))
        {
            playhead = null;
            samplePlayhead.Rewind(null);
        }
        Samples.Add(block, bus.Input, gain, targetGain);
        gain = targetGain;
    }
}
