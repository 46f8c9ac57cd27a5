/*
 * Holds a colour as four floats, with arithmetic that treats alpha like the other channels. Read
 * turns content into a colour through TryParse, and throws the node's error where TryParse returns
 * false.
 */
using System.Globalization;

namespace Tilo.Engine;

/// <summary>A colour with channels from 0 to 1. In content: "#rrggbb" or "#rrggbbaa".</summary>
public readonly record struct Color(float R, float G, float B, float A = 1) : IReadable<Color>
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => default;

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Lerp(Color a, Color b, float t) =>
        new(Maths.Lerp(a.R, b.R, t), Maths.Lerp(a.G, b.G, t), Maths.Lerp(a.B, b.B, t), Maths.Lerp(a.A, b.A, t));

    public static Color Read(DataNode node) =>
        TryParse(node.AsText(), out var color) ? color : throw node.Error("expected a colour such as \"#ff8800\"");

    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits] || !uint.TryParse(digits, NumberStyles.HexNumber, null, out var bits))
            return false;

        // Six digits are moved up a byte and given full alpha, so both forms share one layout:
        // "#ff8800" becomes 0xFF8800FF, which gives R 1, G 136 / 255 = 0.53, B 0 and A 1.
        var rgba = digits.Length == 6 ? (bits << 8) | 0xFF : bits;
        color = new Color(Channel(rgba >> 24), Channel(rgba >> 16), Channel(rgba >> 8), Channel(rgba));
        return true;
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    private static float Channel(uint bits) => (bits & 0xFF) / 255f;
}
