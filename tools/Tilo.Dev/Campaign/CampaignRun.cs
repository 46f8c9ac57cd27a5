namespace Tilo.Dev;

/// <summary>One run of a campaign: what the player brought to it, and how it went.</summary>
public sealed record CampaignRun(
    int World, int Mode, int PlayerLevel, int TalentPoints, int LeavesSpent, (int Weapon, int Shield, int Helm) Items, RunLog Log)
{
    /// <summary>As the level list names its buttons.</summary>
    private static readonly string[] ModeNames = ["Normal", "Hard", "Hell"];

    public bool IsWon => Log.Death is null;

    /// <summary>The bosses that he knew to send shots back as the run began.</summary>
    public string[] Learned { get; init; } = [];

    /// <summary>What the run brought into the purse.</summary>
    public int LeavesEarned { get; set; }

    public int Distance { get; set; }

    /// <summary>Of the leaves that he came past.</summary>
    public float LeafShare { get; set; }

    /// <summary>Of his health, at its lowest.</summary>
    public float LowestHealth { get; set; }

    /// <summary>Of the time limit, in the fight that came closest to it.</summary>
    public float ShareOfTimeUsed => Log.Fights.Select(ShareOfLimit).DefaultIfEmpty().Max();

    public static string ModeName(int mode) => mode == PlayMode.Arcade ? "Arcade" : ModeNames[mode];

    public override string ToString() =>
        $"world {World} {ModeName(Mode),-6} level {PlayerLevel,2}, {TalentPoints,3} points for {LeavesSpent,5} leaves, " +
        $"items {Items.Weapon,3} {Items.Shield,3} {Items.Helm,3}: " +
        $"{Log.Wounds.Sum(wound => wound.Damage),3} damage ({100 * LowestHealth:0} % left at worst), {LeavesEarned,5} leaves " +
        $"({100 * LeafShare:0} % of them), {Distance,5} units, " +
        $"{string.Join('/', Log.Fights.Select(fight => $"{100 * ShareOfLimit(fight):0}"))} % " +
        $"of the time, {Log.Death?.ToString() ?? "won"}";

    private static float ShareOfLimit(Fight fight) => fight.Seconds / fight.TimeLimit;
}
