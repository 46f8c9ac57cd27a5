namespace Tilo.Game;

/// <summary>One mode's row on the level screen's info panel.</summary>
public sealed class ModeInfo : Component
{
    /// <summary>The mode's word in its text keys.</summary>
    public required string word;
    public required Text title;
    public required Text text;

    public void Show(int level)
    {
        title.Value = Localize($"player_level_{word}_title_{level:00}");
        text.Value = Localize($"player_level_{word}_text_{level:00}");
    }
}
