/*
 * Turns the XML tree of one picture into its bounds, pivot, borders, wrapping and parts, and
 * throws a ContentException with the line where the markup breaks a rule. ParseXml makes a tree
 * that carries those line numbers, and the constructor then does all the reading, in steps that
 * build on each other. Lengths are divided into world units on the way, and positions have their y
 * negated, as SVG counts downwards and the world upwards.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Tilo.Engine;

/// <summary>Reads the structure of a picture from its SVG text, without drawing anything.</summary>
internal sealed partial class SvgSource
{
    /// <summary>
    /// Other elements directly in a picture, such as defs, style or title, make no part.
    /// </summary>
    private static readonly HashSet<string> Shapes =
        ["g", "use", "path", "rect", "circle", "ellipse", "line", "polyline", "polygon"];

    private readonly string file;
    private readonly XElement root;
    private readonly XElement picture;
    /// <summary>
    /// One list for each part, in drawing order and never empty. Its indices are those of Parts, of
    /// a part's Parent and of the argument to DocumentOf.
    /// </summary>
    private readonly List<List<XElement>> partShapes = [];

    public SvgSource(string file, XElement root, string? id)
    {
        // Errors need the file, FindPicture needs the root, and the readers after it need the
        // picture; ReadShading also needs Bounds.
        this.file = file;
        this.root = root;
        picture = FindPicture(id);
        Name = id is null ? file : $"{file}#{id}";
        Bounds = ReadBounds();
        Pivot = ReadPivot(picture);
        Borders = ReadBorders();
        Wrap = ReadWrap();
        Shading = ReadShading();
        // Parents are looked up in the groups, so these must be complete before the first part is
        // read; the loop check then walks the finished Parts.
        GroupShapes();
        Parts = [.. partShapes.Select(shapes => ReadPart(shapes[0]))];
        RejectParentLoops();
        RejectDanglingReferences();
    }

    public string Name { get; }
    public Rect Bounds { get; }
    public Vector2 Pivot { get; }
    public Borders Borders { get; }
    public Wrap Wrap { get; }
    public PicturePart[] Parts { get; }

    /// <summary>
    /// Empty for a file that is itself the one picture; a nested picture without an id gives an
    /// empty name.
    /// </summary>
    public static string[] NamesIn(string file, string text) => [.. PicturesIn(ParseXml(file, text)).Select(IdOf)];

    public static XElement ParseXml(string file, string text)
    {
        try
        {
            return XElement.Parse(text, LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw new ContentException(file, error.LineNumber, error.Message);
        }
    }

    /// <summary>
    /// Pictures are direct children with the root's own name: svg elements inside an svg.
    /// </summary>
    private static IEnumerable<XElement> PicturesIn(XElement root) => root.Elements(root.Name);

    private static string IdOf(XElement element) => (string?)element.Attribute("id") ?? "";

    private static string PartNameOf(XElement element) => element.Name.LocalName == "g" ? IdOf(element) : "";

    private XElement FindPicture(string? id)
    {
        var pictures = PicturesIn(root).ToList();
        // A file without nested pictures is a picture itself. If it has some, a null id matches
        // none of them, as IdOf gives an empty string at least, and the error lists the choices.
        if (id is null && pictures.Count == 0)
            return root;

        return pictures.Find(candidate => IdOf(candidate) == id)
            ?? throw Error(root, $"no picture '#{id}' here; the file holds [{string.Join(", ", pictures.Select(IdOf))}]");
    }

    private Rect ReadBounds()
    {
        if (ReadLengths(picture, "viewBox") is not [var left, var top, > 0 and var width, > 0 and var height])
            throw Error(picture, "a picture needs a viewBox of four numbers: left, top, width, height");

        // The top edge becomes -top and the bottom lies a height below it: 0, 0, 2, 1 in world
        // units gives left 0, bottom -1, right 2, top 0.
        return new Rect(left, -top - height, left + width, -top);
    }

    private Vector2 ReadPivot(XElement element) => ReadLengths(element, "data-pivot") switch
    {
        [] => Vector2.Zero,
        [var x, var y] => new Vector2(x, -y),
        _ => throw Error(element, "data-pivot takes two numbers"),
    };

    private Borders ReadBorders() => ReadLengths(picture, "data-slice") switch
    {
        [] => default,
        [var all] => new Borders(all, all, all, all),
        [var left, var top, var right, var bottom] => new Borders(left, top, right, bottom),
        _ => throw Error(picture, "data-slice takes one number, or four: left, top, right, bottom"),
    };

    private Wrap ReadWrap() => (string?)picture.Attribute("data-wrap") switch
    {
        null or "both" => Wrap.Both,
        "x" => Wrap.X,
        "y" => Wrap.Y,
        "none" => Wrap.None,
        _ => throw Error(picture, "data-wrap is x, y, both or none"),
    };

    /// <summary>Makes a part of each named group, and one of each run of shapes between them.</summary>
    private void GroupShapes()
    {
        foreach (var shape in picture.Elements().Where(element => Shapes.Contains(element.Name.LocalName)))
        {
            // A shape joins the last part only if both are unnamed; a named group ends the run. So
            // rect, path, g 'arm', circle make three parts: rect with path, arm, circle. An id on
            // anything but a g does not count as a name.
            if (PartNameOf(shape) == "" && partShapes is [.., var last] && PartNameOf(last[0]) == "")
                last.Add(shape);
            else
                partShapes.Add([shape]);
        }
    }

    /// <summary>
    /// A run of loose shapes is described by its first shape alone. For data-hidden only its
    /// presence matters, not its value.
    /// </summary>
    private PicturePart ReadPart(XElement group)
    {
        var parent = -1;
        if ((string?)group.Attribute("data-parent") is { } parentName)
        {
            // The search covers all parts, so a parent may come later in the file; loops are
            // therefore possible and are rejected afterwards.
            parent = partShapes.FindIndex(shapes => PartNameOf(shapes[0]) == parentName);
            if (parent < 0)
                throw Error(group, $"data-parent names no part: '{parentName}'");
        }

        return new PicturePart(PartNameOf(group), ReadPivot(group), parent, IsHidden: group.Attribute("data-hidden") is not null);
    }

    private void RejectParentLoops()
    {
        for (var i = 0; i < Parts.Length; i++)
        {
            var generations = 0;
            for (var ancestor = Parts[i].Parent; ancestor >= 0; ancestor = Parts[ancestor].Parent)
            {
                // Without a loop, a part has fewer ancestors than there are parts. With two parts
                // that name each other, the third step exceeds the count and throws.
                if (++generations > Parts.Length)
                    throw Error(partShapes[i][0], $"the parents of '{Parts[i].Name}' form a loop");
            }
        }
    }

    /// <summary>An attribute's numbers in world units; none if it is absent.</summary>
    private float[] ReadLengths(XElement element, string attribute)
    {
        // Runs of spaces and commas count as one separator, so '0, 0' gives two words. An absent
        // and an empty attribute both give no numbers, which the callers take as their default or
        // reject.
        var words = ((string?)element.Attribute(attribute) ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        // The invariant culture keeps the decimal point independent of the machine's language. A
        // unit suffix, as in '10px', is an error.
        return Array.ConvertAll(words, word => float.TryParse(word, CultureInfo.InvariantCulture, out var number)
            ? number / Picture.SvgUnitsPerUnit
            : throw Error(element, $"'{word}' in {attribute} is not a number"));
    }

    private ContentException Error(XElement element, string message) => new(file, ((IXmlLineInfo)element).LineNumber, message);
}
