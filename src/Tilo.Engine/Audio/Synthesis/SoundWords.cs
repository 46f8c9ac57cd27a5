/*
 * Takes one line of a recipe or score apart into plain words, which are read in order, and
 * "name=value" options, which are read by name. ReadAll makes a reader per line and hands it to a
 * callback that picks out what it wants. Whatever is read is also removed, so RefuseLeftovers can
 * then turn down what nobody asked for. Faults are thrown as FormatException and given their place
 * in the content by ReadOne.
 */
using System.Globalization;

namespace Tilo.Engine;

/// <summary>One line of a recipe or a score: words in order and "name=value" options, all of which must be used.</summary>
internal sealed class SoundWords
{
    private readonly Queue<string> words = [];
    private readonly Dictionary<string, string> options = [];

    public SoundWords(string line)
    {
        // Order counts: "ab" gives 97 * 31 + 98 = 3105, but "ba" gives 3135. string.GetHashCode
        // would not do, as it differs from run to run.
        Seed = line.Aggregate(0, (hash, letter) => hash * 31 + letter);
        foreach (var word in Split(line))
        {
            // Only a word with exactly one '=' is an option; "a=b=c" splits in three and is queued
            // as a plain word.
            if (word.Split('=') is not [var name, var value])
                words.Enqueue(word);
            else if (!options.TryAdd(name, value))
                throw new FormatException($"\"{name}\" is given twice");
        }
    }

    /// <summary>A number that is the same whenever the line is.</summary>
    public int Seed { get; }

    /// <summary>Reads a list of lines in content. A fault is reported where it was written.</summary>
    public static T[] ReadAll<T>(DataNode lines, Func<SoundWords, T> read) => lines.AsOneOrMany() is { Count: > 0 } list
        ? [.. list.Select(line => ReadOne(line, read))]
        : throw lines.Error("a sound needs at least one layer");

    public static string[] Split(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// TryParse also accepts "NaN" and "Infinity", so finiteness is checked separately.
    /// </summary>
    public static float Number(string word) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw new FormatException($"\"{word}\" is not a number");

    public static float Number(string word, string what, float min, float max) =>
        Number(word) is var number && number >= min && number <= max
            ? number
            : throw new FormatException($"{what} must be from {min} to {max}");

    public string Next(string what) => words.TryDequeue(out var word) ? word : throw new FormatException($"{what} is missing");

    /// <summary>
    /// Taking the option out marks it as used.
    /// </summary>
    public string? Option(string name) => options.Remove(name, out var value) ? value : null;

    public float Option(string name, float fallback, float min, float max) =>
        Option(name) is { } value ? Number(value, name, min, max) : fallback;

    /// <summary>An option of two numbers, both 0 when it is absent.</summary>
    public (float, float) Pair(string name) => Option(name)?.Split(',') switch
    {
        null => default,
        [var first, var second] => (Number(first), Number(second)),
        _ => throw new FormatException($"{name} takes two numbers, as in {name}=6,0.5"),
    };

    public void RefuseLeftovers()
    {
        if (words.Concat(options.Keys).FirstOrDefault() is { } leftover)
            throw new FormatException($"\"{leftover}\" is not understood");
    }

    private static T ReadOne<T>(DataNode line, Func<SoundWords, T> read)
    {
        try
        {
            var words = new SoundWords(line.AsText());
            var result = read(words);
            // Must follow the read, which is what empties the queue and the options.
            words.RefuseLeftovers();
            return result;
        }
        catch (FormatException fault)
        {
            throw line.Error(fault.Message);
        }
    }
}
