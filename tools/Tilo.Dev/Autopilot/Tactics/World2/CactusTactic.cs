namespace Tilo.Dev;

/// <summary>He jumps as the root comes up, and holds fire while the cactus bristles.</summary>
public sealed class CactusTactic : Tactic<Enemy0202>
{
    public override void Act()
    {
        Count("bristle", Subject.IsAngry);
        Orders.HoldFire = Subject.IsAngry;
        if (Subject.SecondsToSting is { } seconds)
            Avoid(Rect.Around(Hero.Position.WithY(0), new Vector2(2, 1.2f)), seconds - 0.05f, seconds + Enemy0202.StrikeSeconds);
    }
}
