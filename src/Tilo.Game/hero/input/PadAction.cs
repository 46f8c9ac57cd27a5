namespace Tilo.Game;

/// <summary>One of the pad's actions. A stick counts as a button once it is pushed far enough the positive way.</summary>
public sealed class PadAction(string baseName)
{
    private const float PushThreshold = 0.2f;

    private InputAction? action;

    // Starts as held, so that the press which brings a screen up does not also act on it.
    private bool wasHeld = true;

    public float Axis => action?.Axis ?? 0;

    /// <summary>Is pushed in any direction; asking changes nothing.</summary>
    public bool IsInUse => Axis != 0;

    /// <summary>Chooses the variant of the action for a kind of pad and a system.</summary>
    public void UseVariant(string suffix) => action = Input.Action(baseName + suffix);

    /// <summary>True once for each push, to whoever asks first.</summary>
    public bool GetInputDown()
    {
        var before = wasHeld;
        return GetInput() && !before;
    }

    public bool GetInput() => wasHeld = Axis > PushThreshold;

    /// <summary>One of its buttons went down in this frame, whoever else asks.</summary>
    public bool WentDown => action?.Pressed ?? false;
}
