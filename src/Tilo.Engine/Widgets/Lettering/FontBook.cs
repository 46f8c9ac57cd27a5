using SkiaSharp;

namespace Tilo.Engine;

/// <summary>Finds a font for each character: the preferred game font, then the other one, then the system's.</summary>
public sealed class FontBook
{
    private const float MeasuringSize = 100;
    private static readonly string[] ChineseLocale = ["zh-CN"];

    private readonly Lazy<SKFont?> latin = new(() => Open("Quicksand-Bold.ttf", "Quicksand"));
    private readonly Lazy<SKFont?> chinese = new(() => Open("wqy-microhei.ttc", "WenQuanYi Micro Hei"));
    private readonly Dictionary<string, SKFont> systemFonts = [];
    private readonly Dictionary<SKTypeface, Kerning> kernings = [];
    private readonly Dictionary<(int Character, bool PreferChinese), Glyph> glyphs = [];

    /// <summary>Asks the Chinese font first. Every text follows at its next drawing.</summary>
    public bool PreferChinese { get; set; }

    /// <summary>Where the game's own fonts are looked for first.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "fonts");

    /// <summary>Whether both of the game's own fonts were found, beside it or among the system's.</summary>
    public bool HasOwnFonts => latin.Value is not null && chinese.Value is not null;

    /// <summary>Whether any font at all, the game's or the system's, can write a plain letter.</summary>
    public bool CanWrite => Has(latin.Value, 'A') || Has(chinese.Value, 'A')
        || SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, ChineseLocale, 'A') is { } face && Has(Measuring(face), 'A');

    /// <summary>The characters of a text that neither of the game's own fonts can draw.</summary>
    public string MissingFrom(string text) => string.Concat(text.EnumerateRunes()
        .Where(rune => rune.Value != '\n' && !Has(latin.Value, rune.Value) && !Has(chinese.Value, rune.Value))
        .Distinct());

    internal Glyph Find(int character)
    {
        if (glyphs.TryGetValue((character, PreferChinese), out var glyph))
            return glyph;

        var font = FontFor(character);
        var id = font.GetGlyph(character);
        return glyphs[(character, PreferChinese)] = new Glyph(font.Typeface, id, font.MeasureText([id]) / MeasuringSize);
    }

    /// <summary>What to add to a glyph's advance when another follows it, for a font size of 1.</summary>
    internal float KerningOf(Glyph left, Glyph right)
    {
        if (left.Face != right.Face)
            return 0;
        if (!kernings.TryGetValue(left.Face, out var kerning))
            kernings[left.Face] = kerning = new Kerning(left.Face);
        return kerning.Between(left.Id, right.Id);
    }

    private SKFont FontFor(int character)
    {
        var (first, second) = PreferChinese ? (chinese, latin) : (latin, chinese);
        if (Has(first.Value, character))
            return first.Value!;
        if (Has(second.Value, character))
            return second.Value!;

        var face = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, ChineseLocale, character) ?? SKTypeface.Default;
        if (!systemFonts.TryGetValue(face.FamilyName, out var font))
            systemFonts[face.FamilyName] = font = Measuring(face);
        return font;
    }

    private static bool Has(SKFont? font, int character) => font is not null && font.ContainsGlyph(character);

    private static SKFont? Open(string file, string family)
    {
        var face = SKTypeface.FromFile(Path.Combine(Folder, file))
            ?? SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold);
        return face is null ? null : Measuring(face);
    }

    private static SKFont Measuring(SKTypeface face) =>
        new(face, MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
}
