/*
 * Plays bouts of random input, each with the next seed, until their game time adds up to the
 * minutes asked for. A fault ends only its own bout: it is counted, printed with the seed that
 * started it, and the next bout begins.
 */
using System.CommandLine;

namespace Tilo.Dev;

/// <summary>Throws random input at the game, start after start, and counts errors and dead ends.</summary>
public sealed class MonkeyVerb : Verb
{
    private readonly Option<int> seed = CommonOptions.Seed("Of the first start; each further one counts up");
    private readonly Option<float> minutes = new("--minutes") { Description = "Of game time", DefaultValueFactory = _ => 30 };

    public MonkeyVerb()
        : base("monkey", "Random input, pauses, resizes and focus loss, over menus and worlds.")
    {
        Add(seed);
        Add(minutes);
    }

    protected override (bool Succeeded, object Report) Run(ParseResult arguments)
    {
        var (starts, errors, stalls, seconds) = (0, 0, 0, 0f);
        // The test comes last, so --minutes 0 plays exactly one bout, as the printed arguments
        // rely on.
        do
        {
            var startSeed = arguments.GetValue(seed) + starts++;
            using var bout = new MonkeyBout(startSeed);
            try
            {
                bout.Play();
                bout.FindTheTitle();
            }
            catch (Exception fault)
            {
                _ = fault is TimeoutException ? stalls++ : errors++;
                Console.Error.WriteLine(
                    $"--seed {startSeed} --minutes 0, after {bout.Seconds:0} s in {Scenes.Active.Path}: {fault}");
            }

            // Counting at least a second per bout ends the loop even if each fails at once: 30
            // minutes allow at most 1,800 bouts.
            seconds += Math.Max(1, bout.Seconds);
        }
        while (seconds < arguments.GetValue(minutes) * 60);

        return (errors + stalls == 0, new { Errors = errors, Stalls = stalls, Starts = starts, Minutes = (int)(seconds / 60) });
    }
}
