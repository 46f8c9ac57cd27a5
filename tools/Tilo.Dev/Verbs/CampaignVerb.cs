using System.CommandLine;

namespace Tilo.Dev;

/// <summary>Plays the whole story from an empty save, and says how many runs it took.</summary>
public sealed class CampaignVerb : Verb
{
    private const int MostRuns = 80;

    private static readonly string[] Modes = ["normal", "hard", "hell"];

    private readonly Option<int> seed = CommonOptions.Seed();
    private readonly Option<string> through =
        new("--through") { Description = "The last difficulty", DefaultValueFactory = _ => Modes[0] };

    public CampaignVerb()
        : base("campaign", "The autopilot plays from an empty save, through the menus, to the last ending.")
    {
        Add(seed);
        Add(through);
        through.AcceptOnlyFromAmong(Modes);
    }

    protected override (bool Succeeded, object Report) Run(ParseResult arguments)
    {
        using var game = new HeadlessGame(new HeadlessPlatform(Repository.ContentFolder) { Seed = arguments.GetValue(seed) });
        var campaign = new Campaign(game, Array.IndexOf(Modes, arguments.GetValue(through)));
        var errors = 0;
        try
        {
            do
                Console.WriteLine($"{campaign.Runs.Count + 1,2}. {campaign.PlayNextRun()}");
            while (!campaign.IsFinished && campaign.Runs.Count < MostRuns);
        }
        catch (Exception fault)
        {
            Console.Error.WriteLine(fault);
            errors++;
        }

        var finished = errors == 0 && campaign.IsFinished;
        return (finished, new { Finished = finished, Runs = campaign.Runs.Count, Errors = errors });
    }
}
