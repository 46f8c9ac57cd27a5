namespace Tilo.Dev;

/// <summary>One run of a campaign: what the player brought to it, and how it went.</summary>
public sealed record CampaignRun(
    int World, int Mode, int TalentPoints, int PlayerLevel, int Damage, int[] FightSeconds, int Purse, string? Death)
{
    public bool IsWon => Death is null;

    public override string ToString() =>
        $"world {World} {(Mode == PlayMode.Hard ? "hard" : "normal")}, level {PlayerLevel}, {TalentPoints} points: " +
        $"{Damage} damage, fights of {string.Join('/', FightSeconds)} s, {Purse} leaves, {Death ?? "won"}";
}
