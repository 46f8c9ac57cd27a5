namespace Tilo.Dev;

// Keys and clicks, as a player would make them.
public sealed partial class HeadlessGame
{
    public void Press(Key key)
    {
        Input.Keyboard.Set(key, true);
        Step();
        Input.Keyboard.Set(key, false);
        Step();
    }

    /// <summary>Clicks at a pixel, counted from the screen's bottom left.</summary>
    public void ClickAt(Vector2 pixel)
    {
        Input.Mouse.MoveTo(pixel);
        Step();
        Input.Mouse.SetButton(true);
        Step();
        Input.Mouse.SetButton(false);
        Step();
    }

    /// <summary>Clicks the control of that name which the pointer can reach, and throws if there is none.</summary>
    public void Click(string name)
    {
        var control = Scenes.FindAll<Control>()
            .Find(control => control.Owner.Name == name && Ui.HitTest(control.ScreenCenter)?.IsWithin(control.Owner) == true);
        ClickAt(control?.ScreenCenter ?? throw new InvalidOperationException($"No control named {name} can be clicked."));
    }
}
