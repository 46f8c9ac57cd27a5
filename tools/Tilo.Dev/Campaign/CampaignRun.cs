namespace Tilo.Dev;

/// <summary>One run of a campaign: what the player brought to it, and how it went.</summary>
public sealed record CampaignRun(int World, int Mode, int PlayerLevel, int TalentPoints, int Weapon, RunLog Log)
{
    /// <summary>As the level list names its buttons.</summary>
    public static readonly string[] ModeNames = ["Normal", "Hard", "Hell"];

    public bool IsWon => Log.Death is null;

    /// <summary>Of the time limit, in the fight that came closest to it.</summary>
    public float ShareOfTimeUsed => Log.Fights.Select(ShareOfLimit).DefaultIfEmpty().Max();

    public override string ToString() =>
        $"world {World} {ModeNames[Mode],-6} level {PlayerLevel,2}, {TalentPoints,3} points, weapon {Weapon,3}: " +
        $"{Log.Wounds.Sum(wound => wound.Damage),3} damage, " +
        $"{string.Join('/', Log.Fights.Select(fight => $"{100 * ShareOfLimit(fight):0}"))} % " +
        $"of the time, {Log.Death?.ToString() ?? "won"}";

    private static float ShareOfLimit(Fight fight) => fight.Seconds / fight.TimeLimit;
}
