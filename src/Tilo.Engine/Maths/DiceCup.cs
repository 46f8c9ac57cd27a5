namespace Tilo.Engine;

/// <summary>A seeded source of rolls (SplitMix64) that is the same on every system.</summary>
public sealed class DiceCup(int seed)
{
    private ulong state = (ulong)seed;

    /// <summary>A real number in 0..1.</summary>
    public float Value() => (Next() >> 40) / (float)(1 << 24);

    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>A whole number from min up to, but not including, max; min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(Next() % (ulong)((long)max - min));

    /// <summary>True in so many cases out of a hundred.</summary>
    public bool Chance(int percent) => Range(0, 100) < percent;

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];

    /// <summary>An index drawn in proportion to its weight, whatever the weights sum to; the last when they sum to nothing.</summary>
    public int PickWeighted(IReadOnlyList<int> weights)
    {
        var draw = Range(0, weights.Sum());
        var index = 0;
        while (index < weights.Count - 1 && draw >= weights[index])
            draw -= weights[index++];
        return index;
    }

    private ulong Next()
    {
        var z = state += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
