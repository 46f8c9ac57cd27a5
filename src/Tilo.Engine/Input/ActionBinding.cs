namespace Tilo.Engine;

/// <summary>The keys, buttons and sticks behind one named action.</summary>
public sealed class ActionBinding
{
    /// <summary>Press the action, and push its axis to 1.</summary>
    public Key[] Keys { get; set; } = [];

    /// <summary>Push its axis to -1.</summary>
    public Key[] NegativeKeys { get; set; } = [];

    /// <summary>Press the action, and push its axis to 1, on any pad.</summary>
    public PadButton[] Buttons { get; set; } = [];

    public PadAxis[] Sticks { get; set; } = [];

    /// <summary>Makes the axis a movement of the mouse, which has no upper limit.</summary>
    public MouseAxis Mouse { get; set; }

    public float Scale { get; set; } = 1;
}
