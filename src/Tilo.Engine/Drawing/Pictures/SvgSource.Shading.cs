using System.Globalization;
using System.Xml.Linq;

namespace Tilo.Engine;

internal sealed partial class SvgSource
{
    private static readonly HashSet<string> PlainRectangle = ["x", "y", "width", "height", "fill"];
    private static readonly HashSet<string> PlainGradient = ["id", "x1", "y1", "x2", "y2", "gradientUnits"];

    /// <summary>
    /// The colours from the top down, as fractions of the height, of a picture that is one opaque gradient from top to
    /// bottom over all of its box, such as a sky; null for any other picture.
    /// </summary>
    public (float Down, Color Color)[]? Shading { get; }

    private (float Down, Color Color)[]? ReadShading()
    {
        var drawn = picture.Elements().Where(element => element.Name.LocalName is not ("defs" or "title" or "desc")).ToList();
        if (drawn is not [{ Name.LocalName: "rect" } rect]
            || !rect.Attributes().All(attribute => PlainRectangle.Contains(attribute.Name.LocalName))
            || (string?)rect.Attribute("fill") is not ['u', 'r', 'l', '(', '#', .. var rest] || rest is not [.. var id, ')'])
            return null;

        var gradient = picture.Descendants(picture.Name.Namespace + "linearGradient").FirstOrDefault(g => IdOf(g) == id);
        if (gradient is null || !gradient.Attributes().All(attribute => PlainGradient.Contains(attribute.Name.LocalName)))
            return null;

        // The rectangle must cover the whole box, in the picture's own units.
        var (box, left, top) =
            (Bounds.Size * Picture.SvgUnitsPerUnit, Bounds.Left * Picture.SvgUnitsPerUnit, -Bounds.Top * Picture.SvgUnitsPerUnit);
        if (Number(rect, "x", 0) is not { } x || Number(rect, "y", 0) is not { } y || Number(rect, "width", null) is not { } width
            || Number(rect, "height", null) is not { } height
            || x > left || y > top || x + width < left + box.X || y + height < top + box.Y)
            return null;

        // Across the box or in the picture's units; the line must run straight down.
        var inBox = (string?)gradient.Attribute("gradientUnits") is null or "objectBoundingBox";
        if ((string?)gradient.Attribute("gradientUnits") is not (null or "objectBoundingBox" or "userSpaceOnUse")
            || Number(gradient, "x1", 0, inBox) is not { } x1 || Number(gradient, "x2", inBox ? 1 : null, inBox) is not { } x2
            || Number(gradient, "y1", 0, inBox) is not { } y1 || Number(gradient, "y2", 0, inBox) is not { } y2
            || x1 != x2 || y2 <= y1)
            return null;

        var (from, to) = inBox ? (y + y1 * height, y + y2 * height) : (y1, y2);
        var stops = new List<(float Down, Color Color)>();
        foreach (var stop in gradient.Elements())
        {
            if (stop.Name.LocalName != "stop" || stop.Attribute("style") is not null
                || Number(stop, "offset", null, fractions: true) is not { } offset
                || !Color.TryParse((string?)stop.Attribute("stop-color") ?? "", out var color) || color.A < 1
                || Number(stop, "stop-opacity", 1) is not 1)
                return null;

            // Each stop lies at least as far down as the one before.
            var along = Math.Clamp(offset, stops.Count == 0 ? 0 : stops[^1].Down, 1);
            stops.Add((along, color));
        }

        if (stops.Count == 0)
            return null;

        // Beyond its ends the gradient keeps the colours of its first and last stops.
        var down = stops.ConvertAll(stop => ((from + stop.Down * (to - from) - top) / box.Y, stop.Color));
        return [(0, ColorAt(down, 0)), .. down.Where(stop => stop.Item1 is > 0 and < 1), (1, ColorAt(down, 1))];
    }

    private static Color ColorAt(List<(float Down, Color Color)> stops, float down)
    {
        if (down <= stops[0].Down)
            return stops[0].Color;

        for (var i = 1; i < stops.Count; i++)
        {
            var (above, below) = (stops[i - 1], stops[i]);
            if (down <= below.Down)
            {
                return below.Down == above.Down
                    ? below.Color
                    : Color.Lerp(above.Color, below.Color, (down - above.Down) / (below.Down - above.Down));
            }
        }

        return stops[^1].Color;
    }

    /// <summary>A plain number, or a percentage where fractions are meant; null if it is anything else.</summary>
    private static float? Number(XElement element, string attribute, float? absent, bool fractions = false)
    {
        if ((string?)element.Attribute(attribute) is not { } text)
            return absent;

        var isShare = fractions && text.EndsWith('%');
        return float.TryParse(isShare ? text[..^1] : text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? isShare ? number / 100 : number
            : null;
    }
}
