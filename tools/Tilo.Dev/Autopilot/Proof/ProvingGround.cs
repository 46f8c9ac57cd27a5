/*
 * Tells whether a block can be passed unhurt, by trying a model of the hero against a film of the
 * block's hazards. The constructor starts a world, raises the hero's speed and halts the level,
 * leaving only filmed blocks to move. FindFault then films a block once for each swell, and
 * searches that film under each wind and from each way of entering. These searches share one
 * model, so its speed and wind must be set before they start.
 */
namespace Tilo.Dev;

/// <summary>
/// Where blocks are proved: a world at its highest story speed, with its level halted and the hero stood aside.
/// </summary>
public sealed class ProvingGround
{
    /// <summary>The span of time within which each jump must work.</summary>
    public const float Leeway = 0.15f;

    /// <summary>The block before may have let him land as late as this.</summary>
    private const float LatestLanding = 0.3f;

    /// <summary>He is through once he stands in the block's safe end.</summary>
    private const float SafeEnd = 2.7f;

    /// <summary>
    /// Keeps him just clear of the floor or ceiling at the start, so that he does not begin inside
    /// it.
    /// </summary>
    private const float Hair = 0.01f;

    private readonly HeadlessGame game;
    private readonly HeroModel model = new() { Tick = 1f / BlockFilm.TicksPerSecond, IsExact = true };
    private readonly float[] swells;
    private readonly float[] winds;
    private readonly float longestGrease;
    private readonly bool hasCeiling;

    public ProvingGround(HeadlessGame game, int world)
    {
        this.game = game;
        // One game step must last as long as a tick of the film and of the model, or hazards and
        // hero would run at different rates.
        game.FramesPerSecond = BlockFilm.TicksPerSecond;
        game.SkipHelpSigns();
        Progress.currentHP = Progress.maxHP;
        game.StartWorld(world, PlayMode.Hell);
        game.RunUntil(() => Level.startLevel);
        Hero.moveSpeed += Level.speedBoostRatioStory * (Level.enemyMiddle.Length - 1);
        model.Read();
        Halt();

        var riptide = Scenes.Find<Riptide>();
        riptide?.Enabled = false;
        // With the riptide itself switched off, FindFault sets the added speed by hand: none, then
        // the full magnitude.
        swells = riptide is null ? [0] : [0, riptide.magnitude];

        var wind = Discovery.All<Tactic>().Where(tactic => tactic.Applies()).Sum(tactic => tactic.StrongestWind);
        winds = wind == 0 ? [0] : [-wind, 0, wind];
        hasCeiling = world == TiloGame.WorldCount;
        // Without grease pools DefaultIfEmpty supplies a 0, on which Max does not throw, and
        // Entries leaves out the greasy start.
        longestGrease = PoolingManager.current!.groups.Values.SelectMany(group => group)
            .SelectMany(block => block.Root.AllInChildren<PoolGrease>())
            .Select(pool => pool.hellJumpDistance).DefaultIfEmpty().Max();
    }

    /// <summary>Why the block cannot be passed, or null if it can, however it is entered.</summary>
    public string? FindFault(Template block)
    {
        foreach (var swell in swells)
        {
            Level.addedMoveSpeed = swell;
            // Read takes the new scroll speed, which the film needs, and sets the wind to 0, so it
            // must come before both.
            model.Read();
            var film = new BlockFilm(game, block, model.Scroll, LatestLanding);
            foreach (var wind in winds)
            {
                model.Wind = wind;
                if (FindFault(film) is { } fault)
                    return fault + (swell > 0 ? ", in the riptide" : "") + (wind != 0 ? $", in a wind of {wind}" : "");
            }
        }

        return null;
    }

    private static void Halt()
    {
        Level.Enabled = Hero.Enabled = Hero.myCollider.Enabled = Hero.myRb.Enabled = false;
        Hero.SetInvincible(float.PositiveInfinity);
        Hero.Position = Vector2.Zero;
        Level.blockList.ForEach(block => block.Active = false);
    }

    /// <summary>
    /// Evaluated lazily: the first entry that fails ends the search, and the costly Explain runs
    /// for that one alone. Null means that no entry failed.
    /// </summary>
    private string? FindFault(BlockFilm film) => Entries()
        .Where(entry => !Passes(film, entry.Hero, Leeway, film.Size - SafeEnd))
        .Select(entry => Explain(film, entry.Hero) + entry.Name)
        .FirstOrDefault();

    private IEnumerable<(string Name, HeroState Hero)> Entries()
    {
        var height = model.HalfSize.Y + Hair;
        var onFloor = new Vector2(0, height - Level.heightStartBlock);
        // His centre ends up as far below the ceiling as it was above the floor, hence twice the
        // height.
        var onCeiling = onFloor + new Vector2(0, Slab.CeilingHeight - 2 * height);
        var hero = new HeroState { Position = onFloor, Up = 1, IsGrounded = true, Chill = model.ChillAfterLanding };
        yield return ("", hero);

        if (longestGrease > 0)
            yield return (", when entered greasy", hero with { Grease = longestGrease });
        if (BurningGround.current is not null)
            yield return (", when entered hot", hero with { Heat = HeroModel.HeatAfterThrow });
        if (hasCeiling)
            yield return (", when entered on the ceiling", hero with { Position = onCeiling, Up = -1 });
    }

    /// <summary>
    /// Each call needs a new search, since the results it remembers hold for one goal, leeway and
    /// wind only.
    /// </summary>
    private bool Passes(BlockFilm film, HeroState hero, float leeway, float goal) =>
        new PassageSearch(model, film, leeway, goal).Succeeds(hero);

    private string Explain(BlockFilm film, HeroState hero)
    {
        // Moves the goal on one unit at a time until he fails; if he fails at once, this gives 0.
        var reached = Enumerable.Range(0, film.Size).TakeWhile(goal => Passes(film, hero, Leeway, goal)).LastOrDefault();
        var best = Leeway;
        // The full leeway has already failed, so a tick is taken off before the first try: 0.15 s
        // asks for 10 good take-off ticks in a row, the next try for 9. Below zero, not even a
        // single tick was enough.
        do
            best -= model.Tick;
        while (best >= 0 && !Passes(film, hero, best, film.Size - SafeEnd));

        return best < 0
            ? $"cannot be passed unhurt beyond x {reached}"
            : $"leaves {best:0.00} s for a jump near x {reached}, not {Leeway}";
    }
}
