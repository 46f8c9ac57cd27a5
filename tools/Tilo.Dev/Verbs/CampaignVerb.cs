/*
 * Lets the autopilot play run after run in one headless game until the campaign is finished,
 * stuck, out of runs or stopped by an exception. Campaign keeps the runs, and Run turns them into
 * one of two reports: without --heroes, what was brought to each world and mode on its first run
 * there, with arcade runs left out; with --heroes, which heroes opened and when. The Career object
 * exists only with --heroes, and its presence picks the last mode, the limit on runs and the
 * report.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Tilo.Dev;

/// <summary>Plays the whole story from an empty save, and says how many runs it took.</summary>
public sealed class CampaignVerb : Verb
{
    /// <summary>
    /// The limit without --heroes. Reaching it ends the play, and the verb then fails unless the
    /// last run finished the campaign.
    /// </summary>
    private const int MostRuns = 80;

    /// <summary>Leaves for hero 10 come a few thousand a run.</summary>
    private const int MostCareerRuns = 400;

    /// <summary>
    /// The position of a name is used as the number of its mode, so the order must keep to that of
    /// PlayMode.
    /// </summary>
    private static readonly string[] Modes = ["normal", "hard", "hell"];

    private readonly Option<int> seed = CommonOptions.Seed();
    private readonly Option<bool> human = CommonOptions.Human();
    private readonly Option<float?> reaction = CommonOptions.Reaction();
    private readonly Option<string> through =
        new("--through") { Description = "The last difficulty", DefaultValueFactory = _ => Modes[0] };

    private readonly Option<bool> heroes =
        new("--heroes") { Description = "After hell, play on until heroes 8, 10, 11 and 13 are open" };

    public CampaignVerb()
        : base("campaign", "The autopilot plays from an empty save, through the menus, to the last ending.")
    {
        Add(seed);
        Add(through);
        Add(heroes);
        Add(human);
        Add(reaction);
        through.AcceptOnlyFromAmong(Modes);
    }

    protected override (bool Succeeded, object Report) Run(ParseResult arguments)
    {
        using var game = new HeadlessGame(new HeadlessPlatform(Repository.ContentFolder) { Seed = arguments.GetValue(seed) });
        var career = arguments.GetValue(heroes) ? new Career() : null;
        // With --heroes the campaign goes through hell whatever --through says.
        var lastMode = career is null ? Array.IndexOf(Modes, arguments.GetValue(through)) : PlayMode.Hell;
        var limits = CommonOptions.LimitsOf(arguments, human, reaction);
        var campaign = new Campaign(game, lastMode, career) { Limits = limits, Seed = arguments.GetValue(seed) };
        var (errors, mostRuns, watch) = (0, career is null ? MostRuns : MostCareerRuns, Stopwatch.StartNew());
        try
        {
            // Plays at least one run before it looks at the limits. The number is worked out
            // before the run is played, so the first line is numbered 1.
            do
                Console.WriteLine($"{campaign.Runs.Count + 1,2}. {campaign.PlayNextRun()}");
            while (!campaign.IsFinished && !campaign.IsStuck && campaign.Runs.Count < mostRuns);
        }
        catch (Exception fault)
        {
            // A fault ends the play but not the verb: the report still comes out, with the runs up
            // to then and one error, and counts as a failure.
            Console.Error.WriteLine(fault);
            errors++;
        }

        var finished = errors == 0 && campaign.IsFinished;
        if (career is null)
            return (finished, new { Finished = finished, Runs = campaign.Runs.Count, Errors = errors, Arrivals = Arrivals(campaign) });

        // The sanctuary is visited only if no run threw, as the game may have been left in the
        // middle of something. After a fault the list is empty.
        var open = errors == 0 ? campaign.Sanctuary() : [];
        // Finishing the story is not enough here: each of the career's heroes must be in the
        // sanctuary's list as well.
        finished &= Career.Heroes.All(open.Contains);
        return (finished, new
        {
            Finished = finished,
            Runs = campaign.Runs.Count,
            Errors = errors,
            HeroOpenedByRun = career.OpenedBy,
            OpenInSanctuary = open,
            Arcade = campaign.Runs.Count(run => run.Mode == PlayMode.Arcade),
            Progress.numberOfResurrect,
            Progress.totalLeaf,
            WallMinutes = Math.Round(watch.Elapsed.TotalMinutes, 1),
        });
    }

    /// <summary>What he brought to each world and mode the first time that he played it.</summary>
    private static IEnumerable<Arrival> Arrivals(Campaign campaign) => campaign.Runs
        .Where(run => run.Mode != PlayMode.Arcade)
        .DistinctBy(run => (run.World, run.Mode))
        .Select(run => new Arrival(run.World, run.Mode, run.PlayerLevel, run.TalentPoints, [run.Items.Weapon, run.Items.Shield, run.Items.Helm], run.Learned));
}
