namespace Tilo.Dev;

/// <summary>Dodging and tapping are enough against the penguin; this only counts the attacks that do not hurt.</summary>
public sealed class PenguinTactic : Tactic<Enemy0603>
{
    public override void Act()
    {
        Count("smoke", Subject.isSmoking && Subject.smoke.Emitting);
        Count("oil-stain", CollidersOf<BlackDot>().Any());
    }
}
