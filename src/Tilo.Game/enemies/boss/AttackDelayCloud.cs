namespace Tilo.Game;

/// <summary>The cloud that keeps a boss from attacking. It thins out and falls silent as its time runs out.</summary>
public sealed class AttackDelayCloud : Component
{
    private const float FadeSeconds = 2;
    private const float Afterglow = 0.5f;
    private const float FullRate = 15;

    private float timeLeft;

    /// <summary>What it hangs on; with none it is moved from outside.</summary>
    public SceneObject? Followed { get; set; }

    public void Shroud(Sprite figure, float seconds)
    {
        (Followed, Position, timeLeft) = (figure.Owner, figure.Position, seconds);
        Get<Particles>().Radius = (figure.Bounds.Width + figure.Bounds.Height) / 4;
    }

    protected override void OnFrame()
    {
        var strength = Maths.Clamp01(timeLeft / FadeSeconds);
        Get<Particles>().Rate = FullRate * strength;
        Get<SoundSource>().Volume = strength;
        Position = Followed?.Position ?? Position;

        timeLeft -= TimeManager.deltaTime;
        if (timeLeft <= -Afterglow)
            Owner.Active = false;
    }
}
