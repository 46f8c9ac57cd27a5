using System.Reflection;

namespace Tilo.Engine;

public sealed partial class ContentLibrary
{
    private const int DeepestInheritance = 32;

    private readonly Dictionary<string, Func<DataNode, DataNode>> macros = [];
    private readonly Dictionary<string, Type> componentTypes =
        ComponentsIn(typeof(Component).Assembly).ToDictionary(type => type.Name);
    private readonly List<Template> inlineTemplates = [];

    /// <summary>The templates that are written out in a field, and so are not among the <see cref="Assets"/>.</summary>
    internal IReadOnlyList<Template> InlineTemplates => inlineTemplates;

    /// <summary>Lets content use the components of an assembly, by their class names.</summary>
    public void AddComponents(Assembly assembly)
    {
        foreach (var type in ComponentsIn(assembly))
            componentTypes[type.Name] = type;
    }

    /// <summary>
    /// Gives objects a key of the game's own. <paramref name="expand"/> receives an object that has the key, merged over
    /// its bases, and returns it in plain form, without that key.
    /// </summary>
    public void AddMacro(string key, Func<DataNode, DataNode> expand) => macros[key] = expand;

    /// <summary>A table merged over the base that its "extends" names, in a file with this ending.</summary>
    internal DataNode Inherit(DataNode node, string extension) => Inherit(node, extension, 0);

    internal Type? FindComponentType(string name) => componentTypes.GetValueOrDefault(name);

    internal Template BuildInline(DataNode node, string name)
    {
        var template = new Template(this, node, $"{node.File}:{node.Line}", name).BindFields();
        lock (gate)
            inlineTemplates.Add(template);
        return template;
    }

    /// <summary>The names of the templates in a file that holds several.</summary>
    internal IEnumerable<string> NamesIn(string path, DataNode reference) =>
        Locate(path, [".json"], reference).ReadData().AsTable().Keys;

    /// <summary>An object with its bases merged in and its macros expanded.</summary>
    internal DataNode Flatten(DataNode node)
    {
        node = Inherit(node, ".json");
        foreach (var (key, expand) in macros)
        {
            if (node.Find(key) is not null)
                node = expand(node);
        }

        return node;
    }

    private static IEnumerable<Type> ComponentsIn(Assembly assembly) =>
        assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Component)));

    private DataNode Inherit(DataNode node, string extension, int depth)
    {
        if (node.Find("extends") is not { } reference)
            return node;
        if (depth > DeepestInheritance)
            throw reference.Error("it extends itself");

        var inherited = Inherit(Locate(reference.AsPath(), [extension], reference).ReadData(), extension, depth + 1);
        return node.Without("extends").Over(inherited.Without("name"));
    }
}
