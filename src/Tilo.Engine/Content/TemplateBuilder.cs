/*
 * Turns a content table into a tree of SceneObjects, then fills in their components. Build
 * recurses through BuildChildren, while AddComponent puts each new component on the unbound list
 * together with its table. BindFields works through that list and has to run after the whole tree
 * is built, since a field may name an object that comes later. Template calls Build in its
 * constructor and BindFields afterwards, then drops the builder.
 */
namespace Tilo.Engine;

/// <summary>Builds a template in two passes, so that a field can name any object of the tree.</summary>
internal sealed class TemplateBuilder(ContentLibrary library)
{
    private const int DeepestTree = 64;

    private readonly List<(Component Component, DataNode Fields)> unbound = [];

    /// <summary>The first pass: objects and their components, with default values.</summary>
    public SceneObject Build(DataNode node, string name, int depth = 0)
    {
        // The root has depth 0, so 64 levels below it pass and the 65th is refused. This stops a
        // template that includes itself before the stack runs out.
        if (depth > DeepestTree)
            throw node.Error("it contains itself");

        var built = new SceneObject(name);
        var members = library.Flatten(node);
        foreach (var (key, value) in members.AsTable())
        {
            // Null takes away what a base gave.
            if (value.Kind == DataKind.Null)
                continue;

            if (key == "children")
                BuildChildren(built, value, depth);
            else if (key is [>= 'A' and <= 'Z' or '_', ..])
                AddComponent(built, key, members);
            else
                SetProperty(built, key, value);
        }

        return built;
    }

    /// <summary>The second pass.</summary>
    public void BindFields()
    {
        foreach (var (component, fields) in unbound)
            new ValueBinder(library, component.Owner).Fill(component, fields);

        // A separate loop, so that a check which looks at other components finds their fields
        // filled too.
        foreach (var (component, fields) in unbound)
        {
            if ((component as IChecked)?.FindFault() is { } fault)
                throw fields.Error(fault);
        }
    }

    private static void SetProperty(SceneObject target, string key, DataNode value)
    {
        switch (key)
        {
            case "name": target.Name = value.AsText(); break;
            case "tag": target.Tag = value.AsText(); break;
            case "layer": target.Layer = Layer.Read(value); break;
            case "active": target.Active = value.AsFlag(); break;
            case "position": target.LocalPosition = value.AsVector(); break;
            case "rotation": target.LocalRotation = value.AsFloat(); break;
            case "scale": target.Scale = value.AsVector(); break;
            case "depth": target.LocalDepth = value.AsFloat(); break;
            default: throw value.Error($"an object has no \"{key}\" (components start with a capital)");
        }
    }

    private void BuildChildren(SceneObject parent, DataNode children, int depth)
    {
        foreach (var (key, child) in children.AsTable())
        {
            // "Eye#left" and "Eye#right" are different keys in the table, yet both build an object
            // named "Eye".
            if (child.Kind != DataKind.Null)
                Build(child, key.Split('#')[0], depth + 1).Attach(parent);
        }
    }

    private void AddComponent(SceneObject target, string key, DataNode members)
    {
        var (parts, fields) = (key.Split('#', 2), members[key]);
        var type = library.FindComponentType(parts[0]) ?? throw fields.Error($"unknown component {parts[0]}");
        if (type.IsAbstract)
            return;

        // What is written for an abstract class serves whichever class derives from it.
        for (var ancestor = type.BaseType; ancestor is not null; ancestor = ancestor.BaseType)
        {
            // This goes from the nearest ancestor outwards and Over keeps what fields already has,
            // so the class's own values beat its parent's, and those beat the grandparent's.
            if (ancestor.IsAbstract && members.Find(ancestor.Name) is { } common)
                fields = fields.Over(common);
        }

        var component = (Component)Activator.CreateInstance(type)!;
        // "Sprite#glow" gets the label "glow"; a key without "#" gets null.
        component.Label = parts.ElementAtOrDefault(1);
        unbound.Add((target.Add(component), fields));
    }
}
