using System.Text;

namespace Tilo.Engine;

/// <summary>A box that takes what is typed while it holds the selection.</summary>
public sealed class TextField : Control
{
    private const float BlinkSeconds = 1;

    public string Value { get; set; } = "";

    /// <summary>Shows the value. What does not fit in it is not accepted.</summary>
    public required Text Text { get; set; }

    /// <summary>Drawn only while the field is empty.</summary>
    public Text? Placeholder { get; set; }

    /// <summary>A child of the text, which blinks behind its last letter.</summary>
    public required Image Caret { get; set; }

    internal override void OnCancel() => Ui.Select(null);

    internal override void OnDeselect() => Input.Keyboard.WantsText = false;

    // Letter keys may be bound to the directions as well.
    internal override bool OnMove(Vector2 direction) => true;

    internal override void Arrange()
    {
        base.Arrange();
        Text.Value = Value;
        Placeholder?.Enabled = Value.Length == 0;
        Caret.Enabled = IsSelected && Clock.RealTime % BlinkSeconds < BlinkSeconds / 2;
        Caret.Widget.Offset = Text.End - Text.Rect.Center;
    }

    protected override void OnFrame()
    {
        if (!IsSelected)
            return;

        Input.Keyboard.WantsText = true;
        foreach (var typed in Input.Keyboard.Text.EnumerateRunes())
            Type(typed);
    }

    private void Type(Rune typed)
    {
        if (typed.Value == Keyboard.Backspace)
        {
            Rune.DecodeLastFromUtf16(Value, out _, out var length);
            Value = Value[..^length];
        }
        else if (!Rune.IsControl(typed) || (typed.Value == '\n' && Text.Wrap))
        {
            Text.Value = Value + typed;
            if (Text.Fits)
                Value = Text.Value;
        }
    }
}
