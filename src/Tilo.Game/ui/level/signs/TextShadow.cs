namespace Tilo.Game;

/// <summary>Keeps the text of its object equal to another in wording and transparency.</summary>
public sealed class TextShadow : Component
{
    public required Text originalText;

    private Text shadowText => field ??= Get<Text>();

    protected override void OnAfterFrame()
    {
        shadowText.Value = originalText.Value;
        shadowText.Color = shadowText.Color.WithAlpha(originalText.Color.A);
    }
}
