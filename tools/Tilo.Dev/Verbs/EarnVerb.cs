/*
 * Plays one whole campaign per seed in a child process of this tool, and reads the arrivals from
 * the JSON line that ends each child's output. Weakest folds them into one arrival for each mode
 * and world, and Rewrite sets those into the plan file beside the talent list it keeps. The file
 * is written only once the campaigns have all finished and no world lacks arrivals; otherwise the
 * verb fails and leaves the file as it was.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Tilo.Dev;

/// <summary>
/// Plays campaigns with a person's limits, side by side, and writes what the weakest of them brought to each world and mode into
/// the saves that <c>play</c> uses.
/// </summary>
public sealed class EarnVerb : Verb
{
    private const string PlanFile = "earned-saves.json";
    /// <summary>
    /// The index is the mode number that arrivals carry, and the text is the key written to the
    /// plan, so the order has to match those numbers.
    /// </summary>
    private static readonly string[] Modes = ["normal", "hard", "hell"];

    private readonly Option<int[]> seeds = new("--seeds")
    {
        Description = "The campaigns' seeds",
        AllowMultipleArgumentsPerToken = true,
        DefaultValueFactory = _ => [1, 2, 3],
    };

    private readonly Option<float?> reaction = CommonOptions.Reaction();

    public EarnVerb()
        : base("earn", "Human campaigns through hell, side by side; their weakest arrivals become the saves that play uses.")
    {
        Add(seeds);
        Add(reaction);
    }

    protected override (bool Succeeded, object Report) Run(ParseResult arguments)
    {
        var chosen = arguments.GetValue(seeds)!;
        var seconds = arguments.GetValue(reaction) ?? PlayerLimits.PersonsReaction;
        var watch = Stopwatch.StartNew();
        // Each campaign has a process of its own, so static game state such as Level and Hero is
        // not shared between campaigns that run at the same time.
        var campaigns = chosen.AsParallel().Select(seed => PlayCampaign(seed, seconds)).ToArray();
        var unfinished = chosen.Where((_, index) => campaigns[index] is null).ToArray();
        if (unfinished.Length > 0)
            return (false, new { Unfinished = unfinished, WallMinutes = Math.Round(watch.Elapsed.TotalMinutes, 1) });

        var weakest = Weakest(campaigns.SelectMany(arrivals => arrivals!).ToList(), chosen.Length);
        if (weakest is null)
            return (false, new { Error = "a campaign skipped a world", WallMinutes = Math.Round(watch.Elapsed.TotalMinutes, 1) });

        var path = Path.Combine(Repository.Root, "tools", "Tilo.Dev", "Autopilot", PlanFile);
        // The old text is read and the new one built in full before the write begins, so the plan
        // file must already exist.
        File.WriteAllText(path, Rewrite(File.ReadAllText(path), weakest, chosen, seconds));
        return (true, new { Seeds = chosen, Reaction = seconds, WallMinutes = Math.Round(watch.Elapsed.TotalMinutes, 1) });
    }

    /// <summary>
    /// For each world and mode, the lowest level and the fewest points, with the items of the lowest arrival, and what every
    /// campaign had learned by then.
    /// </summary>
    private static Arrival[,]? Weakest(List<Arrival> arrivals, int campaigns)
    {
        var weakest = new Arrival[Modes.Length, TiloGame.WorldCount];
        for (var mode = 0; mode < Modes.Length; mode++)
        {
            for (var world = 1; world <= TiloGame.WorldCount; world++)
            {
                var those = arrivals.Where(arrival => arrival.World == world && arrival.Mode == mode).ToList();
                // With three seeds, a world and mode that has only two arrivals gives null. Given
                // at least one seed, this also ensures that the list is not empty for the steps
                // below.
                if (those.Count < campaigns)
                    return null;

                // Tuples compare the level first, and the points only between equal levels. Of
                // (12, 30) and (13, 5) the first is lowest and gives its items, yet the points
                // written are 5, so the result can be weaker than any single arrival.
                var lowest = those.MinBy(arrival => (arrival.Level, arrival.Points))!;
                // The first arrival starts the fold, hence the Skip. If one had learned a and b,
                // and another b and c, only b remains.
                var learned = those.Skip(1).Aggregate(
                    (IEnumerable<string>)those[0].Learned, (known, arrival) => known.Intersect(arrival.Learned));
                // Arrivals count worlds from 1, the array from 0. Sorting keeps the learned names
                // from depending on which arrival came first.
                weakest[mode, world - 1] = lowest with { Points = those.Min(arrival => arrival.Points), Learned = [.. learned.Order()] };
            }
        }

        return weakest;
    }

    /// <returns>Its arrivals, or null if it did not reach the last ending.</returns>
    private static Arrival[]? PlayCampaign(int seed, float reaction)
    {
        // Numbers are written in the invariant culture, as some cultures would turn 0.25 into
        // 0,25.
        string[] arguments =
        [
            Path.Combine(AppContext.BaseDirectory, "Tilo.Dev.dll"), "campaign", "--through", "hell", "--human",
            "--reaction", reaction.ToString(CultureInfo.InvariantCulture), "--seed", seed.ToString(CultureInfo.InvariantCulture),
        ];
        using var child = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        var lines = new List<string>();
        // Output is read to its end before the wait for exit. The other way round, a child that
        // filled the pipe would block, and neither side would go on.
        while (child.StandardOutput.ReadLine() is { } line)
        {
            lines.Add(line);
            Console.WriteLine($"seed {seed}: {line}");
        }

        child.WaitForExit();
        // Without output, "{}" stands in; it leaves Finished false, so the campaign counts as
        // unfinished, as it does on a non-zero exit code.
        var report = JsonSerializer.Deserialize<Report>(lines.LastOrDefault() ?? "{}", JsonSerializerOptions.Web);
        return child.ExitCode == 0 && report is { Finished: true } ? report.Arrivals : null;
    }

    /// <summary>Keeps the file's wish list of talents, and writes its standings anew.</summary>
    private static string Rewrite(string plan, Arrival[,] weakest, int[] seeds, float reaction)
    {
        // The kept part runs from this comment to the first line after it that closes a list at
        // two spaces of indent. The 5 takes in the line feed, two spaces, bracket and comma. Both
        // markers must stand in the file exactly so.
        var talents = plan[plan.IndexOf("  // The order in which talents", StringComparison.Ordinal)..];
        talents = talents[..(talents.IndexOf("\n  ],", StringComparison.Ordinal) + 5)];
        var text = new StringBuilder()
            .AppendLine("// What the autopilot brings to each world: no more than `./dev campaign --through hell --human` had earned on")
            .AppendLine(CultureInfo.InvariantCulture, $"// arriving there, at {reaction} s of reaction, on the least of the seeds {string.Join(", ", seeds)}.")
            .AppendLine("// Written by `./dev earn`; the wish list of talents is kept as it stands.")
            .AppendLine("{")
            .AppendLine(talents)
            .AppendLine()
            .AppendLine("  // For each world: the player's level, the talent points bought, the numbers of the weapon, shield and helm worn, and")
            .AppendLine("  // the bosses that he has learned send shots back.")
            .AppendLine("  // Arcade is played with the hard ones.");
        for (var mode = 0; mode < Modes.Length; mode++)
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"  \"{Modes[mode]}\": [");
            for (var world = 0; world < TiloGame.WorldCount; world++)
            {
                var arrival = weakest[mode, world];
                // Items 0, 0, 0 leave the property out, while 0, 5, 0 are written whole, so that
                // each number keeps its place.
                var items = arrival.Items.Any(item => item != 0) ? $", \"items\": [{string.Join(", ", arrival.Items)}]" : "";
                var learned = arrival.Learned.Length > 0 ? $", \"learned\": [{string.Join(", ", arrival.Learned.Select(boss => $"\"{boss}\""))}]" : "";
                var comma = world < TiloGame.WorldCount - 1 ? "," : "";
                text.AppendLine(
                    CultureInfo.InvariantCulture, $"    {{ \"level\": {arrival.Level}, \"points\": {arrival.Points}{items}{learned} }}{comma}");
            }

            text.AppendLine(mode < Modes.Length - 1 ? "  ]," : "  ]");
        }

        return text.AppendLine("}").ToString();
    }

    /// <summary>
    /// Filled by property name, ignoring case, so the names must match those in the campaign's
    /// report.
    /// </summary>
    private sealed record Report(bool Finished, Arrival[] Arrivals);
}
