namespace Tilo.Game;

/// <summary>A blow that has got past dodge and defence.</summary>
public readonly record struct Hit(int Damage, bool IsCritical, Character? Attacker)
{
    /// <summary>How long a blow freezes the game.</summary>
    public const int StopMilliseconds = 50;

    public string Label => IsCritical ? $"-{Damage} x{Attacker!.criticalPower / 100f}" : $"-{Damage}";

    public void ShakeView() => LevelCamera.ShakeScreen(IsCritical ? 3 : 1, IsCritical ? 0.35f : 0.25f);
}
