namespace Tilo.Engine;

/// <summary>A vector drawing made of parts. Its origin is the SVG's 0,0, and 100 SVG units are one world unit.</summary>
public sealed class Picture : IAsset<Picture>, IHeavyAsset
{
    /// <summary>While a thread notes what is asked for, the sizes are made later, elsewhere, rather than at once.</summary>
    [ThreadStatic]
    private static List<Action>? noted;

    public const float SvgUnitsPerUnit = 100;

    /// <summary>One-part pictures from this width on tend to be ground or bands, which are tiled.</summary>
    private const float NarrowestPattern = 8;

    private Picture(SvgSource svg)
    {
        Name = svg.Name;
        Bounds = svg.Bounds;
        Pivot = svg.Pivot;
        Borders = svg.Borders;
        Wrap = svg.Wrap;
        Shading = svg.Shading;
        Parts = svg.Parts;
        ParentsFirst = [.. Enumerable.Range(0, Parts.Count).OrderBy(CountAncestors)];
        Rasters = new PictureRasters(svg);
    }

    public static IReadOnlyList<string> Extensions { get; } = [".svg"];

    public string Name { get; }

    /// <summary>The view box in world units, y up.</summary>
    public Rect Bounds { get; }

    /// <summary>The point about which a pose turns and scales the whole figure.</summary>
    public Vector2 Pivot { get; }

    /// <summary>The edges of a sliced picture, in world units; all 0 for any other.</summary>
    public Borders Borders { get; }

    /// <summary>From back to front.</summary>
    public IReadOnlyList<PicturePart> Parts { get; }

    internal Wrap Wrap { get; }

    /// <summary>The indices of the parts, each after the one it hangs from.</summary>
    internal int[] ParentsFirst { get; }

    /// <summary>For a picture that is only a gradient down its box, the colours from its top.</summary>
    internal (float Down, Color Color)[]? Shading { get; }

    internal PictureRasters Rasters { get; }

    internal bool LooksLikePattern => Parts.Count == 1 && Bounds.Width >= NarrowestPattern;

    public static Picture Load(AssetSource source) =>
        new(new SvgSource(source.File, source.Library.ParseOnce(source.File, SvgSource.ParseXml), source.Fragment));

    /// <summary>Reads a file's picture, or the one of its several that has the given id.</summary>
    public static Picture Parse(string file, string svg, string? id = null) =>
        new(new SvgSource(file, SvgSource.ParseXml(file, svg), id));

    /// <summary>The ids of the pictures in a file that holds several; none for a file that is one picture.</summary>
    internal static IReadOnlyList<string> NamesIn(string file, string svg) => SvgSource.NamesIn(file, svg);

    /// <summary>The index of the part with that name, or -1.</summary>
    public int IndexOf(string partName)
    {
        for (var i = 0; i < Parts.Count; i++)
        {
            if (Parts[i].Name == partName)
                return i;
        }

        return -1;
    }

    public void Prepare()
    {
        // Only a guess at how it will be drawn; a wrong one is made good at the first draw.
        if (!Rasters.IsPrepared)
            PrepareFor(Graphics.UsualPixelsPerUnit, tiled: LooksLikePattern);
    }

    /// <summary>Prepares it for being tiled over an area of the world at its own size.</summary>
    public void PrepareAsPattern() => PrepareFor(Graphics.UsualPixelsPerUnit, tiled: true);

    public void Release() => Rasters.Release();

    public override string ToString() => Name;

    /// <summary>Makes the pixels for a size that it will be drawn at. Any thread may call it.</summary>
    public void PrepareFor(float pixelsPerUnit, bool tiled = false)
    {
        if (!Platform.Draws)
            return;

        var (level, isWhole) = (Rasters.LevelFor(pixelsPerUnit), tiled || Borders != default);
        if (noted is { } later)
            later.Add(() => Make(level, isWhole));
        else
            Make(level, isWhole);
    }

    /// <summary>What <paramref name="asking"/> asks pictures to prepare, as work that any thread can do.</summary>
    internal static List<Action> Note(Action asking)
    {
        noted = [];
        try
        {
            asking();
            return noted;
        }
        finally
        {
            noted = null;
        }
    }

    private void Make(int level, bool isWhole)
    {
        if (isWhole)
            Rasters.Whole.At(level);
        else
            Rasters.Parts.At(level);
    }

    private int CountAncestors(int part) => Parts[part].Parent < 0 ? 0 : 1 + CountAncestors(Parts[part].Parent);
}
