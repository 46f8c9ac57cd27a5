using System.Text;

namespace Tilo.Engine;

/// <summary>The keys, and the text typed with them.</summary>
public sealed class Keyboard
{
    /// <summary>Stands in <see cref="Text"/> for each stroke of the backspace key, repeats included.</summary>
    public const char Backspace = '\b';

    private readonly Switch[] keys = Switch.ForEach<Key>();
    private readonly StringBuilder typed = new();

    /// <summary>Some key went down in this frame.</summary>
    public bool AnyPressed { get; private set; }

    internal bool AnyHeld { get; private set; }

    /// <summary>What was typed since the last frame, with <see cref="Backspace"/> and line breaks in their places.</summary>
    public string Text { get; private set; } = "";

    /// <summary>Set by a text field while it is edited, so that the host turns on the system's text entry.</summary>
    public bool WantsText { get; set; }

    public Switch this[Key key] => keys[(int)key];

    public void Set(Key key, bool down) => this[key].Set(down);

    public void Type(string text) => typed.Append(text);

    internal void ReleaseAll()
    {
        foreach (var key in keys)
            key.Set(false);
    }

    internal void BeginFrame()
    {
        AnyPressed = false;
        AnyHeld = false;
        foreach (var key in keys)
        {
            key.BeginFrame();
            AnyPressed |= key.Pressed;
            AnyHeld |= key.Held;
        }

        Text = typed.ToString();
        typed.Clear();
    }
}
