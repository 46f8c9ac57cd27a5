namespace Tilo.Engine;

/// <summary>A pluck that runs round a delay line one period long, losing a little of its edge on every turn.</summary>
internal sealed class PluckedString
{
    private const int Size = 2048;

    /// <summary>Where along the string it is plucked, which decides the overtones that are missing.</summary>
    private const float PluckPoint = 0.21f;
    private const float Scratch = 0.3f;
    private const float FingerSoftness = 0.55f;

    private readonly float[] line = new float[Size];
    private int head;

    public void Pluck(float step, ref WhiteNoise noise)
    {
        var period = (int)Period(step);
        var turn = line.AsSpan(0, period);
        Array.Clear(line);
        float shape = 0, sum = 0;
        for (var i = 0; i < period; i++)
        {
            shape = float.Lerp((i < period * PluckPoint ? 1 : 0) + Scratch * noise.Next(), shape, FingerSoftness);
            turn[i] = shape;
            sum += shape;
        }

        foreach (ref var sample in turn)
            sample -= sum / period;
        head = period;
    }

    /// <summary>Fills a block at a pitch of <paramref name="step"/> cycles a sample.</summary>
    public void Fill(Span<float> block, float step)
    {
        // Averaging two neighbours damps the string and delays it by half a sample.
        var delay = Period(step) - 0.5f;
        var whole = (int)delay;
        var part = delay - whole;
        foreach (ref var sample in block)
        {
            sample = ((1 - part) * Past(whole) + Past(whole + 1) + part * Past(whole + 2)) / 2;
            line[head] = sample;
            head = (head + 1) & (Size - 1);
        }
    }

    private static float Period(float step) => Math.Clamp(1 / step, 4, Size - 4);

    private float Past(int samples) => line[(head - samples) & (Size - 1)];
}
