namespace Tilo.Dev;

/// <summary>One loss of health, or the hero's death.</summary>
/// <param name="By">The object that did it; "timer" for a boss's clock, "unseen" for what has no collider.</param>
/// <param name="Damage">The health lost.</param>
/// <param name="In">The block, or the boss that was being fought.</param>
/// <param name="X">The hero's place in the block.</param>
/// <param name="Y">His height over its floor.</param>
/// <param name="Time">The game time.</param>
public sealed record Wound(string By, int Damage, string In, float X, float Y, float Time)
{
    public override string ToString() => $"{By} in {In} at x {X}, y {Y} after {Time:0.0} s";
}
