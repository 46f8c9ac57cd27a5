namespace Tilo.Engine;

/// <summary>Stacks its active children from the top down, and makes its own widget as tall as they need.</summary>
public sealed class VerticalLayout : WidgetPart
{
    public float Spacing { get; set; }

    public float PaddingTop { get; set; }

    public float PaddingBottom { get; set; }

    internal override void Arrange()
    {
        var used = PaddingTop;
        var gap = 0f;
        foreach (var child in Owner.Children)
        {
            if (!child.Active || child.Find<Widget>() is not { } row)
                continue;

            row.Anchor = row.Anchor with { Min = row.AnchorMin with { Y = 1 }, Max = row.AnchorMax with { Y = 1 } };
            row.Offset = row.Offset with { Y = -used - gap - row.Size.Y * (1 - row.Pivot.Y) };
            used += gap + row.Size.Y;
            gap = Spacing;
        }

        Widget.Size = Widget.Size with { Y = used + PaddingBottom };
    }
}
