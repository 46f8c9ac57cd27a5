/*
 * Holds the language tables against English, and English against the names that code and content
 * ask for. TableOf reads one language into a dictionary, which other checks also use. Compare
 * finds missing, blank, extra or mismatched texts; the quoted strings of code and content then
 * show which keys are asked for but absent, and which are present but unused.
 */
using System.Text.RegularExpressions;

namespace Tilo.Dev;

/// <summary>Every text that is asked for exists in every language with the same placeholders, and none is left over.</summary>
public sealed partial class TextKeyCheck : Check
{
    public override IEnumerable<string> FindFaults(Survey survey)
    {
        var english = TableOf(survey, LocalizationManager.English);
        var faults = LocalizationManager.Files
            .SelectMany(file => Compare(english, TableOf(survey, file)).Select(fault => $"{file} {fault}"));

        var asked = survey.Source.Literals.Union(GameSource.QuotedIn(survey.ContentText)).ToHashSet();
        var subjects = english.Keys.Select(SubjectOf).ToHashSet();
        // Many quoted strings merely look like keys, so one is reported only if English has its
        // subject: "menu_quit" counts once some key starts with "menu_".
        faults = faults.Concat(asked
            .Where(text => Key().IsMatch(text) && subjects.Contains(SubjectOf(text)) && !english.ContainsKey(text))
            .Select(key => $"there is no text \"{key}\""));

        // With one world loaded, or a reference broken, some content goes unread and its keys
        // would wrongly seem unused.
        return survey.OnlyWorld is null && survey.LoadFaults.Count == 0 ? faults.Concat(Unused(english.Keys, asked)) : faults;
    }

    /// <summary>
    /// ToDictionary throws if a file has the same key twice.
    /// </summary>
    public static Dictionary<string, string> TableOf(Survey survey, string file) =>
        survey.Library.ReadData($"lang/{file}")["items"].AsList()
            .ToDictionary(item => item["key"].AsText(), item => item["value"].AsText());

    private static string SubjectOf(string key) => key.Split('_')[0];

    private static IEnumerable<string> Compare(Dictionary<string, string> english, Dictionary<string, string> other)
    {
        foreach (var (key, text) in english)
        {
            // This test comes first so that other[key] below cannot fail on a missing key.
            if (string.IsNullOrWhiteSpace(other.GetValueOrDefault(key)))
                yield return $"lacks \"{key}\"";
            else if (!PlaceholdersOf(text).SetEquals(PlaceholdersOf(other[key])))
                yield return $"has other placeholders in \"{key}\" than English";
        }

        foreach (var key in other.Keys.Except(english.Keys))
            yield return $"has \"{key}\", which English lacks";
    }

    /// <summary>Code builds some keys from a name or a number and a fixed start or end; those count as asked for.</summary>
    private static IEnumerable<string> Unused(IEnumerable<string> keys, HashSet<string> asked)
    {
        // "world_{number}" gives the start "world_", which covers "world_3"; "{name}_title" gives
        // the end "_title".
        var starts = asked.Select(text => text.Split('{')[0]).Where(start => start.EndsWith('_') && start.Length > 1).ToList();
        var ends = asked.Where(text => text.StartsWith('{')).Select(text => text.Split('}')[^1])
            .Where(end => end.StartsWith('_') && end.Length > 1).ToList();
        return keys.Where(key => !asked.Contains(key) && !starts.Any(start => key.StartsWith(start, StringComparison.Ordinal)))
            .Where(key => !ends.Any(end => key.EndsWith(end, StringComparison.Ordinal)))
            .Select(key => $"nothing asks for \"{key}\"");
    }

    /// <summary>
    /// As a set, placeholders may change order or repeat in a translation, but "{0}" and "{0:N1}"
    /// differ because the format is part of the match.
    /// </summary>
    private static HashSet<string> PlaceholdersOf(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    [GeneratedRegex("^[a-z]+(_[a-zA-Z0-9]+)+$")]
    private static partial Regex Key();

    [GeneratedRegex(@"\{\d+[^}]*\}")]
    private static partial Regex Placeholder();
}
