/*
 * Reads lines such as "idle, walk -> jump if grounded & !tired fade 0.1" into transitions, one for
 * each clip in front of the arrow. ReadTransitions splits the line and resolves clip names, and
 * ReadCondition turns each term into a threshold on a parameter. Clip conditions under "while" go
 * through the same Terms and ReadCondition.
 */
using System.Text.RegularExpressions;

namespace Tilo.Engine;

internal sealed partial class AnimationReader
{
    private const float DefaultFade = 0.25f;
    private const string AnyClip = "any";
    private const string ClipEnded = "done";
    private const string DeathParameter = "dead";

    /// <summary>
    /// The conditions match lazily, or they would swallow the "fade" part.
    /// </summary>
    [GeneratedRegex(@"^(?<from>.+?) *-> *(?<to>\S+)(?: +if +(?<conditions>.+?))?(?: +fade +(?<fade>\S+))?$")]
    private static partial Regex TransitionNotation { get; }

    [GeneratedRegex(@"^(?:(?<not>!)(?<name>\w+)|(?<name>\w+)(?: *(?<sign><|>) *(?<threshold>\S+))?)$")]
    private static partial Regex ConditionNotation { get; }

    private static string[] Terms(string conditions) => conditions.Split('&', StringSplitOptions.TrimEntries);

    private IEnumerable<Transition> ReadTransitions(DataNode line, ClipData[] clips)
    {
        ClipData Named(string name) =>
            Array.Find(clips, clip => clip.Name == name) ?? throw line.Error($"unknown clip \"{name}\"");

        if (TransitionNotation.Match(line.AsText()) is not { Success: true, Groups: var groups })
            throw line.Error("expected \"FROM -> TO [if CONDITION] [fade SECONDS]\"");

        // Without an "if" the transition waits for the clip's end. "done" only sets WaitsForEnd
        // and is no parameter, whereas "dead" marks a death and is also tested as a condition, so
        // it must be declared.
        var terms = groups["conditions"].Success ? Terms(groups["conditions"].Value) : [ClipEnded];
        Condition[] conditions = [.. terms.Where(term => term != ClipEnded).Select(term => ReadCondition(term, line))];
        var transition = new Transition(
            From: null,
            Named(groups["to"].Value),
            conditions,
            WaitsForEnd: terms.Contains(ClipEnded),
            Fade: groups["fade"].Success ? KeyframesReader.Number(groups["fade"].Value, line) : DefaultFade,
            UsesTrigger: conditions.Any(condition => condition.Above && parameters[condition.Parameter].IsTrigger),
            IsDeath: terms.Contains(DeathParameter));
        // "any" keeps the null From.
        return groups["from"].Value.Split(',', StringSplitOptions.TrimEntries)
            .Select(from => from == AnyClip ? transition : transition with { From = Named(from) });
    }

    private Condition ReadCondition(string term, DataNode line)
    {
        if (ConditionNotation.Match(term) is not { Success: true, Groups: var groups })
            throw line.Error($"\"{term}\" is none of flag, !flag, number > 1 and number < 1");

        var parameter = ParameterNamed(groups["name"].Value, line);
        // Flags and triggers are 0 or 1, so 0.5 parts them: "flag" needs a value above it, "!flag"
        // one below.
        return groups["sign"].Success
            ? new Condition(parameter, groups["sign"].Value == ">", KeyframesReader.Number(groups["threshold"].Value, line))
            : new Condition(parameter, Above: !groups["not"].Success, Threshold: 0.5f);
    }
}
