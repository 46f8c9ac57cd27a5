/*
 * Brings up each named screen in a game of its own, using the steps that Album keeps under that
 * name, and writes the frame as a PNG. Names are checked before the first game starts, so one
 * unknown name means no pictures. Text faults are gathered over the screens and fail the verb only
 * at the end, with the pictures written.
 */
using System.CommandLine;

namespace Tilo.Dev;

/// <summary>Pictures screens of the game, each reached as a player would.</summary>
public sealed class ShotVerb : Verb
{
    private readonly Argument<string[]> screens = new("screens") { Description = "Their names, or all; none lists them" };
    private readonly Option<string> output = new("--output", "-o")
    {
        Description = "The .png file to write, or a folder for several",
        DefaultValueFactory = _ => "artifacts/shots",
    };

    private readonly Option<string> language = new("--lang") { DefaultValueFactory = _ => "en" };
    private readonly Option<Resolution> size = CommonOptions.Size();

    public ShotVerb()
        : base("shot", "A picture of a screen, reached by real input. Fails if a text on it overflows, is cut or is covered.")
    {
        Add(screens);
        Add(output);
        Add(language.AcceptOnlyFromAmong("en", "fr", "de", "it", "es", "zh"));
        Add(size);
    }

    protected override (bool Succeeded, object Report) Run(ParseResult arguments)
    {
        var known = Album.AllScreens();
        // "all" works only as the sole argument; beside other names it is looked up like them.
        var names = arguments.GetValue(screens) is ["all"] ? [.. known.Keys] : arguments.GetValue(screens) ?? [];
        // No names and an unknown name both return the list of screens, but only the first counts
        // as success.
        if (names.Length == 0 || !names.All(known.ContainsKey))
            return (names.Length == 0, new { Screens = known.Keys });

        var target = arguments.GetValue(output)!;
        var overflows = new List<string>();
        var covered = new List<string>();
        foreach (var name in names)
        {
            // A new platform brings an empty data folder, so no save carries over from the screen
            // before.
            using var game = new HeadlessGame(new HeadlessPlatform(Repository.ContentFolder)
            {
                Display = new HeadlessDisplay { Size = arguments.GetValue(size) },
                SystemLanguage = arguments.GetValue(language)!,
                Draws = true,
            });
            known[name](game);
            // With one screen, a.png is the file itself; with two, it becomes a folder that holds
            // a picture for each.
            var file = new FileInfo(target.EndsWith(".png") && names.Length == 1 ? target : Path.Combine(target, $"{name}.png"));
            file.Directory!.Create();
            File.WriteAllBytes(file.FullName, Png.OfFrame());
            overflows.AddRange(Album.Overflowing());
            covered.AddRange(Coverage.Faults().Select(fault => $"{name}: {fault}"));
        }

        return (overflows.Count == 0 && covered.Count == 0, new { Shots = names.Length, Overflowing = overflows.Distinct(), Covered = covered });
    }
}
