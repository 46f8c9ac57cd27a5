namespace Tilo.Engine;

/// <summary>One wave with its filters and envelope. Effects and instruments are both stacks of these.</summary>
internal sealed class SoundLayer
{
    /// <summary>The level at which every layer is set before its own gain, leaving room for many at once.</summary>
    private const float ReferenceLevel = 0.1f;
    private const float ReferenceNote = 330;
    private const float MeterSeconds = 0.02f;
    private const float LongestMetering = 1.5f;

    private readonly Lazy<float> level;

    /// <summary>Reads "WAVE PITCH SECONDS" and the options that shape the tone, and leaves any other options.</summary>
    public SoundLayer(SoundWords words, float? steadySeconds = null)
    {
        var wave = words.Next("the wave");
        Wave = char.IsLetter(wave[0]) && Enum.TryParse<Waveform>(wave, ignoreCase: true, out var known)
            ? known
            : throw new FormatException($"\"{wave}\" is not a wave: sine, triangle, saw, square, pluck, noise or rumble");
        Pitches = Wave is Waveform.Noise or Waveform.Rumble
            ? []
            : [.. words.Next("the pitch").Split(',').Select(p => new Sweep(p))];

        var length = words.Next("the length in seconds");
        IsSteady = length == "steady";
        Envelope = IsSteady
            ? new Envelope(0, steadySeconds ?? throw new FormatException("only a loop can be steady"), MeterSeconds, 1, 0, 0)
            : Envelope.Read(words, SoundWords.Number(length, "the length", 0.001f, 30));

        Glide = words.Option("glide", Envelope.Span, 0.001f, 30);
        Low = ReadSweep(words, "low");
        High = ReadSweep(words, "high");
        Band = ReadSweep(words, "band");
        Sharpness = words.Option("q", Band is null ? 0.8f : 1.5f, 0.1f, 40);
        Vibrato = words.Pair("vibrato");
        Tremolo = words.Pair("tremolo");
        Modulator = words.Pair("fm");
        Drive = words.Option("drive", 0, 0, 20);
        Pan = words.Option("pan", 0, -1, 1);
        Table = words.Option("harmonics") is { } harmonics
            ? new WaveTable([.. harmonics.Split(',').Select(SoundWords.Number)])
            : Wave == Waveform.Triangle ? WaveTable.Triangle : WaveTable.Sine;

        var gain = Decibels.ToGain(words.Option("gain", 0, -60, 24));
        level = new Lazy<float>(() => gain * ReferenceLevel / MeasureRawLevel());
    }

    public Waveform Wave { get; }

    public WaveTable Table { get; }

    /// <summary>The pitches that an effect plays in turn; none for noise.</summary>
    public Sweep[] Pitches { get; }

    public bool IsSteady { get; }

    public Envelope Envelope { get; }

    /// <summary>The seconds that the pitch takes to sweep.</summary>
    public float Glide { get; }

    public Sweep? Low { get; }

    public Sweep? High { get; }

    public Sweep? Band { get; }

    public float Sharpness { get; }

    public (float Rate, float Semitones) Vibrato { get; }

    public (float Rate, float Depth) Tremolo { get; }

    public (float Ratio, float Strength) Modulator { get; }

    public float Drive { get; }

    public float Pan { get; }

    /// <summary>The factor that makes the layer as loud as its gain says, whatever its wave and filters.</summary>
    public float Level => level.Value;

    private static Sweep? ReadSweep(SoundWords words, string name) => words.Option(name) is { } text ? new Sweep(text) : null;

    private float MeasureRawLevel()
    {
        var seconds = MathF.Min(Envelope.Span, LongestMetering);
        var voice = new SynthVoice();
        voice.Start(this, new SynthNote(ReferenceNote, Gain: 1) { Held = seconds });

        var window = new float[Samples.Count(MeterSeconds)];
        var loudest = 1e-9f;
        for (var time = 0f; time < seconds; time += MeterSeconds)
        {
            Array.Clear(window);
            voice.AddTo(window);
            var energy = 0f;
            foreach (var sample in window)
                energy += sample * sample;
            loudest = MathF.Max(loudest, energy / window.Length);
        }

        return MathF.Sqrt(loudest);
    }
}
