/*
 * Adds one layer, played for one note, to a buffer of interleaved left and right samples. Start
 * sets the note and clears what the last one left behind; AddTo then works block by block, where
 * Generate makes mono samples and Spread shapes their level and pans them. Time comes from
 * framesPlayed, which only Spread advances, so Generate sees the start of a block and Spread its
 * end. Once the envelope's length is reached the layer is dropped, and AddTo adds nothing until
 * the next Start.
 */
namespace Tilo.Engine;

/// <summary>Plays one layer for one note: wave, drive, filters, level, pan. It can be started again and again.</summary>
internal sealed class SynthVoice
{
    /// <summary>Pitch, filters and level are worked out once for this many frames.</summary>
    public const int BlockFrames = 32;

    /// <summary>
    /// In cycles per sample; it stays below 0.5, above which a tone would fold back to a lower
    /// pitch.
    /// </summary>
    private const float HighestStep = 0.45f;

    /// <summary>A player lets a held note settle before the vibrato sets in.</summary>
    private const float VibratoOnset = 0.35f;

    private readonly Oscillator oscillator = new();
    private readonly VoiceFilters filters = new();
    private SoundLayer? layer;
    private SynthNote note;
    private int framesPlayed;
    private float level;
    private Vector2 sides;

    public bool IsSounding => layer is not null;

    private float Time => (float)framesPlayed / Mixer.SampleRate;

    public void Start(SoundLayer played, in SynthNote playedNote)
    {
        layer = played;
        note = playedNote;
        framesPlayed = 0;
        level = 0;

        // Equal-power panning: -1 to 1 becomes an angle from 0 to a quarter turn, so the squares
        // of both sides sum to 1. The centre gives each about 0.707.
        var (right, left) = MathF.SinCos((Math.Clamp(played.Pan + note.Pan, -1, 1) + 1) * MathF.PI / 4);
        sides = new Vector2(left, right) * note.Gain;
        // Step reads the note and framesPlayed, so both must be set by now.
        oscillator.Start(played, Step(played), note.Seed);
        filters.Reset();
    }

    /// <summary>Adds the voice's next samples to a buffer.</summary>
    public void AddTo(Span<float> stereo)
    {
        Span<float> scratch = stackalloc float[BlockFrames];
        while (layer is { } playing && !stereo.IsEmpty)
        {
            // Two floats make a frame, so the buffer must hold whole pairs. The last block may be
            // shorter.
            var block = scratch[..Math.Min(BlockFrames, stereo.Length / 2)];
            Generate(block, playing);
            Spread(block, stereo, playing);
            stereo = stereo[(2 * block.Length)..];
            if (Time >= playing.Envelope.Length(note.Held))
                layer = null;
        }
    }

    private void Generate(Span<float> block, SoundLayer playing)
    {
        var progress = MathF.Min(1, Time / playing.Envelope.Span);
        // Modulation fades from full to the sustain level, fastest at first: with a sustain of
        // 0.2, halfway gives 0.2 + 0.8 * 0.25 = 0.4.
        var colour = playing.IsSteady ? 1 : float.Lerp(playing.Envelope.Sustain, 1, (1 - progress) * (1 - progress));
        oscillator.Fill(block, playing, Step(playing), playing.Modulator.Strength * note.Brightness * colour);
        if (playing.Drive > 0)
        {
            foreach (ref var sample in block)
                sample = MathF.Tanh(sample * playing.Drive);
        }

        filters.Apply(block, playing, note, progress);
    }

    private void Spread(ReadOnlySpan<float> block, Span<float> stereo, SoundLayer playing)
    {
        // Advanced first, so that the target is the level at the block's end. The ramp from the
        // last block's level avoids audible steps.
        framesPlayed += block.Length;
        // Swings between 1 and 1 - Depth: a depth of 0.4 gives 0.6 at the sine's lowest point.
        var flutter = 1 - playing.Tremolo.Depth * (1 - WaveTable.Sine.At(playing.Tremolo.Rate * Time)) / 2;
        var target = playing.Envelope.Level(Time, note.Held) * flutter;
        var step = (target - level) / block.Length;
        for (var i = 0; i < block.Length; i++)
        {
            var sample = block[i] * (level + step * i);
            stereo[2 * i] += sample * sides.X;
            stereo[2 * i + 1] += sample * sides.Y;
        }

        level = target;
    }

    private float Step(SoundLayer playing)
    {
        if (playing.Pitches.Length == 0)
            return 0;

        var hertz = playing.Pitches[note.PitchIndex].At(Time / playing.Glide, note.Hertz) * note.Detune;
        if (playing.Vibrato is ( > 0 and var rate, var semitones))
        {
            // Without a sustain the vibrato is at full depth from the start.
            var onset = playing.Envelope.Sustain > 0 ? MathF.Min(1, Time / VibratoOnset) : 1;
            hertz *= NoteNames.Ratio(semitones * onset * WaveTable.Sine.At(rate * Time));
        }

        return MathF.Min(hertz / Mixer.SampleRate, HighestStep);
    }
}
