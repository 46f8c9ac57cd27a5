/*
 * Turns dice rolls into single random inputs, window changes or odd frames, one for each call of
 * Act. Held keys, the mouse button, a resting finger, a plugged pad and the focus stay as they are
 * until a later act changes them, so acts build on each other. LetGo clears that up before someone
 * else plays. The dice come from the caller, and the order of draws decides what the monkey does.
 */
namespace Tilo.Dev;

/// <summary>Does whatever a player's hands, devices and window can do, at random.</summary>
public sealed class Monkey(HeadlessGame game, DiceCup dice)
{
    private static readonly Key[] Keys =
        [Key.Space, Key.Up, Key.Down, Key.Left, Key.Right, Key.Enter, Key.W, Key.S, Key.R, Key.LeftControl];
    private static readonly PadAxis[] Sticks = [PadAxis.LeftX, PadAxis.LeftY, PadAxis.RightX, PadAxis.RightY];
    private static readonly int[] FrameRates = [30, 60, 120];

    /// <summary>
    /// LetGo goes back to the first entry, so a playable size must stay in front.
    /// </summary>
    private static readonly Resolution[] Sizes =
        [new(1280, 720), new(1920, 1200), new(3440, 1440), new(800, 600), new(5000, 900), new(320, 900), new(1, 1)];

    private Pad? pad;
    private bool isTouching;

    /// <summary>
    /// Draws anew at each read. On a screen 1000 pixels wide x runs from -50 to 1050, so some
    /// points miss the window.
    /// </summary>
    private Vector2 AnyPixel => Graphics.Screen.Size * new Vector2(dice.Range(-0.05f, 1.05f), dice.Range(-0.05f, 1.05f));

    private bool Coin => dice.Chance(50);

    public void Act()
    {
        // The bounds add up, so an arm's share is its bound less the one before: 45 - 25 gives
        // ClickAControl 20 in 100. The arms must stay in rising order.
        switch (dice.Range(0, 100))
        {
            case < 25: Click(AnyPixel); break;
            case < 45: ClickAControl(); break;
            case < 60: Input.Keyboard.Set(dice.Pick(Keys), Coin); break;
            case < 64: Tap(Key.Escape); break;
            case < 72: Input.Mouse.MoveTo(AnyPixel); break;
            case < 77: Input.Mouse.SetButton(Coin); break;
            case < 80: Input.Mouse.TurnWheel(dice.Range(-5f, 5f)); break;
            case < 81: Input.Keyboard.Type("é<b>\b葉"); break;
            case < 84: Touch(); break;
            case < 93: UsePad(); break;
            case < 95: PlugOrUnplugPad(); break;
            case < 97: game.Stage.SetFocus(Coin); break;
            case < 98: game.FramesPerSecond = dice.Pick(FrameRates); break;
            // Hands the stage one frame of up to five seconds directly; unlike Step, this leaves
            // Host.Now where it is.
            case < 99: game.Stage.Frame(dice.Range(0f, 5f)); break;
            default: game.Host.Display.Apply(dice.Pick(Sizes), game.Host.Display.Mode); break;
        }
    }

    /// <summary>Takes its hands off, and leaves the window as it found it.</summary>
    public void LetGo()
    {
        // PlugOrUnplugPad toggles, so without this check it would connect a pad here.
        if (pad is not null)
            PlugOrUnplugPad();
        Input.ReleaseAll();
        game.Stage.SetFocus(true);
        game.Host.Display.Apply(Sizes[0], WindowMode.Windowed);
        game.Step(2);
    }

    private static void Click(Vector2 pixel)
    {
        Input.Mouse.MoveTo(pixel);
        Input.Mouse.SetButton(true);
        Input.Mouse.SetButton(false);
    }

    private static void Tap(Key key)
    {
        Input.Keyboard.Set(key, true);
        Input.Keyboard.Set(key, false);
    }

    private void ClickAControl()
    {
        // With no control in reach the act passes without a click.
        if (HeadlessGame.ControlsInReach().ToList() is { Count: > 0 } controls)
            Click(dice.Pick(controls).ScreenCenter);
    }

    private void Touch()
    {
        // Keeps the phases in a valid order: a finger must begin before it can be held, and after
        // Ended or Cancelled the next report is Began again.
        var phase = !isTouching ? TouchPhase.Began : dice.Pick([TouchPhase.Held, TouchPhase.Ended, TouchPhase.Cancelled]);
        isTouching = phase is TouchPhase.Began or TouchPhase.Held;
        Input.Touches.Report(0, AnyPixel, phase);
    }

    private void UsePad()
    {
        // Without a pad, ?. skips the arguments too, so only this first coin is drawn.
        if (Coin)
            pad?.Set(dice.Pick(Enum.GetValues<PadButton>()), Coin);
        else
            pad?.Set(dice.Pick(Sticks), Coin ? 0 : dice.Range(-1f, 1f));
    }

    private void PlugOrUnplugPad()
    {
        if (pad is not null)
            Input.DisconnectPad(pad);
        pad = pad is null ? Input.ConnectPad() : null;
    }
}
