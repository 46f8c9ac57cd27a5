/*
 * Filters a voice's blocks in place: low-pass, then high-pass, then band-pass, skipping those the
 * layer has no sweep for. The filters remember past samples from one Apply to the next, so blocks
 * must come in order. Reset must come before another layer or note, since a sweep that stands
 * still is tuned only on the first block after it.
 */
using NAudio.Dsp;

namespace Tilo.Engine;

/// <summary>A voice's low-, high- and band-pass, each following its layer's sweep.</summary>
internal sealed class VoiceFilters
{
    private const float LowestHertz = 20;
    private const float HighestHertz = 20000;

    private readonly BiQuadFilter low = Idle();
    private readonly BiQuadFilter high = Idle();
    private readonly BiQuadFilter band = Idle();
    /// <summary>
    /// Filters what the first band-pass puts out, so it needs a memory of its own.
    /// </summary>
    private readonly BiQuadFilter secondBand = Idle();
    private bool isTuned;

    public void Reset()
    {
        low.ResetState();
        high.ResetState();
        band.ResetState();
        secondBand.ResetState();
        isTuned = false;
    }

    public void Apply(Span<float> block, SoundLayer layer, in SynthNote note, float progress)
    {
        if (layer.Low is { } lowSweep)
        {
            if (lowSweep.Moves || !isTuned)
                low.UpdateLowPassFilter(Mixer.SampleRate, Cutoff(lowSweep, note, progress, note.Brightness), layer.Sharpness);
            low.Transform(block, block);
        }

        if (layer.High is { } highSweep)
        {
            if (highSweep.Moves || !isTuned)
                high.UpdateHighPassFilter(Mixer.SampleRate, Cutoff(highSweep, note, progress), layer.Sharpness);
            high.Transform(block, block);
        }

        if (layer.Band is { } bandSweep)
        {
            // One pass lets so much of white noise's treble through that every band of it would hiss.
            Pass(band, bandSweep, block, layer, note, progress);
            if (layer.Wave == Waveform.Noise)
                Pass(secondBand, bandSweep, block, layer, note, progress);
        }

        // Set only at the end, because each filter above tests it.
        isTuned = true;
    }

    private static BiQuadFilter Idle() => BiQuadFilter.LowPassFilter(Mixer.SampleRate, HighestHertz, 1);

    /// <summary>
    /// For a note of 440 Hz, "x4" at a detune of 1 and a factor of 0.5 gives 880 Hz; "x100" at a
    /// factor of 1 would give 44000 and is held at 20000.
    /// </summary>
    private static float Cutoff(Sweep sweep, in SynthNote note, float progress, float factor = 1) =>
        Math.Clamp(sweep.At(progress, note.Hertz) * note.Detune * factor, LowestHertz, HighestHertz);

    private void Pass(BiQuadFilter filter, Sweep sweep, Span<float> block, SoundLayer layer, in SynthNote note, float progress)
    {
        if (sweep.Moves || !isTuned)
            filter.UpdateBandPassFilter(Mixer.SampleRate, Cutoff(sweep, note, progress), layer.Sharpness);
        filter.Transform(block, block);
    }
}
