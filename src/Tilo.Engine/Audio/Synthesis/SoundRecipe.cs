namespace Tilo.Engine;

/// <summary>An effect as its layers. Its length is known without making it.</summary>
internal sealed class SoundRecipe(RecipeLayer[] layers, float loudness, float? loopSeconds)
{
    private const float DefaultLoudness = -20;
    private const float LongestLoop = 25;

    /// <summary>How long the end of a steady layer is blended into its start.</summary>
    private const float SeamSeconds = 0.1f;

    /// <summary>Keeps the blend of two waves that cancel each other from being boosted without bound.</summary>
    private const float LeastLikeness = -0.6f;

    public float Length { get; } = loopSeconds ?? layers.Max(layer => layer.End);

    /// <summary>Reads a list of layers, or a table that has them under "layers".</summary>
    public static SoundRecipe Read(DataNode node)
    {
        var table = node.Kind == DataKind.Table ? node : node.Table(("layers", node));
        table.AllowOnly("layers", "loudness", "loop");

        var loop = table.Find("loop")?.AsFloat();
        if (loop is < SeamSeconds or > LongestLoop)
            throw table["loop"].Error($"a loop lasts from {SeamSeconds} to {LongestLoop} seconds");

        var layers = SoundWords.ReadAll(table["layers"], words => new RecipeLayer(words, loop + SeamSeconds));
        return new SoundRecipe(layers, table.Find("loudness")?.AsFloat() ?? DefaultLoudness, loop);
    }

    public float[] Render()
    {
        var mix = new float[Samples.Count(Length)];
        foreach (var layer in layers)
        {
            var alone = new float[Samples.Count(layer.End)];
            layer.AddTo(alone);
            Samples.AddAround(layer.IsSteady ? CloseSeam(alone, mix.Length) : alone, mix);
        }

        return Samples.Normalise(mix, loudness);
    }

    /// <summary>Fades from what follows the loop's end into its start, at an even level for noise and for tones alike.</summary>
    private static Span<float> CloseSeam(float[] stereo, int loop)
    {
        var start = stereo.AsSpan(0, Samples.Count(SeamSeconds));
        var overrun = stereo.AsSpan(loop, start.Length);
        var power = MathF.Sqrt(Dot(start, start) * Dot(overrun, overrun) + Samples.Floor);
        var likeness = MathF.Max(LeastLikeness, Dot(start, overrun) / power);
        for (var i = 0; i < start.Length; i++)
        {
            var rising = (float)i / start.Length;
            var falling = 1 - rising;
            var level = MathF.Sqrt(rising * rising + falling * falling + 2 * likeness * rising * falling);
            start[i] = (start[i] * rising + overrun[i] * falling) / level;
        }

        return stereo.AsSpan(0, loop);
    }

    private static float Dot(ReadOnlySpan<float> first, ReadOnlySpan<float> second)
    {
        var sum = 0f;
        for (var i = 0; i < first.Length; i++)
            sum += first[i] * second[i];
        return sum;
    }
}
