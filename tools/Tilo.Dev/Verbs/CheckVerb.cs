/*
 * Gathers the content into one Survey and hands it to each check whose name matches --only,
 * printing the faults as they are found. Faults from loading are counted along with those of the
 * checks, and the verb succeeds only if the sum is zero. The report adds the number of files read
 * and the make-up of each world surveyed.
 */
using System.CommandLine;

namespace Tilo.Dev;

/// <summary>Loads all content and runs every <see cref="Check"/> over it.</summary>
public sealed class CheckVerb : Verb
{
    private readonly Option<int?> world = CommonOptions.World("check only this world");
    private readonly Option<string?> only = new("--only") { Description = "Run only the checks with this in their name" };

    public CheckVerb()
        : base("check", "Finds what is broken, missing or unused in the content.")
    {
        Add(world);
        Add(only);
    }

    protected override (bool Succeeded, object Report) Run(ParseResult arguments)
    {
        var checks = Discovery.All<Check>().Where(check => check.Name.Contains(arguments.GetValue(only) ?? "")).ToList();
        // A filter that matches nothing counts as a failure, so that a mistyped name cannot pass
        // for a good result. The report lists the names to choose from.
        if (checks.Count == 0)
            return (false, new { Errors = 1, Checks = Discovery.All<Check>().Select(check => check.Name) });

        using var survey = new Survey(arguments.GetValue(world));
        var errors = Print("load", survey.LoadFaults);
        foreach (var check in checks)
            errors += Print(check.Name, check.FindFaults(survey));

        var worlds = survey.Worlds.Select(each => new
        {
            World = each.Number,
            Blocks = each.Groups.Select(group => group.Length),
            each.Bands,
            each.DecorKinds,
        });
        return (errors == 0, new { Errors = errors, Files = survey.Library.FilesRead.Count, Worlds = worlds });
    }

    private static int Print(string source, IEnumerable<string> faults)
    {
        // A fault that one source gives several times is printed and counted once. The same text
        // from two checks counts twice, as each call sees only its own source.
        var distinct = faults.Distinct().ToList();
        distinct.ForEach(fault => Console.WriteLine($"{source}: {fault}"));
        return distinct.Count;
    }
}
