namespace Tilo.Engine;

/// <summary>Makes a layer's raw wave. Pitch is given as a step: cycles a sample.</summary>
internal sealed class Oscillator
{
    private const float RumbleSmoothing = 0.03f;

    /// <summary>Brings the smoothed noise back to about full scale, so that drive bites on it as on the other waves.</summary>
    private const float RumbleGain = 6;

    private readonly PluckedString pluckedString = new();
    private WhiteNoise noise;
    private float phase;
    private float modulatorPhase;
    private float rumble;

    public void Start(SoundLayer layer, float step, int seed)
    {
        noise = new WhiteNoise(seed);
        modulatorPhase = rumble = 0;

        // Detuned saws that all start in step would begin every chord with the same swell.
        phase = layer.Wave == Waveform.Saw ? MathF.Abs(noise.Next()) % 1 : 0;
        if (layer.Wave == Waveform.Pluck)
            pluckedString.Pluck(step, ref noise);
    }

    public void Fill(Span<float> block, SoundLayer layer, float step, float modulation)
    {
        switch (layer.Wave)
        {
            case Waveform.Pluck:
                pluckedString.Fill(block, step);
                break;
            case Waveform.Noise:
                foreach (ref var sample in block)
                    sample = noise.Next();
                break;
            case Waveform.Rumble:
                foreach (ref var sample in block)
                    sample = rumble += (noise.Next() * RumbleGain - rumble) * RumbleSmoothing;
                break;
            case Waveform.Saw:
                foreach (ref var sample in block)
                    sample = Saw(Turn(ref phase, step), step);
                break;
            case Waveform.Square:
                foreach (ref var sample in block)
                    sample = Saw(Turn(ref phase, step), step) - Saw(phase < 0.5f ? phase + 0.5f : phase - 0.5f, step);
                break;
            default:
                FillFromTable(block, layer, step, modulation / MathF.Tau);
                break;
        }
    }

    private static float Turn(ref float phase, float step)
    {
        phase += step;
        return phase -= (int)phase;
    }

    /// <summary>A saw whose jump is rounded over two samples, which keeps it from aliasing.</summary>
    private static float Saw(float phase, float step)
    {
        var after = MathF.Max(0, 1 - phase / step);
        var before = MathF.Max(0, 1 - (1 - phase) / step);
        return 2 * phase - 1 + after * after - before * before;
    }

    private void FillFromTable(Span<float> block, SoundLayer layer, float step, float depth)
    {
        var table = layer.Table;
        var modulatorStep = step * layer.Modulator.Ratio;
        foreach (ref var sample in block)
        {
            var bend = depth == 0 ? 0 : depth * WaveTable.Sine.At(Turn(ref modulatorPhase, modulatorStep));
            sample = table.At(Turn(ref phase, step) + bend);
        }
    }
}
