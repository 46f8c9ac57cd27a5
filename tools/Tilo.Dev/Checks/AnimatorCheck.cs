/*
 * Compares component code, read as text, with the animation clips that a template reaches. For
 * components beside an Animator, it picks parameter names out of the source with a regex and
 * reports those that no reachable clip set has. It then uses reflection to list the type's public
 * parameterless void methods, and reports those whose name occurs once in code and content
 * together.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Tilo.Dev;

/// <summary>Clips have the parameters that their object's code sets, and call the methods that it leaves to them.</summary>
public sealed partial class AnimatorCheck : Check
{
    public override IEnumerable<string> FindFaults(Survey survey)
    {
        var mentions = Word().Matches(survey.Source.Text + survey.ContentText).CountBy(word => word.Value).ToDictionary();

        foreach (var template in survey.Templates.Where(template => survey.Covers(template.Path)))
        {
            // Clips are gathered for the whole template, so a parameter passes if any set within
            // reach has it.
            var clips = survey.Library.Reach([template]).OfType<AnimationSet>().ToList();
            foreach (var component in template.Root.AllInChildren<Component>(includeInactive: true))
            {
                var type = component.GetType();
                if (component.Find<Animator>() is null || !survey.Source.Classes.TryGetValue(type.Name, out var code))
                    continue;

                foreach (var name in ParametersSetBy(code).Where(name => !clips.Any(set => set.Has(name))))
                    yield return $"{template}: {type.Name} sets \"{name}\", which its clips lack";
                // A count of 1 is the method's own declaration; a clip or a caller that names it
                // makes 2.
                foreach (var method in EventsOf(type).Where(method => mentions.GetValueOrDefault(method) == 1))
                    yield return $"neither a clip nor any code calls {type.Name}.{method}";
            }
        }
    }

    /// <summary>
    /// A line containing "Hero." or "?." is skipped whole, so nothing set there is demanded of
    /// these clips.
    /// </summary>
    private static IEnumerable<string> ParametersSetBy(string code) => code.Split('\n')
        .Where(line => !line.Contains("Hero.") && !line.Contains("?."))
        .SelectMany(line => ParameterUse().Matches(line).Select(match => match.Groups[1].Value));

    private static IEnumerable<string> EventsOf(Type type) =>
        type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(method => method.ReturnType == typeof(void) && method.GetParameters().Length == 0)
            .Select(method => method.Name);

    [GeneratedRegex("""\.(?:Set|Trigger)\("(\w+)"[,)]""")]
    private static partial Regex ParameterUse();

    [GeneratedRegex(@"\b[A-Z]\w+")]
    private static partial Regex Word();
}
