using System.CommandLine;

namespace Tilo.Dev;

/// <summary>Plays the whole story from an empty save, and says how many runs it took.</summary>
public sealed class CampaignVerb : Verb
{
    private const int MostRuns = 60;

    private readonly Option<int> seed = CommonOptions.Seed();

    public CampaignVerb()
        : base("campaign", "The autopilot plays from an empty save, through the menus, to the last ending.") => Add(seed);

    protected override (bool Succeeded, object Report) Run(ParseResult arguments)
    {
        using var game = new HeadlessGame(new HeadlessPlatform(Repository.ContentFolder) { Seed = arguments.GetValue(seed) });
        var campaign = new Campaign(game);
        var errors = 0;
        try
        {
            do
                Console.WriteLine($"{campaign.Runs.Count + 1,2}. {campaign.PlayNextRun()}");
            while (!Campaign.IsFinished && campaign.Runs.Count < MostRuns);
        }
        catch (Exception fault)
        {
            Console.Error.WriteLine(fault);
            errors++;
        }

        var finished = errors == 0 && Campaign.IsFinished;
        return (finished, new { Finished = finished, Runs = campaign.Runs.Count, Errors = errors });
    }
}
