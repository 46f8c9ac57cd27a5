namespace Tilo.Dev;

/// <summary>When the wind has carried him back, he flies low, where it is weak.</summary>
public sealed class PenguinTactic : Tactic<Enemy0603>
{
    private const float LostGround = -2;
    private const float ShelteredHeight = 1.5f;

    public override void Act()
    {
        if (Hero.Position.X < LostGround)
            Orders.Height = ShelteredHeight;

        Count("smoke", Subject.isSmoking && Subject.smoke.Emitting);
        Count("oil-stain", CollidersOf<BlackDot>().Any());
    }
}
