namespace Tilo.Engine;

/// <summary>Two overlapping colliders, seen from one of them.</summary>
public readonly record struct Contact(Collider Own, Collider Other)
{
    /// <summary>The object that carries the other collider.</summary>
    public SceneObject Object => Other.Owner;

    public string Tag => Other.Owner.Tag;

    public Layer Layer => Other.Owner.Layer;
}
