using System.CommandLine;
using System.Globalization;

namespace Tilo.Dev;

/// <summary>Pictures one screen of the game, or lists them all.</summary>
public sealed class ShotVerb : Verb
{
    private readonly Argument<string?> screen = new("screen") { Description = "Its name", Arity = ArgumentArity.ZeroOrOne };
    private readonly Option<FileInfo?> output = new("--output", "-o") { Description = "The .png file to write" };
    private readonly Option<string> language = new("--lang") { Description = "en, fr, de, it, es or zh", DefaultValueFactory = _ => "en" };
    private readonly Option<Resolution> size = new("--size") { Description = "Such as 1920x1080", DefaultValueFactory = _ => new(1280, 720) };

    public ShotVerb()
        : base("shot", "A picture of a screen. Without a name, lists the screens.")
    {
        size.CustomParser = result =>
        {
            if (result.Tokens[0].Value.Split('x') is [var width, var height] && TryPixels(width, out var w) && TryPixels(height, out var h))
                return new Resolution(w, h);

            result.AddError("A size is written like 1920x1080.");
            return default;
        };
        Add(screen);
        Add(output);
        Add(language);
        Add(size);
    }

    protected override (bool Succeeded, object Report) Run(ParseResult arguments)
    {
        var screens = Discovery.All<Album>().SelectMany(album => album.Screens).ToDictionary();
        var name = arguments.GetValue(screen);
        if (name is null || !screens.TryGetValue(name, out var reach))
            return (name is null, new { Screens = screens.Keys });

        using var game = new HeadlessGame(new HeadlessPlatform(Repository.ContentFolder)
        {
            Display = new HeadlessDisplay { Size = arguments.GetValue(size) },
            SystemLanguage = arguments.GetValue(language)!,
            Draws = true,
        });
        reach(game);
        var file = arguments.GetValue(output)?.FullName ?? $"{name}.png";
        File.WriteAllBytes(file, Graphics.Capture());

        var overflowing = Scenes.FindAll<Text>().Where(text => text.Enabled && text.Overflows).Select(text => text.Value).ToList();
        return (overflowing.Count == 0, new { Screen = name, File = file, Overflowing = overflowing });
    }

    private static bool TryPixels(string text, out int pixels) => int.TryParse(text, CultureInfo.InvariantCulture, out pixels) && pixels > 0;
}
