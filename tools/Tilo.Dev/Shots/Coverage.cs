namespace Tilo.Dev;

/// <summary>Finds the texts on show that cannot be read whole: cut by the screen's edge, or partly under something else.</summary>
public static class Coverage
{
    /// <summary>Overlaps smaller than this, in screen pixels, are outlines touching.</summary>
    private const float Slack = 2;

    /// <summary>Two lines of text share this much of their height between the descent of one and the top of the other.</summary>
    private const float LineOverlap = 0.25f;

    public static string[] Faults()
    {
        var shown = Ui.Shown();
        var screen = new Rect(Vector2.Zero, new Vector2(Graphics.Screen.Width, Graphics.Screen.Height)).Grown(Slack);
        List<string> faults = [];
        for (var i = 0; i < shown.Count; i++)
        {
            if (shown[i] is not { Graphic: Text text } under || !Visible(under, out var letters))
                continue;

            // Wholly beyond the edge is put away; partly beyond is cut.
            var inside = screen.Contains(letters.Min) && screen.Contains(letters.Max);
            if (under.Clip is null && !inside && Meet(letters, screen))
                faults.Add($"{Name(text)} leaves the screen");

            for (var j = i + 1; j < shown.Count; j++)
            {
                // A picture that lets the pointer through is an icon or a glow, drawn there on purpose.
                var over = shown[j];
                if (over.Graphic is Image { CatchesPointer: false } || over.Graphic.Owner.IsWithin(text.Owner)
                    || !Visible(over, out var area) || !Meet(letters, area))
                    continue;

                var common = letters.Intersection(area);
                if (over.Graphic is Text && common.Height < LineOverlap * Math.Min(letters.Height, area.Height))
                    continue;

                // What scrolls in a view may pass under what stands over it, and be scrolled out again. An open list
                // lies over its neighbours until a choice is made.
                if ((under.Clip is { } view && over.Clip != view) || IsOpenList(over.Graphic.Owner))
                    continue;

                // A picture over the whole text is a panel or a veil, laid over what is behind on purpose.
                if (over.Graphic is Image && area.Contains(letters.Min) && area.Contains(letters.Max))
                    break;

                faults.Add($"{Name(over.Graphic)} covers {Name(text)}");
            }

            for (var j = 0; j < i; j++)
            {
                if (IsButtonUnder(shown, j, i, letters))
                    faults.Add($"{Name(text)} covers {Name(shown[j].Graphic)}");
            }
        }

        return [.. faults.Distinct()];
    }

    /// <summary>Whether the picture of a control, drawn before the text, lies partly under it and under nothing else.</summary>
    private static bool IsButtonUnder(List<ShownGraphic> shown, int button, int text, Rect letters)
    {
        // A control behind the whole text is its ground, as a veil is; an open list lies over its neighbours.
        var picture = shown[button];
        if (picture.Graphic is not Image { CatchesPointer: true } || picture.Graphic.Owner.Find<Control>() is null
            || shown[text].Graphic.Owner.IsWithin(picture.Graphic.Owner) || !Visible(picture, out var area) || !Meet(letters, area)
            || shown[text].Clip != picture.Clip || (area.Contains(letters.Min) && area.Contains(letters.Max))
            || IsOpenList(shown[text].Graphic.Owner))
            return false;

        for (var between = button + 1; between < text; between++)
        {
            if (shown[between].Graphic is Image && Visible(shown[between], out var cover)
                && cover.Contains(area.Min) && cover.Contains(area.Max))
                return false;
        }

        return true;
    }

    private static bool IsOpenList(SceneObject owner) =>
        owner.FindInParents<Dropdown>() is { } dropdown && owner.IsWithin(dropdown.List);

    private static bool Visible(ShownGraphic shown, out Rect area)
    {
        area = shown.Clip is { } clip ? shown.OnScreen.Intersection(clip) : shown.OnScreen;
        return area.Width > Slack && area.Height > Slack;
    }

    private static bool Meet(Rect one, Rect other) => one.Intersection(other) is { Width: > Slack, Height: > Slack };

    private static string Name(Graphic graphic) =>
        graphic is Text { Value: var value } ? $"\"{value.Split('\n')[0]}\" ({graphic.Owner.Name})" : graphic.Owner.ToString();
}
