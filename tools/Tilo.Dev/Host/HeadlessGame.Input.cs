namespace Tilo.Dev;

// What a player can do with keys, the mouse, fingers and a pad. Places are pixels from the screen's bottom left.
public sealed partial class HeadlessGame
{
    private const int DragFrames = 8;

    /// <summary>While one is plugged in, pointing and clicking go through it instead of the mouse.</summary>
    public Pad? Pad { get; private set; }

    public void Press(Key key) => Pulse(down => Input.Keyboard.Set(key, down));

    public void Press(PadButton button) => Pulse(down => (Pad ?? PlugInPad()).Set(button, down));

    public void Touch(Vector2 pixel, int finger = 0) =>
        Pulse(down => Input.Touches.Report(finger, pixel, down ? TouchPhase.Began : TouchPhase.Ended));

    /// <summary>Plugs a pad in and nudges its stick, so that it takes over from the mouse.</summary>
    public Pad PlugInPad()
    {
        var pad = Pad = Input.ConnectPad();
        Pulse(down => pad.Set(PadAxis.RightX, down ? 0.3f : 0));
        return pad;
    }

    public void PointAt(Vector2 pixel)
    {
        if (Pad is null)
            Input.Mouse.MoveTo(pixel);
        else
            SteerCursor(Pad, pixel);
        Step();
    }

    public void ClickAt(Vector2 pixel)
    {
        PointAt(pixel);
        Pulse(SetPointerButton);
    }

    /// <summary>
    /// Clicks the middle of a widget, named as for <see cref="Shown"/>. Throws if something else would get the click.
    /// </summary>
    public void Click(string path)
    {
        var target = AllShown(path).FirstOrDefault(IsUncovered) ?? Shown(path);
        PointAt(target.Get<Widget>().ScreenCenter);
        if (Ui.Hovered?.IsWithin(target) != true)
            throw new InvalidOperationException($"{target} is out of reach, behind {Ui.Hovered?.ToString() ?? "nothing"}.");
        Pulse(SetPointerButton);
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        PointAt(from);
        SetPointerButton(true);
        for (var frame = 0; frame <= DragFrames; frame++)
            PointAt(Vector2.Lerp(from, to, (float)frame / DragFrames));
        SetPointerButton(false);
        Step();
    }

    /// <summary>The active object of a name, or with "Window/Close" the one of that name within another.</summary>
    public SceneObject Shown(string path) =>
        AllShown(path).FirstOrDefault() ?? throw new InvalidOperationException($"\"{path}\" is not shown.");

    public bool IsShown(string path) => AllShown(path).Any();

    public string TextOf(string path) => Shown(path).FindInChildren<Text>()!.Value;

    private static IEnumerable<SceneObject> AllShown(string path)
    {
        var names = path.Split('/');
        return Scenes.FindAll<Component>().Select(component => component.Owner).Where(owner => owner.Name == names[0]).Distinct()
            .Select(first => names.Skip(1).Aggregate((SceneObject?)first, (found, name) => found?.FindNamed(name)))
            .OfType<SceneObject>();
    }

    private static bool IsUncovered(SceneObject target) =>
        target.Find<Widget>() is { } widget && Ui.HitTest(widget.ScreenCenter)?.IsWithin(target) == true;

    private void Pulse(Action<bool> set)
    {
        set(true);
        Step();
        set(false);
        Step();
    }

    private void SetPointerButton(bool down)
    {
        if (Pad is null)
            Input.Mouse.SetButton(down);
        else
            Pad.Set(PadButton.South, down);
    }

    /// <summary>Eases the cursor as near to a pixel as it can go.</summary>
    private void SteerCursor(Pad pad, Vector2 pixel)
    {
        const float LeastPush = 0.22f;
        const float FullPushPixels = 60;
        Vector2 before;
        do
        {
            before = MouseCursor.mouseCursor.mousePosition;
            var way = pixel - before;
            Push(way.Length() < 2 ? default : way.Normalized() * Math.Min(1, LeastPush + way.Length() / FullPushPixels));
            Step();
        }
        while (Vector2.Distance(before, MouseCursor.mouseCursor.mousePosition) > 0.1f);
        Push(default);

        void Push(Vector2 stick)
        {
            pad.Set(PadAxis.RightX, stick.X);
            pad.Set(PadAxis.RightY, stick.Y);
        }
    }
}
