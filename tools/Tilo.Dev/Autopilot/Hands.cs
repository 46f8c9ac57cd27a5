namespace Tilo.Dev;

/// <summary>The autopilot's only way into the game: three keys and the mouse, pressed no faster than a person could.</summary>
public sealed class Hands
{
    private const int MostPressesPerSecond = 8;

    /// <summary>Presses that clicks leave over, so that he can always jump.</summary>
    private const int KeptForKeys = 2;

    private readonly Queue<float> presses = new();

    /// <summary>The steering key that is down.</summary>
    public Move Held { get; private set; }

    /// <summary>False if the hand is too busy.</summary>
    public bool Make(Move move)
    {
        if (move != Move.None && move != Held && !TryPress(MostPressesPerSecond))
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

    /// <summary>Clicks on a point of the world. False if the hand is too busy.</summary>
    public bool Click(Vector2 point)
    {
        if (!TryPress(MostPressesPerSecond - KeptForKeys))
            return false;

        Input.Mouse.MoveTo(Graphics.Camera.WorldToScreen(point));
        Input.Mouse.SetButton(true);
        Input.Mouse.SetButton(false);
        return true;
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
