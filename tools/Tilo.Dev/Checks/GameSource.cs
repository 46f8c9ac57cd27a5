using System.Text.RegularExpressions;

namespace Tilo.Dev;

/// <summary>The game's code as text, for finding the names by which it asks for content.</summary>
public sealed partial class GameSource
{
    public GameSource()
    {
        var root = Path.Combine(Repository.Root, "src");
        var separator = Path.DirectorySeparatorChar;
        Classes = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{separator}obj{separator}") && !file.Contains($"Tilo.Engine{separator}"))
            .GroupBy(file => Path.GetFileName(file).Split('.')[0], File.ReadAllText)
            .ToDictionary(parts => parts.Key, parts => string.Concat(parts));
        Text = string.Concat(Classes.Values);
        Literals = QuotedIn(Text).ToHashSet();
    }

    /// <summary>The code of each class, all its files together.</summary>
    public IReadOnlyDictionary<string, string> Classes { get; }

    public string Text { get; }

    public IReadOnlySet<string> Literals { get; }

    /// <summary>Everything between double quotes that has no blank in it, also inside an interpolation.</summary>
    public static IEnumerable<string> QuotedIn(string text) => Quoted().Matches(text).Select(match => match.Groups[1].Value);

    [GeneratedRegex("""(?="([^"\s]+)")""")]
    private static partial Regex Quoted();
}
