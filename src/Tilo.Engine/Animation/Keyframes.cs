/*
 * Holds one animated value as keys with rising times and samples it at a given progress. The
 * constructor works out a slope for each key once, from its neighbours and the style. At then
 * turns progress into track time, finds the keys on both sides and lets Blend run a curve between
 * them.
 */
namespace Tilo.Engine;

/// <summary>A value over time from 0 to 1, in one line: "0 1 0", "0:0 0.2:1.3 1:1", "linear x2 0 360".</summary>
public sealed class Keyframes : IReadable<Keyframes>
{
    private readonly float[] times;
    private readonly float[] values;
    private readonly float[] slopes;
    private readonly KeyStyle style;

    internal Keyframes(float[] times, float[] values, KeyStyle style)
    {
        this.times = times;
        this.values = values;
        this.style = style;
        // SlopeAt reads the fields set above, so this must come last.
        slopes = [.. Enumerable.Range(0, times.Length).Select(SlopeAt)];
    }

    internal bool IsStepped => style.Easing == Easing.Step;

    public static Keyframes Read(DataNode node) => KeyframesReader.Read(node, loops: false);

    public static Keyframes Parse(string keys) => Read(new DataNode(keys, nameof(Keyframes), 1));

    public float At(float progress)
    {
        var time = progress * style.Repeats - style.Lag;
        // With x2 and no loop, progress 0.75 gives time 1.5, which wraps to 0.5. At progress 1 the
        // time stays 2, so the track ends on its last key instead of jumping back.
        if (style.Loops || (time > 1 && progress < 1))
            time = Maths.Repeat(time, 1);

        var next = 0;
        while (next < times.Length && times[next] <= time)
            next++;

        if (next == 0)
            return values[0];
        return next == times.Length || IsStepped ? values[next - 1] : Blend(next - 1, next, time);
    }

    private float Blend(int from, int to, float time)
    {
        var span = times[to] - times[from];
        var t = (time - times[from]) / span;
        var rise = values[to] - values[from];
        if (style.Easing == Easing.Linear)
            return values[from] + rise * t;

        // Zero at both keys, but it bends the curve to the stored slopes there; with both slopes 0
        // a plain smoothstep is left.
        var bulge = (slopes[from] * (1 - t) - slopes[to] * t) * span * t * (1 - t);
        return values[from] + rise * t * t * (3 - 2 * t) + bulge;
    }

    /// <summary>Flat at every peak, and elsewhere the harmonic mean of both sides, which can never overshoot a key.</summary>
    private float SlopeAt(int key)
    {
        var last = times.Length - 1;
        if (last == 0)
            return 0;
        if (key == 0 && style.Easing == Easing.Out)
            return 2.5f * Incline(0);
        if (key == last && style.Easing == Easing.In)
            return 2.5f * Incline(last - 1);
        if ((key == 0 || key == last) && !style.Loops)
            return 0;

        // The end keys of a loop look across the seam, so both get the same slope. Inclines of 1
        // and 3 give 1.5.
        var before = Incline(key == 0 ? last - 1 : key - 1);
        var after = Incline(key == last ? 0 : key);
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    private float Incline(int key) => (values[key + 1] - values[key]) / (times[key + 1] - times[key]);
}
