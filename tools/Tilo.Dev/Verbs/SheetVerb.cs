/*
 * Gathers a folder's pictures and clips in an ArtFolder, has a ContactSheet lay them out, and
 * writes the page as a PNG. The page is written before errors are listed, so a folder with some
 * faulty art still gives one, though the verb then fails.
 */
using System.CommandLine;

namespace Tilo.Dev;

/// <summary>Lays a content folder's art out on one page, to be judged at a glance.</summary>
public sealed class SheetVerb : Verb
{
    private readonly Argument<string> folder = new("folder") { Description = "A folder of content: hero, world1" };
    private readonly Option<FileInfo> output = CommonOptions.Picture();
    private readonly Option<string?> only = new("--only") { Description = "Only what has this in its name" };

    public SheetVerb()
        : base("sheet", "A contact sheet of a folder's pictures, with each clip as a strip of frames.")
    {
        Add(folder);
        Add(output);
        Add(only);
    }

    protected override (bool Succeeded, object Report) Run(ParseResult arguments)
    {
        // Not used by name, but held until the method returns, so a headless game exists while the
        // art is gathered and drawn.
        using var game = new HeadlessGame();
        var art = new ArtFolder(arguments.GetRequiredValue(folder), arguments.GetValue(only));
        var sheet = new ContactSheet(art.Pictures, art.Figures);
        File.WriteAllBytes(arguments.GetRequiredValue(output).FullName, sheet.ToPng());

        foreach (var error in art.Errors)
            Console.Error.WriteLine(error);
        // An empty sheet is no entry in art.Errors, so the verb can fail with a report of 0
        // errors.
        if (sheet.IsEmpty)
            Console.Error.WriteLine("No picture or clip has that folder and name.");

        var report = new { Pictures = art.Pictures.Count, Clips = sheet.StripCount, Errors = art.Errors.Count };
        return (art.Errors.Count == 0 && !sheet.IsEmpty, report);
    }
}
