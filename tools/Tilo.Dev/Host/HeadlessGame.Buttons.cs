namespace Tilo.Dev;

// Buttons by what they do, for players that find their own way through the screens.
public sealed partial class HeadlessGame
{
    /// <summary>Every control that a click on its middle would reach now.</summary>
    public static IEnumerable<Control> ControlsInReach() => Scenes.FindAll<Control>().Where(IsInReach);

    public static bool IsInReach(Control control) =>
        control is { IsLive: true, Interactable: true } && Ui.HitTest(control.ScreenCenter)?.FindInParents<Control>() == control;

    /// <summary>
    /// Clicks a button in reach that calls one of these methods, the earlier the better. False if there is none.
    /// </summary>
    public bool TryUse(params ReadOnlySpan<string> methods)
    {
        var buttons = ControlsInReach().OfType<Button>().ToList();
        foreach (var method in methods)
        {
            if (buttons.Find(button => button.OnClick?.Name == method) is { } found)
            {
                ClickAt(found.ScreenCenter);
                return true;
            }
        }

        return false;
    }
}
