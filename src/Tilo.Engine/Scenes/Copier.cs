/*
 * Copies a scene tree in two passes. CopyTree first builds the objects and their unfilled
 * components and records each original with its twin; CopyMembers then fills the components, so a
 * reference to a later part of the tree also finds its twin. CopyValue decides whether to share,
 * redirect or copy a value, and recurses into collections and plain objects. The tables belong to
 * a copier that its thread can reuse.
 */
using System.Collections;

namespace Tilo.Engine;

/// <summary>Copies a tree deeply. References into the tree point into the copy; assets and other objects are shared.</summary>
internal sealed class Copier
{
    /// <summary>A scene's own tree is far larger than what play copies, and its copier is not kept.</summary>
    private const int MostKeptTwins = 1024;

    // Each thread keeps a copier for the next copy, as its tables grew anew at every copy.
    [ThreadStatic]
    private static Copier? spare;

    /// <summary>
    /// Keyed by identity, so originals that compare as equal still get separate twins.
    /// </summary>
    private readonly Dictionary<object, object> twins = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> originals = [];

    public static SceneObject Copy(SceneObject original)
    {
        // A constructor that copies in turn gets a copier of its own.
        var copier = spare ?? new Copier();
        spare = null;
        try
        {
            var copy = copier.CopyTree(original);
            foreach (var component in copier.originals)
                ((Component)copier.CopyMembers(component, copier.twins[component])).OnCopied();
            return copy;
        }
        finally
        {
            // This runs after a failure too, and emptying the tables keeps old twins out of the
            // next copy. A copier with 1025 entries is dropped instead.
            if (copier.twins.Count <= MostKeptTwins)
            {
                copier.twins.Clear();
                copier.originals.Clear();
                spare = copier;
            }
        }
    }

    private SceneObject CopyTree(SceneObject original)
    {
        var copy = new SceneObject(original.Name)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            Active = original.Active,
            LocalPosition = original.LocalPosition,
            LocalRotation = original.LocalRotation,
            LocalDepth = original.LocalDepth,
            Scale = original.Scale,
        };
        twins[original] = copy;

        foreach (var component in original.Components)
        {
            // Component classes need a public constructor without parameters for this.
            var twin = (Component)Activator.CreateInstance(component.GetType())!;
            twin.Label = component.Label;
            twins[component] = copy.Add(twin);
            originals.Add(component);
        }

        foreach (var child in original.Children)
            CopyTree(child).Attach(copy);
        return copy;
    }

    private object CopyMembers(object original, object copy)
    {
        var plan = CopyPlan.Of(original.GetType());
        plan.CopyShared?.Invoke(original, copy);
        foreach (var member in plan.Deep)
            member.Storage.SetValue(copy, CopyValue(member.Storage.GetValue(original)));
        return copy;
    }

    /// <summary>
    /// The arms are tried in order, so a list that is IShared is shared before the IList arm could
    /// copy it. A component inside the tree becomes its twin; one outside has no entry and is
    /// returned as it is.
    /// </summary>
    private object? CopyValue(object? value) => value switch
    {
        null or string or ValueType or Delegate or IShared => value,
        SceneObject or Component => twins.GetValueOrDefault(value, value),
        MethodCall call => call.Retarget((Component)CopyValue(call.Target)!),
        Array array => CopyItems(array, (Array)array.Clone()),
        IList list => CopyItems(list, (IList)Activator.CreateInstance(list.GetType(), list)!),
        IDictionary table => CopyEntries(table, (IDictionary)Activator.CreateInstance(table.GetType())!),
        _ => CopyMembers(value, ContentShape.Of(value.GetType()).CreateBlank()),
    };

    private IList CopyItems(IList original, IList copy)
    {
        // The copy already has the original's length, so each slot is overwritten in place.
        for (var i = 0; i < original.Count; i++)
            copy[i] = CopyValue(original[i]);
        return copy;
    }

    private IDictionary CopyEntries(IDictionary original, IDictionary copy)
    {
        // Keys are carried over as they are; only the values go through CopyValue.
        foreach (DictionaryEntry entry in original)
            copy[entry.Key] = CopyValue(entry.Value);
        return copy;
    }
}
