namespace Tilo.Dev;

/// <summary>Under water he goes for the air bubbles that drift his way.</summary>
public sealed class BreathTactic : Tactic<WaterBubble>
{
    private const float Reach = 12;

    private Particles? bubbles;

    public override void Act()
    {
        bubbles ??= Subject.Get<Particles>();
        foreach (var bubble in bubbles.All)
        {
            var velocity = (bubble.Velocity + bubbles.Drift) * TimeManager.RunningScale;
            if (bubble.Position.X > Hero.Position.X && bubble.Position.X < Hero.Position.X + Reach)
                Seek(Rect.Around(bubble.Position, new Vector2(0.1f)), velocity: velocity);
        }
    }
}
