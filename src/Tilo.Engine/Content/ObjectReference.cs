namespace Tilo.Engine;

/// <summary>
/// Resolves how content names an object: "." is the object itself, ".." its parent, "Eye" the nearest object of that name,
/// "Head/Eye" the Eye within that, and "Eye#label" one of several components of a kind on it.
/// </summary>
internal static class ObjectReference
{
    public static SceneObject FindObject(SceneObject from, string path, DataNode node)
    {
        var segments = path.Split('/');
        var found = from;
        for (var i = 0; i < segments.Length && found is not null; i++)
        {
            found = segments[i] switch
            {
                "." or "" => found,
                ".." => found.Parent,
                var name when i == 0 => Nearest(found, name),
                var name => Below(found, name),
            };
        }

        return found ?? throw node.Error($"there is no object \"{path}\" near {from}");
    }

    public static Component FindComponent(SceneObject from, Type type, DataNode node)
    {
        var parts = node.AsText().Split('#', 2);
        var owner = FindObject(from, parts[0], node);
        foreach (var component in owner.Components)
        {
            if (type.IsInstanceOfType(component) && (parts.Length == 1 || component.Label == parts[1]))
                return component;
        }

        throw node.Error($"\"{node.AsText()}\" ({owner}) has no {type.Name}");
    }

    private static SceneObject? Nearest(SceneObject? from, string name) =>
        from is null ? null : Below(from, name) ?? (from.Name == name ? from : Nearest(from.Parent, name));

    /// <summary>A direct child before any deeper descendant.</summary>
    private static SceneObject? Below(SceneObject parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.Name == name)
                return child;
        }

        return parent.First(node => node != parent && node.Name == name, includeInactive: true);
    }
}
