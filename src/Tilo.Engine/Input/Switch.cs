namespace Tilo.Engine;

/// <summary>A key or a button as frames see it: one change a frame, so that the shortest tap is held for a whole frame.</summary>
public sealed class Switch
{
    private const int MostChangesWaiting = 3;

    private bool isDown;
    private int changesWaiting;

    public bool Held { get; private set; }

    /// <summary>Went down in this frame.</summary>
    public bool Pressed { get; private set; }

    /// <summary>Came up in this frame.</summary>
    public bool Released { get; private set; }

    internal static Switch[] ForEach<T>() where T : struct, Enum => [.. Enum.GetValues<T>().Select(_ => new Switch())];

    internal void Set(bool down)
    {
        if (down == isDown)
            return;

        isDown = down;

        // Taps made during a stall are not replayed one by one afterwards.
        if (++changesWaiting > MostChangesWaiting)
            changesWaiting -= 2;
    }

    internal void BeginFrame()
    {
        var changes = changesWaiting > 0;
        if (changes)
        {
            changesWaiting--;
            Held = !Held;
        }

        Pressed = changes && Held;
        Released = changes && !Held;
    }
}
