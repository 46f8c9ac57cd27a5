namespace Tilo.Game;

/// <summary>
/// Tells the player once, over whatever is on the screen, that progress is not being saved and why, and once more when
/// it is saved again. Play goes on under it.
/// </summary>
public sealed class SaveNotice : Component
{
    private const float FadeSeconds = 0.4f;

    public required Text text;
    public required Fade fade;

    /// <summary>Real seconds that the notice stays; a refusal has more to say.</summary>
    public float refusedSeconds = 8, againSeconds = 4;

    private SaveTrouble told;
    private float left, total;

    /// <summary>The sentence shown, while it is.</summary>
    public string? Shown => fade.Owner.Active ? text.Value : null;

    protected override void OnActivate() => fade.Owner.Active = left > 0;

    protected override void OnFrame()
    {
        var trouble = _StaticFunction.saveTrouble;
        if (trouble != told && (told == SaveTrouble.None || trouble == SaveTrouble.None))
            Tell(trouble);
        told = trouble;

        if (left <= 0)
            return;

        left -= Clock.RealDelta;
        fade.Alpha = Maths.Clamp01(Math.Min(left, total - left) / FadeSeconds);
        fade.Owner.Active = left > 0;
    }

    private void Tell(SaveTrouble trouble)
    {
        text.Value = Localize(trouble.TextKey(), _StaticFunction.SaveFolderPath);
        left = total = trouble == SaveTrouble.None ? againSeconds : refusedSeconds;
        fade.Alpha = 0;
        fade.Owner.Active = true;
    }
}
