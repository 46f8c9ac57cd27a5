namespace Tilo.Engine;

// Searches are depth-first and begin with the object itself. They skip switched-off descendants unless asked otherwise.
public sealed partial class SceneObject
{
    /// <summary>Its component of this kind, which must be there.</summary>
    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public T? Find<T>() where T : class
    {
        foreach (var component in Components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T? FindInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Find<T>() is { } own)
            return own;

        foreach (var child in Children)
        {
            if ((includeInactive || child.Active) && child.FindInChildren<T>(includeInactive) is { } match)
                return match;
        }

        return null;
    }

    public T? FindInParents<T>() where T : class => Find<T>() ?? Parent?.FindInParents<T>();

    /// <summary>Appends to <paramref name="results"/>, or to a new list.</summary>
    public List<T> AllInChildren<T>(bool includeInactive = false, List<T>? results = null) where T : class
    {
        results ??= [];
        foreach (var component in Components)
        {
            if (component is T match)
                results.Add(match);
        }

        foreach (var child in Children)
        {
            if (includeInactive || child.Active)
                child.AllInChildren(includeInactive, results);
        }

        return results;
    }

    public SceneObject? FindNamed(string name, bool includeInactive = false) =>
        First(name, static (node, name) => node.Name == name, includeInactive);

    public SceneObject? First(Predicate<SceneObject> matches, bool includeInactive = false) =>
        First(matches, static (node, matches) => matches(node), includeInactive);

    /// <summary>With what it looks for passed along, so that a search by name makes no closure at each call.</summary>
    private SceneObject? First<TState>(TState state, Func<SceneObject, TState, bool> matches, bool includeInactive)
    {
        if (matches(this, state))
            return this;

        foreach (var child in Children)
        {
            if ((includeInactive || child.Active) && child.First(state, matches, includeInactive) is { } match)
                return match;
        }

        return null;
    }
}
