namespace Tilo.Engine;

/// <summary>A component that is seen. Drawing goes by layer, then by order, then from far to near.</summary>
[HookOrder(Create = HookOrderAttribute.Engine)]
public abstract class Drawable : Component
{
    private Material? ownMaterial;

    public SortingLayer SortingLayer { get; set; } = SortingLayer.Default;

    public int Order { get; set; }

    public Color Tint { get; set; } = Color.White;

    /// <summary>Null draws the picture as it is.</summary>
    public Material? Material { get; set; }

    public bool Visible { get; set; } = true;

    public Masking Masking { get; set; }

    /// <summary>The box around it in the world.</summary>
    public abstract Rect Bounds { get; }

    /// <summary>Drawn over the world, unlit and never mirrored, in screen pixels from the bottom left.</summary>
    public virtual bool IsOnScreen => false;

    /// <summary>Its place in the order of first activation, which settles ties.</summary>
    internal int Serial { get; set; }

    /// <summary>Its <see cref="Material"/>, made its own first so that a change touches nothing else.</summary>
    public Material OwnMaterial()
    {
        if (Material is null || Material != ownMaterial)
            Material = ownMaterial = Material?.Copy() ?? new Material();

        return Material;
    }

    /// <summary>False only if drawing it could not change what the view shows.</summary>
    public virtual bool MayShowIn(Rect view) => Bounds.Overlaps(view);

    /// <summary>
    /// How many passes it draws in. The drawables of one layer and order are drawn pass by pass, so that the like pictures
    /// of many of them, such as the earth of every block, go to the device in one call.
    /// </summary>
    public virtual int Passes => 1;

    /// <summary>All that it draws.</summary>
    public abstract void Draw(Painter painter);

    /// <summary>What it draws in one of its passes; all of it, for a drawable of one pass.</summary>
    public virtual void Draw(Painter painter, int pass) => Draw(painter);

    protected override void OnActivate() => Graphics.Add(this);

    protected override void OnDeactivate() => Graphics.Remove(this);
}
