namespace Tilo.Engine;

/// <summary>The view on the world, centred on its object. Of several, the last one activated is used.</summary>
[HookOrder(Create = HookOrderAttribute.Engine)]
public sealed class Camera : Component
{
    public const float DefaultHalfHeight = 6.5f;

    /// <summary>Half the view's height, in world units.</summary>
    public float HalfHeight { get; set; } = DefaultHalfHeight;

    /// <summary>Left and right are swapped.</summary>
    public bool Mirrored { get; set; }

    public Color Background { get; set; } = Color.Black;

    /// <summary>Multiplies everything in the world that is not unlit.</summary>
    public Color AmbientLight { get; set; } = Color.White;

    public float HalfWidth => HalfHeight * Graphics.Screen.Aspect;

    /// <summary>The part of the world that is seen.</summary>
    public Rect View => Rect.Around(Position, 2 * new Vector2(HalfWidth, HalfHeight));

    /// <summary>Where a point of the world is seen, in pixels from the screen's bottom left.</summary>
    public Vector2 WorldToScreen(Vector2 point) => Vector2.Transform(point, Graphics.Screen.Projection(View, Mirrored));

    public Vector2 ScreenToWorld(Vector2 pixel)
    {
        Matrix3x2.Invert(Graphics.Screen.Projection(View, Mirrored), out var toWorld);
        return Vector2.Transform(pixel, toWorld);
    }

    /// <summary>Where a point of the world is seen, in fractions of the screen from its bottom left.</summary>
    public Vector2 WorldToViewport(Vector2 point) => WorldToScreen(point) / Graphics.Screen.Size;

    protected override void OnActivate() => Graphics.Cameras.Add(this);

    protected override void OnDeactivate() => Graphics.Cameras.Remove(this);
}
