/*
 * Cuts one part out of the parsed file as SVG text that stands on its own. DocumentOf takes the
 * part's shapes, follows their references through DefinitionsFor and Resolve until no new target
 * turns up, and wraps both in a new element named like the root. It reads the tree and part groups
 * that the constructor has set up. The constructor also runs RejectDanglingReferences, so that a
 * missing id fails there and not when a part is drawn.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Tilo.Engine;

internal sealed partial class SvgSource
{
    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex UrlReference { get; }

    /// <summary>A document that draws one part alone, with just the definitions it needs, over the picture's view box.</summary>
    public string DocumentOf(int part)
    {
        var shapes = partShapes[part];
        var svg = root.Name.Namespace;
        // Nodes that already have a parent are copied when added here, so the source tree stays
        // whole for the next part.
        var document = new XElement(
            root.Name,
            new XElement(svg + "defs", root.Descendants(svg + "style"), DefinitionsFor([.. shapes, .. Inherited()])),
            shapes);
        // The picture's attributes come second and win, so its viewBox replaces one on the root.
        foreach (var attribute in root.Attributes().Concat(picture.Attributes()))
            document.SetAttributeValue(attribute.Name, attribute.Value);

        // These only lay a set of pictures out for viewing in an editor.
        document.Attributes().Where(attribute => attribute.Name.LocalName is "x" or "y" or "width" or "height").Remove();
        return document.ToString(SaveOptions.DisableFormatting);
    }

    private static IEnumerable<string> ReferencesOf(XElement element)
    {
        foreach (var attribute in element.Attributes())
        {
            // Only the local name counts, so xlink:href matches too. Both '#glow' here and
            // 'url(#glow)' below give 'glow'.
            if (attribute.Name.LocalName == "href")
                yield return attribute.Value.TrimStart('#');
            else if (UrlReference.Match(attribute.Value) is { Success: true } url)
                yield return url.Groups[1].Value;
        }

        if (element.Name.LocalName == "style")
        {
            foreach (Match url in UrlReference.Matches(element.Value))
                yield return url.Groups[1].Value;
        }
    }

    /// <summary>What every part's look depends on besides its own shapes.</summary>
    private IEnumerable<XElement> Inherited() =>
    [
        new XElement(root.Name, root.Attributes()),
        new XElement(root.Name, picture.Attributes()),
        .. root.Descendants(root.Name.Namespace + "style"),
    ];

    private List<XElement> DefinitionsFor(List<XElement> users)
    {
        var definitions = new List<XElement>();
        var pending = new Queue<XElement>(users);
        while (pending.TryDequeue(out var user))
        {
            foreach (var target in user.DescendantsAndSelf().SelectMany(ReferencesOf).Select(Resolve).OfType<XElement>())
            {
                // Each target enters once, which also ends circular references. What lies inside a
                // user is passed over, as it comes along with that user.
                if (definitions.Contains(target) || target.AncestorsAndSelf().Any(users.Contains))
                    continue;

                definitions.Add(target);
                pending.Enqueue(target);
            }
        }

        // A definition nested in another is copied with its ancestor; listing it as well would put
        // its id in the document twice.
        return definitions.FindAll(definition => !definition.Ancestors().Any(definitions.Contains));
    }

    /// <summary>The picture's own ids come first, so that the pictures of one file may reuse names.</summary>
    private XElement? Resolve(string id) => picture.Descendants().Concat(root.Descendants()).FirstOrDefault(e => IdOf(e) == id);

    /// <summary>
    /// DefinitionsFor silently skips an id that resolves to nothing, so it is reported here, with
    /// the line of the element that uses it.
    /// </summary>
    private void RejectDanglingReferences()
    {
        foreach (var element in picture.Descendants())
        {
            if (ReferencesOf(element).FirstOrDefault(id => Resolve(id) is null) is { } missing)
                throw Error(element, $"nothing in this file has the id '{missing}'");
        }
    }
}
