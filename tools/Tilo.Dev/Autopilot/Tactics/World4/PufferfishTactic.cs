namespace Tilo.Dev;

/// <summary>He reckons with the pufferfish's pull and its bubbles' wave. The cucumbers are tapped like any zone.</summary>
public sealed class PufferfishTactic : Tactic<Enemy0401>
{
    private static readonly Rect BubbleArea = Rect.Around(Vector2.Zero, new Vector2(0.9f));

    private (float X, float Time) last;

    public override void Act()
    {
        Count("pull", Subject.isWarping);
        if (Subject.isWarping && TimeManager.time > last.Time)
            Orders.Wind = (Hero.Position.X - last.X) / (TimeManager.time - last.Time);
        last = (Hero.Position.X, TimeManager.time);

        // One that is blown during the pull reaches him before its wave can be told from its path. A person only sees the wave.
        foreach (var bubble in IsHuman ? [] : CollidersOf<FloatingBubble>())
            AvoidAlong(BubbleArea, bubble.Get<FloatingBubble>().PositionIn);
    }
}
