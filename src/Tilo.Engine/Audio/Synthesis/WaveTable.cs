namespace Tilo.Engine;

/// <summary>One cycle of a wave, summed from the levels of its harmonics.</summary>
internal sealed class WaveTable
{
    private const int Size = 2048;

    private readonly float[] cycle = new float[Size + 1];

    public WaveTable(float[] harmonics)
    {
        for (var i = 0; i <= Size; i++)
        {
            for (var harmonic = 0; harmonic < harmonics.Length; harmonic++)
                cycle[i] += harmonics[harmonic] * MathF.Sin(MathF.Tau * (harmonic + 1) * i / Size);
        }
    }

    public static WaveTable Sine { get; } = new([1]);

    public static WaveTable Triangle { get; } = new([1, 0, -1 / 9f, 0, 1 / 25f, 0, -1 / 49f]);

    /// <summary>The wave's value after this many cycles.</summary>
    public float At(float phase)
    {
        var place = phase * Size;
        var whole = MathF.Floor(place);
        var index = (int)whole & (Size - 1);
        return float.Lerp(cycle[index], cycle[index + 1], place - whole);
    }
}
