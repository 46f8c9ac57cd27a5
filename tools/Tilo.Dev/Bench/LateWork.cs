namespace Tilo.Dev;

/// <summary>Notices slow work that a scene's load should have done, by comparing what is ready with what was.</summary>
internal sealed class LateWork
{
    private readonly HashSet<string> atStart = [.. Ready()];
    private readonly HashSet<string> sizesAtStart = [.. Sizes()];

    /// <summary>What has been parsed, rasterised or synthesised for the first time since this was made.</summary>
    public string[] FirstUses => [.. Ready().Except(atStart).Order()];

    /// <summary>The sharper or softer copies of ready pictures that have been made since, off the main thread.</summary>
    public string[] Resizes => [.. Sizes().Except(sizesAtStart).Order()];

    private static IEnumerable<string> Ready() =>
        Content.Assets.SelectMany(entry => StatesOf(entry.Asset).Select(state => $"{entry.Path} {state}"))
            .Concat(Content.FilesRead.Select(file => $"{file} read"));

    private static IEnumerable<string> StatesOf(object asset)
    {
        yield return "parsed";
        if (asset is SampledSound { IsReady: true })
            yield return "synthesised";
        if (asset is Picture picture && picture.Rasters.Parts.Levels.Any())
            yield return "rasterised in parts";
        if (asset is Picture pattern && pattern.Rasters.Whole.Levels.Any())
            yield return "rasterised whole";
    }

    private static IEnumerable<string> Sizes() =>
        from picture in Content.Assets.Select(entry => entry.Asset).OfType<Picture>()
        from level in picture.Rasters.Parts.Levels.Concat(picture.Rasters.Whole.Levels)
        select $"{picture} at level {level}";
}
