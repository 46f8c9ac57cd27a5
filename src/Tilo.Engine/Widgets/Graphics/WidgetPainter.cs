namespace Tilo.Engine;

/// <summary>Draws an object and those below it in their order, sprites and particles included.</summary>
internal static class WidgetPainter
{
    /// <summary>Whether a drawable lies among widgets, where its canvas draws it in place of the renderer.</summary>
    public static bool Draws(Drawable drawable) => drawable.Owner.FindInParents<Canvas>() is not null;

    /// <summary>The transform leads from the object's space to the painter's.</summary>
    public static void Draw(Painter painter, SceneObject target, Matrix3x2 transform, float alpha)
    {
        var clips = false;
        foreach (var component in target.Components)
        {
            if (component is not WidgetPart { Enabled: true } part)
                continue;

            clips |= part.Clips;
            if (part is Fade fade)
                alpha *= fade.Alpha;
            else if (part is Control { DrawnScale: not 1 } control)
                transform = Matrix3x2.CreateScale(control.DrawnScale, control.Rect.Center) * transform;
        }

        if (alpha <= 0 || transform.GetDeterminant() == 0)
            return;

        DrawOwn(painter, target, transform, alpha);
        if (clips)
            painter.PushClip(Widget.RectOf(target), transform);

        foreach (var child in target.Children)
        {
            if (WidgetTree.BelongsToParent(child))
                Draw(painter, child, child.LocalMatrix * transform, alpha);
        }

        if (clips)
            painter.PopClip();
    }

    private static void DrawOwn(Painter painter, SceneObject target, in Matrix3x2 transform, float alpha)
    {
        foreach (var component in target.Components)
        {
            if (component is Graphic { Enabled: true, Color.A: > 0 } graphic)
                graphic.Draw(painter, transform, graphic.Color with { A = graphic.Color.A * alpha });
            else if (component is Drawable { Enabled: true, Visible: true } drawable)
                DrawAmongWidgets(painter, drawable, transform, alpha);
        }
    }

    /// <summary>A drawable places itself in the world, so it gets a view that leads from there to the canvas.</summary>
    private static void DrawAmongWidgets(Painter painter, Drawable drawable, in Matrix3x2 transform, float alpha)
    {
        if (!Matrix3x2.Invert(drawable.Owner.DrawMatrix, out var fromWorld))
            return;

        var (view, light) = (painter.View, painter.Light);
        painter.View = fromWorld * transform * view;
        painter.Light = light with { A = light.A * alpha };
        drawable.Draw(painter);
        (painter.View, painter.Light) = (view, light);
    }
}
