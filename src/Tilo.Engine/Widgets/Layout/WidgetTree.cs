namespace Tilo.Engine;

/// <summary>The walks over a canvas that do not draw: laying it out and finding what lies under a point.</summary>
internal static class WidgetTree
{
    public static void Arrange(SceneObject root)
    {
        Measure(root);
        Place(root);
    }

    /// <summary>The frontmost object of a tree that takes the pointer at a point of the root's space.</summary>
    public static SceneObject? Hit(SceneObject target, Vector2 point)
    {
        var takesPointer = false;
        foreach (var component in target.Components)
        {
            if (component is not WidgetPart { Enabled: true } part || !(part.Clips || part.TakesPointer))
                continue;

            var inside = part.Rect.Contains(point);
            if (part.Clips && !inside)
                return null;
            takesPointer |= inside && part.TakesPointer;
        }

        for (var i = target.Children.Length - 1; i >= 0; i--)
        {
            var child = target.Children[i];
            if (BelongsToParent(child) && Matrix3x2.Invert(child.LocalMatrix, out var toChild)
                && Hit(child, Vector2.Transform(point, toChild)) is { } hit)
                return hit;
        }

        return takesPointer ? target : null;
    }

    /// <summary>An inner canvas is drawn and hit on its own.</summary>
    public static bool BelongsToParent(SceneObject child) => child.Active && child.Find<Canvas>() is null;

    /// <summary>The first enabled component of a kind on an object or, failing that, above it.</summary>
    public static T? Bubble<T>(SceneObject? target) where T : class
    {
        for (; target is not null; target = target.Parent)
        {
            foreach (var component in target.Components)
            {
                if (component.Enabled && component is T handler)
                    return handler;
            }
        }

        return null;
    }

    private static void Measure(SceneObject target)
    {
        foreach (var child in target.Children)
        {
            if (child.Active)
                Measure(child);
        }

        foreach (var component in target.Components)
        {
            if (component is WidgetPart { Enabled: true } part)
                part.Arrange();
        }
    }

    private static void Place(SceneObject target)
    {
        foreach (var child in target.Children)
        {
            if (!child.Active)
                continue;

            child.Find<Widget>()?.Place();
            Place(child);
        }
    }
}
