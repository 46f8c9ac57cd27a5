/*
 * Holds the result of one boss fight, which RunLog adds when the boss appears and updates while it
 * lasts.
 */
namespace Tilo.Dev;

/// <summary>How a boss fight went.</summary>
public sealed record Fight(string Boss, float TimeLimit, int Health)
{
    public float Seconds { get; set; }

    public int HealthLeft { get; set; }

    public bool IsWon { get; set; }

    public override string ToString() =>
        $"{Boss} ({Health} health): {(IsWon ? "beaten" : $"{HealthLeft} health left")} after {Seconds:0.0} of {TimeLimit:0} s";
}
