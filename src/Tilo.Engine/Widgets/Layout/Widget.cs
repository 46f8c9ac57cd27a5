namespace Tilo.Engine;

/// <summary>A rectangle anchored in its parent's. It owns its object's position: move it by its offset or anchors.</summary>
public class Widget : Component
{
    public Anchor Anchor { get; set; } = Anchor.Center;

    /// <summary>From the anchor to the pivot.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Added to the area between the anchors; for a widget anchored at one point, simply its size.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Takes the place of the pivot that comes with the anchor.</summary>
    public Vector2? Origin { get; set; }

    /// <summary>The point, in shares of the rectangle, that is placed, scaled about and turned about.</summary>
    public Vector2 Pivot
    {
        get => Origin ?? Anchor.Pivot;
        set => Origin = value;
    }

    public Vector2 AnchorMin
    {
        get => Anchor.Min;
        set => Anchor = Anchor with { Min = value };
    }

    public Vector2 AnchorMax
    {
        get => Anchor.Max;
        set => Anchor = Anchor with { Max = value };
    }

    /// <summary>The rectangle around the object's origin, before its scale.</summary>
    public Rect Rect
    {
        get
        {
            var extent = Extent;
            return new Rect(-Pivot * extent, (Vector2.One - Pivot) * extent);
        }
    }

    public float Width
    {
        get => Extent.X;
        set => Size += new Vector2(value - Width, 0);
    }

    public float Height
    {
        get => Extent.Y;
        set => Size += new Vector2(0, value - Height);
    }

    /// <summary>The middle of the rectangle in screen pixels.</summary>
    public Vector2 ScreenCenter => Vector2.Transform(Rect.Center, ToScreen(Owner));

    /// <summary>The smallest rectangle in screen pixels around the widget's own, as scale and rotation leave it.</summary>
    public Rect ScreenRect => OnScreen(Rect);

    private protected virtual Vector2 Extent => ParentRect.Size * (Anchor.Max - Anchor.Min) + Size;

    private Rect ParentRect => RectOf(Owner.Parent);

    private Vector2 AnchorPoint
    {
        get
        {
            var parent = ParentRect;
            return parent.Min + parent.Size * (Anchor.Min + (Anchor.Max - Anchor.Min) * Pivot);
        }
    }

    /// <summary>Where a screen pixel lies in the space of <see cref="Rect"/>.</summary>
    public Vector2 ToLocal(Vector2 pixel) => FromScreen(Owner, pixel);

    public void PlaceAtScreen(Vector2 pixel) => Offset = FromScreen(Owner.Parent, pixel) - AnchorPoint;

    /// <summary>Puts the pivot over a point of the world, wherever the camera shows it, mirrored or not.</summary>
    public void PlaceAtWorld(Vector2 point) => PlaceAtScreen(Graphics.Camera.WorldToScreen(point));

    /// <summary>The smallest rectangle in screen pixels around one in the space of <see cref="Rect"/>.</summary>
    internal Rect OnScreen(Rect local)
    {
        var toScreen = ToScreen(Owner);
        var (a, b) = (Vector2.Transform(local.Min, toScreen), Vector2.Transform(local.Max, toScreen));
        var (c, d) = (Vector2.Transform(new(local.Min.X, local.Max.Y), toScreen), Vector2.Transform(new(local.Max.X, local.Min.Y), toScreen));
        return new Rect(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>An object without a widget has the rectangle of its parent.</summary>
    internal static Rect RectOf(SceneObject? target)
    {
        for (; target is not null; target = target.Parent)
        {
            if (target.Find<Widget>() is { } widget)
                return widget.Rect;
        }

        return default;
    }

    internal static Vector2 FromScreen(SceneObject? target, Vector2 pixel) =>
        Matrix3x2.Invert(ToScreen(target), out var fromScreen) ? Vector2.Transform(pixel, fromScreen) : Vector2.Zero;

    /// <summary>From an object's own space to screen pixels.</summary>
    internal static Matrix3x2 ToScreen(SceneObject? target)
    {
        if (target is null)
            return Matrix3x2.Identity;

        var widget = target.Find<Widget>();
        if (widget is Canvas { IsRoot: true })
            return Canvas.DesignToScreen;

        widget?.Place();
        return target.LocalMatrix * ToScreen(target.Parent);
    }

    internal virtual void Place()
    {
        var position = AnchorPoint + Offset;
        if (position != Owner.LocalPosition)
            Owner.LocalPosition = position;
    }
}
