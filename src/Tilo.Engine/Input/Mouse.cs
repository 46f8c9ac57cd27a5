namespace Tilo.Engine;

/// <summary>The mouse: its place in pixels from the picture's bottom left, its main button and its wheel.</summary>
public sealed class Mouse
{
    // A click belongs where it happened, even if the mouse has moved on before the frame.
    private readonly Queue<(Vector2 Position, bool Down)> clicks = new();
    private Vector2 latestPosition;
    private float turned;

    public Vector2 Position { get; private set; }

    /// <summary>How far it moved since the last frame.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>Notches turned in this frame; away from the player is positive.</summary>
    public float Wheel { get; private set; }

    public Switch Button { get; } = new();

    public void MoveTo(Vector2 position) => latestPosition = position;

    public void SetButton(bool down) => clicks.Enqueue((latestPosition, down));

    public void TurnWheel(float notches) => turned += notches;

    internal void BeginFrame()
    {
        var position = latestPosition;
        if (clicks.TryDequeue(out var click))
        {
            position = click.Position;
            Button.Set(click.Down);
        }

        Button.BeginFrame();
        Delta = position - Position;
        Position = position;
        Wheel = turned;
        turned = 0;
    }
}
