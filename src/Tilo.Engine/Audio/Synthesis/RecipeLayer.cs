namespace Tilo.Engine;

/// <summary>A layer of an effect, with every moment at which it is struck.</summary>
internal sealed class RecipeLayer
{
    private const float DefaultNote = 440;

    private readonly SoundLayer layer;
    private readonly (float Time, SynthNote Note)[] strikes;

    public RecipeLayer(SoundWords words, float? steadySeconds)
    {
        layer = new SoundLayer(words, steadySeconds);
        strikes = [.. ReadStrikes(words)];
    }

    public bool IsSteady => layer.IsSteady;

    /// <summary>The second at which the last strike has died away.</summary>
    public float End => strikes.Max(strike => strike.Time) + layer.Envelope.Length(layer.Envelope.Span);

    public void AddTo(Span<float> stereo)
    {
        var voice = new SynthVoice();
        foreach (var (time, note) in strikes)
        {
            voice.Start(layer, note with { Gain = note.Gain * layer.Level });
            voice.AddTo(stereo[Samples.Count(time)..]);
        }
    }

    private IEnumerable<(float, SynthNote)> ReadStrikes(SoundWords words)
    {
        var pitches = Math.Max(1, layer.Pitches.Length);
        var count = pitches * (int)words.Option("repeat", 1, 1, 400);
        var start = words.Option("at", 0, 0, 60);
        var every = words.Option("every", 0.08f, 0, 30);
        var scatter = words.Option("scatter", 0, 0, 60);
        var vary = words.Option("vary", 0, 0, 36);
        var fade = words.Option("fade", 0, -40, 12);

        var chance = new WhiteNoise(words.Seed);
        for (var i = 0; i < count; i++)
        {
            // Scattered strikes each get their own stretch of the time, so they neither clump nor leave gaps.
            var delay = scatter > 0 && i > 0 ? scatter * (i + chance.Next() / 2) / count : every * i;
            yield return (start + delay, new SynthNote(DefaultNote, Decibels.ToGain(fade * i))
            {
                Held = layer.Envelope.Span,
                PitchIndex = i % pitches,
                Detune = NoteNames.Ratio(vary * chance.Next()),
                Seed = words.Seed + i,
            });
        }
    }
}
