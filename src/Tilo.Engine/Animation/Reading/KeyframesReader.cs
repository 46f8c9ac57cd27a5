/*
 * Splits a track's line into style words and keys, and builds Keyframes from them. Read folds the
 * style words into a KeyStyle, parses the values, takes the times from the keys or lets Spread
 * place them, and closes the curve where it has to come round. Words, Number and Moment also serve
 * the animation reader, and bad input ends in an error from the node.
 */
using System.Globalization;

namespace Tilo.Engine;

/// <summary>Reads the one-line notation of <see cref="Keyframes"/>.</summary>
internal static class KeyframesReader
{
    /// <param name="node">A number, or the line of keys.</param>
    /// <param name="loops">The keys come round to their start.</param>
    /// <param name="readValue">Turns a key's value into a number, if it is not written as one.</param>
    public static Keyframes Read(DataNode node, bool loops, Func<string, float>? readValue = null)
    {
        if (node.Kind == DataKind.Number)
            return new Keyframes([0], [node.AsFloat()], new KeyStyle(loops));

        var words = Words(node);
        // Style words apply from left to right, so the later of two easings wins.
        var style = words.Where(IsStyleWord).Aggregate(new KeyStyle(loops), (soFar, word) => Restyle(soFar, word, node));
        var keys = words.Where(word => !IsStyleWord(word)).Select(word => word.Split(':', 2)).ToList();
        if (keys.Count == 0 || keys.Exists(key => key.Length != keys[0].Length))
            throw node.Error("a track needs keys, either all with a time (0.5:1) or all without");

        var values = keys.ConvertAll(key => readValue?.Invoke(key[^1]) ?? Number(key[^1], node));
        // A smooth track that comes round needs a way back to its first value. Looped, "0 1" gets
        // the times 0 and 0.5 and a closing 0 at time 1. Linear tracks get none, so "linear 0 360"
        // can turn on without running backwards.
        var returns = (loops || style.Repeats > 1) && style.Easing == Easing.Smooth && values[^1] != values[0];
        var times = keys[0].Length == 2 ? keys.ConvertAll(key => Moment(key[0], node)) : Spread(values.Count, style, returns);
        // Equal times would make Keyframes divide by zero.
        if (times.Zip(times.Skip(1)).Any(pair => pair.First >= pair.Second))
            throw node.Error("the times of a track's keys must rise");

        if (returns && times[^1] < 1)
        {
            times.Add(1);
            values.Add(values[0]);
        }

        return new Keyframes([.. times], [.. values], style);
    }

    public static string[] Words(DataNode node) => node.AsText().Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public static float Number(string word, DataNode node) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw node.Error($"\"{word}\" is not a number");

    public static float Moment(string word, DataNode node) => Number(word, node) is >= 0 and <= 1 and var moment
        ? moment
        : throw node.Error($"the moment {word} must be a share of the length, from 0 to 1");

    /// <summary>
    /// Words drops empty entries, so there is a first character.
    /// </summary>
    private static bool IsStyleWord(string word) => char.IsLetter(word[0]);

    private static KeyStyle Restyle(KeyStyle style, string word, DataNode node) => word switch
    {
        ['x', .. var repeats] => style with { Repeats = Number(repeats, node) },
        ['l', 'a', 'g', .. var lag] => style with { Lag = Number(lag, node) },
        _ when Enum.TryParse<Easing>(word, ignoreCase: true, out var easing) => style with { Easing = easing },
        _ => throw node.Error($"unknown word \"{word}\"; there are linear, step, in, out, xN and lagN"),
    };

    private static List<float> Spread(int count, KeyStyle style, bool returns)
    {
        // Step keys each hold an equal share: "step 0 1" switches at 0.5, where count - 1 would
        // put the last key at 1. The minimum of 1 keeps a single key from dividing 0 by 0.
        float spans = returns || style.Easing == Easing.Step ? count : Math.Max(1, count - 1);
        return [.. Enumerable.Range(0, count).Select(key => key / spans)];
    }
}
