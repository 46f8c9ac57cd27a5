namespace Tilo.Dev;

/// <summary>The autopilot's only way into the game: three keys and the mouse, pressed no faster than a person could.</summary>
public sealed class Hands(PlayerLimits limits)
{
    /// <summary>Presses that clicks leave over, so that he can always jump.</summary>
    private const int KeptForKeys = 2;

    private readonly Queue<float> presses = new();

    /// <summary>Clicks decided on, each with the real time at which the finger comes down.</summary>
    private readonly Queue<(float Due, Vector2 Screen, bool MayHitButton)> clicks = new();

    /// <summary>The steering key that is down.</summary>
    public Move Held { get; private set; }

    /// <summary>False if the hand is too busy.</summary>
    public bool Make(Move move)
    {
        if (move != Move.None && move != Held && !TryPress(limits.PressesPerSecond))
            return false;

        Held = move == Move.Jump ? Move.None : move;
        Input.Keyboard.Set(Key.Up, move == Move.Up);
        Input.Keyboard.Set(Key.Down, move == Move.Down);
        if (move == Move.Jump)
        {
            Input.Keyboard.Set(Key.Space, true);
            Input.Keyboard.Set(Key.Space, false);
        }

        return true;
    }

    /// <summary>
    /// Clicks on a point of the world, as it is on the screen now, a reaction time from now; unless it is meant for one, a
    /// click that would come down on a button is held back. False if the hand is too busy.
    /// </summary>
    public bool Click(Vector2 point, bool mayHitButton = false)
    {
        if (!TryPress(limits.PressesPerSecond - KeptForKeys))
            return false;

        clicks.Enqueue((Clock.RealTime + limits.ReactionSeconds, Graphics.Camera.WorldToScreen(point), mayHitButton));
        Update();
        return true;
    }

    /// <summary>Lets the clicks that are due come down. Call before every frame.</summary>
    public void Update()
    {
        while (clicks.TryPeek(out var click) && click.Due <= Clock.RealTime + 1e-4f)
        {
            clicks.Dequeue();
            if (!click.MayHitButton && Ui.HitTest(click.Screen)?.FindInParents<Button>() is not null)
                continue;

            Input.Mouse.MoveTo(click.Screen);
            Input.Mouse.SetButton(true);
            Input.Mouse.SetButton(false);
        }
    }

    private bool TryPress(int limit)
    {
        while (presses.TryPeek(out var oldest) && oldest <= Clock.RealTime - 1)
            presses.Dequeue();
        if (presses.Count >= limit)
            return false;

        presses.Enqueue(Clock.RealTime);
        return true;
    }
}
