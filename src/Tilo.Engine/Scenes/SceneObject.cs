using System.Runtime.InteropServices;

namespace Tilo.Engine;

/// <summary>A named node of a scene's tree: a place in the world, some components and ordered children.</summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];

    /// <summary>Makes an object outside any scene, where no hook runs.</summary>
    internal SceneObject(string name) => Name = name;

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public Layer Layer { get; set; }

    /// <summary>The object's own switch. Hooks run inside the call that changes it.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshLiveness();
        }
    } = true;

    /// <summary>Whether it is in a scene, with its own switch and those of all its parents on.</summary>
    public bool IsLive { get; private set; }

    public bool IsRemoved { get; private set; }

    public SceneObject? Parent { get; private set; }

    /// <summary>Walk it backwards by index to re-parent children on the way.</summary>
    public ReadOnlySpan<SceneObject> Children => CollectionsMarshal.AsSpan(children);

    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(components);

    /// <summary>None for the objects of a template.</summary>
    public Scene? Scene => Parent is null ? rootOf : Parent.Scene;

    /// <summary>The place among its siblings; widgets are drawn in this order.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    private List<SceneObject>? Siblings => Parent?.children ?? rootOf?.Roots;

    /// <summary>Makes an empty object under a parent, or at the top of the active scene.</summary>
    public static SceneObject Create(string name, SceneObject? parent = null)
    {
        var created = new SceneObject(name);
        created.Attach(parent, Scenes.Active);
        created.RefreshLiveness();
        return created;
    }

    /// <summary>Moves it to the end of another parent's children, or with null to the top of its scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{this} cannot be put under its own descendant {parent}.");

        var (position, rotation, scale, depth) = (Position, Rotation, WorldScale, Depth);
        Attach(parent, Scene);
        if (keepWorldPose)
            (Position, Rotation, WorldScale, Depth) = (position, rotation, scale, depth);
        RefreshLiveness();
    }

    /// <summary>Whether this is that object or one of its descendants.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public T Add<T>(T component) where T : Component
    {
        component.Owner = this;
        components.Add(component);
        if (IsLive)
        {
            component.EnsureCreated();
            component.FollowSwitches();
        }

        return component;
    }

    /// <summary>A deep copy, under a parent or at the top of the active scene, at the same local pose unless placed.</summary>
    public SceneObject Copy(SceneObject? parent = null, Vector2? position = null, bool? active = null) =>
        Copier.Copy(this).PlaceAsCopy(parent, position, active ?? Active);

    /// <summary>Puts a fresh copy, which is in no scene yet, where <see cref="Copy"/> would.</summary>
    internal SceneObject PlaceAsCopy(SceneObject? parent, Vector2? position, bool active)
    {
        Active = active;
        Attach(parent, Scenes.Active);
        if (position is { } place)
            Position = place;
        RefreshLiveness();
        return this;
    }

    /// <summary>Removes it and its children at the end of the frame.</summary>
    public void Remove() => Scenes.RemoveLater(this);

    /// <summary>Cancels the pending calls of every component in this tree.</summary>
    public void CancelCalls()
    {
        foreach (var component in Components)
            component.CancelCalls();
        foreach (var child in Children)
            child.CancelCalls();
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";
}
