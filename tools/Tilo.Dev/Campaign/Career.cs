namespace Tilo.Dev;

/// <summary>
/// What a player who has seen the last ending on hell goes on to: a clean record in every world and mode, each world's arcade
/// run, the branches of the academy, and then arcade runs for leaves, carrying a last wish each time he finds one.
/// </summary>
public sealed class Career
{
    /// <summary>The heroes that this opens, besides those of the story.</summary>
    public static readonly int[] Heroes = [8, 10, 11, 13];

    /// <summary>A world or mode that this many runs leave short of a clean record is beyond him.</summary>
    private const int MostTries = 6;

    /// <summary>
    /// An arcade run that he survives goes on for ever, and only one that ends shows what it earned. After this long he
    /// lets it end, once he carries a last wish to count, or at twice the time without one.
    /// </summary>
    private const float ArcadeSeconds = 600;

    /// <summary>In the order in which he takes them on.</summary>
    private static readonly int[] Modes = [PlayMode.Normal, PlayMode.Hard, PlayMode.Hell, PlayMode.Arcade];

    private readonly Dictionary<(int World, int Mode), int> tries = [];

    /// <summary>The academy's seven branches, each bought down to its skill, with the last wish first.</summary>
    public static IEnumerable<(string Talent, int Level)> WishList()
    {
        yield return ("buffPower", 1);
        foreach (var branch in (string[])["lastWish", "shield", "heal", "flight", "tornado", "leaf", "cloud"])
        {
            yield return (branch, 1);
            yield return ($"{branch}Def", 2);
            yield return ($"{branch}Atk", 2);
            yield return ($"{branch}Skill", 1);
        }
    }

    /// <summary>The run after which each of these heroes stood open.</summary>
    public SortedDictionary<int, int> OpenedBy { get; } = [];

    public bool IsFinished => Heroes.All(OpenedBy.ContainsKey);

    /// <summary>A goal has taken more tries than a player would give it.</summary>
    public bool IsStuck => tries.Any(goal => goal.Value >= MostTries && !IsMet(goal.Key));

    /// <summary>Whether the run in play has given what it was played for.</summary>
    public static bool IsDone(int mode) =>
        mode == PlayMode.Arcade && TimeManager.time >= ArcadeSeconds
        && (Hero.lastWish is not null || TimeManager.time >= 2 * ArcadeSeconds);

    /// <summary>Notes the heroes that stand open now, after that many runs.</summary>
    public void Look(int runs)
    {
        foreach (var hero in Heroes)
        {
            if (!OpenedBy.ContainsKey(hero) && HeroAccess.IsUnlocked(hero))
                OpenedBy[hero] = runs;
        }
    }

    /// <summary>The first record that is not clean yet, then each world's arcade, then the arcade that he lasts longest in.</summary>
    public (int World, int Mode) ChooseRun()
    {
        var worlds = Enumerable.Range(1, TiloGame.WorldCount).ToArray();
        var goal = Modes.SelectMany(mode => worlds.Select(world => (world, mode))).FirstOrDefault(run => !IsMet(run));
        if (goal == default)
            return (worlds.MaxBy(world => Arcade(world).distanceRecord), PlayMode.Arcade);

        tries[goal] = tries.GetValueOrDefault(goal) + 1;
        return goal;
    }

    private static ArcadeData Arcade(int world) => Progress.levelData[world - 1].arcadeData;

    /// <summary>As the level list shows it: a beaten boss with the leaf and life tokens lit, or the arcade's distance token.</summary>
    private static bool IsMet((int World, int Mode) run)
    {
        if (run.Mode == PlayMode.Arcade)
            return Arcade(run.World).distanceRecord >= Data.distanceLimitPerfume;

        var story = Progress.levelData[run.World - 1].storyData[run.Mode];
        return story.isBossDead && story.scoreRatioRecord >= Data.ratioScoreHelm
            && story.healthRatioRecord >= Data.ratioHealthShield;
    }
}
