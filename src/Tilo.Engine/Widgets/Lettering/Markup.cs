/*
 * Turns a string into measured letters in one pass, with open tags kept on two stacks so that
 * closing one restores the value around it. The stacks and the caller's list are emptied at each
 * call, so a tag left open ends with its text.
 */
using System.Globalization;
using System.Text;

namespace Tilo.Engine;

/// <summary>Reads the colour and size tags of a text. Anything else in angle brackets is ordinary text.</summary>
internal sealed class Markup
{
    private const string ColorTag = "color=";
    private const string SizeTag = "size=";

    private readonly Stack<Color> colors = [];
    private readonly Stack<float> sizes = [];

    public void Read(ReadOnlySpan<char> text, TextStyle style, FontBook fonts, List<Letter> letters)
    {
        letters.Clear();
        colors.Clear();
        sizes.Clear();
        while (!text.IsEmpty)
        {
            // A tag that Apply refuses falls through, and its '<' is read as a letter.
            if (style.Tags && text[0] == '<' && text.IndexOf('>') is > 0 and var end && Apply(text[1..end]))
            {
                text = text[(end + 1)..];
                continue;
            }

            // A lone surrogate decodes to U+FFFD and still consumes a char, so the loop ends.
            Rune.DecodeFromUtf16(text, out var rune, out var length);
            text = text[length..];
            var glyph = fonts.Find(rune.Value == '\n' ? ' ' : rune.Value);
            var size = sizes.Count > 0 ? sizes.Peek() : style.Size;
            // Kerning depends on the following glyph, so each letter gets it one step late.
            if (letters is [.., var last])
                letters[^1] = last with { Kerning = fonts.KerningOf(last.Glyph, glyph) };
            letters.Add(new Letter(rune.Value, glyph, size, colors.Count > 0 ? colors.Peek() : null));
        }
    }

    /// <summary>
    /// False for a closing tag with nothing open, which then shows as text.
    /// </summary>
    private bool Apply(ReadOnlySpan<char> tag)
    {
        if (tag is "/color")
            return colors.TryPop(out _);
        if (tag is "/size")
            return sizes.TryPop(out _);

        if (tag.StartsWith(ColorTag) && Color.TryParse(tag[ColorTag.Length..].Trim('\''), out var color))
            colors.Push(color);
        else if (tag.StartsWith(SizeTag) && float.TryParse(tag[SizeTag.Length..], CultureInfo.InvariantCulture, out var size))
            sizes.Push(size);
        else
            return false;
        return true;
    }
}
