/*
 * Collects what is reported through Set and turns it into values that hold for a whole frame.
 * BeginFrame advances the buttons first, because the cross is worked out from their Held state,
 * then passes both sticks and the cross through Store.
 */
namespace Tilo.Engine;

/// <summary>One connected gamepad.</summary>
public sealed class Pad
{
    private const float DeadZone = 0.2f;

    private readonly Switch[] buttons = Switch.ForEach<PadButton>();
    /// <summary>
    /// Holds only the axes before CrossX; setting a cross axis would throw.
    /// </summary>
    private readonly float[] reported = new float[(int)PadAxis.CrossX];
    private readonly float[] axes = new float[Enum.GetValues<PadAxis>().Length];

    internal bool AnyHeld { get; private set; }

    public Switch this[PadButton button] => buttons[(int)button];

    /// <summary>From -1 to 1. Each stick, and the cross, stays inside the unit circle.</summary>
    public float this[PadAxis axis] => axes[(int)axis];

    public void Set(PadButton button, bool down) => this[button].Set(down);

    /// <summary>Tells where a stick stands. The cross follows its four buttons.</summary>
    public void Set(PadAxis axis, float value) => reported[(int)axis] = value;

    internal void ReleaseAll()
    {
        Array.Clear(reported);
        foreach (var button in buttons)
            button.Set(false);
    }

    internal void BeginFrame()
    {
        AnyHeld = false;
        foreach (var button in buttons)
        {
            button.BeginFrame();
            AnyHeld |= button.Held;
        }

        // Vector2 reads two floats from the span's start, so each Y must directly follow its X in
        // PadAxis.
        Store(PadAxis.LeftX, new Vector2(reported.AsSpan((int)PadAxis.LeftX)));
        Store(PadAxis.RightX, new Vector2(reported.AsSpan((int)PadAxis.RightX)));
        Store(PadAxis.CrossX, new Vector2(Opposed(PadButton.Right, PadButton.Left), Opposed(PadButton.Up, PadButton.Down)));
    }

    private float Opposed(PadButton positive, PadButton negative) =>
        (this[positive].Held ? 1 : 0) - (this[negative].Held ? 1 : 0);

    private void Store(PadAxis horizontal, Vector2 stick)
    {
        var length = stick.Length();
        // Rescaled to start from 0 at the dead zone's edge: a length of 0.6 gives (0.6 - 0.2) /
        // 0.8 = 0.5.
        var value = length <= DeadZone ? Vector2.Zero : stick / length * Math.Min(1, (length - DeadZone) / (1 - DeadZone));
        value.CopyTo(axes, (int)horizontal);
    }
}
