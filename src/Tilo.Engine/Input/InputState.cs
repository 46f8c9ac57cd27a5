using System.Runtime.InteropServices;

namespace Tilo.Engine;

/// <summary>
/// What the player is doing. The host feeds the devices at any time; what they answer changes only between frames.
/// </summary>
public sealed class InputState
{
    private readonly List<Pad> pads = [];
    private readonly Dictionary<string, InputAction> actions = [];

    public Keyboard Keyboard { get; } = new();

    public Mouse Mouse { get; } = new();

    public TouchSurface Touches { get; } = new();

    public ReadOnlySpan<Pad> Pads => CollectionsMarshal.AsSpan(pads);

    /// <summary>A key, the mouse button, a pad's button or a finger is down.</summary>
    public bool AnythingHeld { get; private set; }

    /// <summary>Gives an action its controls. Whoever already holds the action sees the new ones.</summary>
    public void Bind(string name, ActionBinding binding)
    {
        if (actions.TryGetValue(name, out var action))
            action.Binding = binding;
        else
            actions.Add(name, new InputAction(this, binding));
    }

    public InputAction Action(string name) =>
        actions.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"No input action is named '{name}'.");

    public Pad ConnectPad()
    {
        pads.Add(new Pad());
        return pads[^1];
    }

    public void DisconnectPad(Pad pad) => pads.Remove(pad);

    /// <summary>Whether the window has the focus, for whatever starts while it is away.</summary>
    public bool HasFocus { get; internal set; } = true;

    /// <summary>Lets go of everything: once the focus is lost, the real releases go to another window.</summary>
    public void ReleaseAll()
    {
        Keyboard.ReleaseAll();
        Mouse.SetButton(false);
        Touches.CancelAll();
        foreach (var pad in pads)
            pad.ReleaseAll();
    }

    internal void BeginFrame()
    {
        Keyboard.BeginFrame();
        Mouse.BeginFrame();
        Touches.BeginFrame();
        AnythingHeld = Keyboard.AnyHeld || Mouse.Button.Held || Touches.Count > 0;
        foreach (var pad in pads)
        {
            pad.BeginFrame();
            AnythingHeld |= pad.AnyHeld;
        }
    }
}
