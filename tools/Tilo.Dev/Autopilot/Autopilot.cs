namespace Tilo.Dev;

/// <summary>Plays the running world: it reads the scene as a player sees it, and answers with keys and clicks.</summary>
public sealed class Autopilot
{
    /// <summary>A run that takes longer than this is stuck.</summary>
    public const float LongestRunSeconds = 1500;

    private const float TicksPerSecond = 30;
    private const float SecondsAhead = 1.6f;

    /// <summary>The level is laid only this far ahead.</summary>
    private const float UnitsAhead = 21;

    // He stays in a narrow strip of the view, though walls and pools can push him back in it.
    private const float StripBehind = 4;
    private const float StripAhead = 1.5f;

    private const float HoverHeight = 2.5f;

    private readonly Tactic[] tactics = [.. Discovery.All<Tactic>()];
    private readonly List<Tactic> active = [];
    private readonly HeroModel model = new();
    private readonly Forecast forecast = new();
    private readonly Hands hands;
    private readonly Planner planner;
    private readonly Gunner gunner;
    private readonly int framesPerTick;

    /// <summary>Moves decided on and not yet made, the next one first: a reaction time's worth of ticks.</summary>
    private readonly Queue<Move> coming = new();

    private int frame;
    private Move nextMove;

    public Autopilot(int framesPerSecond, PlayerLimits? limits = null, int seed = 1)
    {
        Limits = limits ?? PlayerLimits.None;
        framesPerTick = Math.Max(1, Maths.Round(framesPerSecond / TicksPerSecond));
        model.Tick = (float)framesPerTick / framesPerSecond;
        model.IsHuman = Limits.IsHuman;
        planner = new Planner(model, forecast);
        hands = new Hands(Limits);
        Lookout = new Lookout { SeesOnlyTheView = Limits.IsHuman };
        gunner = new Gunner(hands, Lookout, Limits, seed);
        Log = new RunLog(Lookout);
        for (var tick = 0; tick < Maths.Round(Limits.ReactionSeconds * TicksPerSecond); tick++)
            coming.Enqueue(Move.None);
        foreach (var tactic in tactics)
            tactic.Pilot = this;
    }

    public PlayerLimits Limits { get; }

    public static bool HasLost => Hero.isDead && !Hero.IsOnLastWish;

    /// <summary>A beginner: in a fight it shoots at the boss and jumps what is in its way, but neither dodges nor uses a tactic.</summary>
    public bool IsCareless { get; init; }

    /// <summary>He has had what he came for, and lets the run end: he presses nothing more.</summary>
    public bool HasLetGo { get; set; }

    public RunLog Log { get; }

    public Lookout Lookout { get; }

    public Orders Orders { get; } = new();

    private bool IsIdling => IsCareless && Boss is not null;

    /// <summary>Call before every frame.</summary>
    public void Drive()
    {
        Log.Update();
        hands.Update();
        if (HasLetGo)
        {
            hands.Make(Move.None);
            return;
        }

        if (Hero.isDead || !Level.startLevel || gunner.ClickThroughMessages() || Clock.Delta == 0)
            return;

        if (frame % framesPerTick == 0)
            Think();

        // The keys take effect at the end of the frame that they are seen in, which is where the planner puts its moves.
        if (++frame % framesPerTick == 0 && !hands.Make(nextMove))
            planner.Forget();
    }

    private void Think()
    {
        var hero = model.Read();

        // A press made while his controls were off is lost, however long it is held.
        if (model.Gait == Gait.Flapping && hero.Velocity.Y * hero.Up <= 0)
            hands.Make(Move.None);
        hero.Held = hands.Held;
        Lookout.Look(model);
        ConsultTactics();
        Log.CountAttacks();

        (model.Wind, model.WindAt) = (Orders.WindAt?.Invoke(hero.Position.Y) ?? Orders.Wind, Orders.WindAt);
        planner.Height = Orders.Height ?? (model.Gait == Gait.Running ? null : FlyingHeight());
        Foresee(hero);
        var hasTapped = !IsIdling && gunner.Tap(Orders, active);
        if (!hasTapped && gunner.IsReady(Orders) && CanAffordShot(hero))
            gunner.Shoot(Orders);

        var forced = Orders.Move ?? (Hero.activateTouch ? null : Move.None);
        var decided = forced ?? planner.Next(Committed(hero));
        forecast.Skipped = 0;
        if (forced is not null)
            planner.Forget();
        coming.Enqueue(decided);
        nextMove = coming.Dequeue();
    }

    /// <summary>
    /// Where the moves already decided on will have taken him by the time that a move decided now is made. The planner starts
    /// from there, with what it foresees for those ticks behind it.
    /// </summary>
    private HeroState Committed(HeroState hero)
    {
        var tick = 0;
        foreach (var move in coming)
        {
            if (tick >= forecast.Length - 1)
                break;

            model.Advance(ref hero, forecast[tick++]);
            model.Apply(ref hero, move);
        }

        forecast.Skipped = tick;
        return hero;
    }

    private bool CanAffordShot(in HeroState hero)
    {
        if (Orders.Backlash is not { } backlash)
            return true;

        var without = Price(hero);
        backlash.AddTo(forecast, model.Tick);
        if (Price(hero) - without < Costs.Hit / 4)
            return true;

        Foresee(hero);
        return false;
    }

    /// <summary>What the cheapest way through costs, from where the moves already decided on take him.</summary>
    private float Price(in HeroState hero)
    {
        var price = planner.Price(Committed(hero));
        forecast.Skipped = 0;
        return price;
    }

    private void ConsultTactics()
    {
        Orders.Reset();
        active.Clear();
        active.AddRange(tactics.Where(tactic => tactic.Applies()));
        foreach (var tactic in active)
        {
            tactic.Act();
            foreach (var track in Lookout.Seen)
                track.Effect = tactic.Judge(track.Collider, track.Effect);
        }

        // Tactics are still asked, as they count attacks.
        if (IsIdling)
            Orders.Reset();
    }

    /// <summary>A beginner in a fight still jumps what comes at him along the ground, as he would in the level.</summary>
    private static bool IsInTheWay(Track track) =>
        track.Collider.Bounds is var area && area.Bottom < Hero.myCollider.Bounds.Top && area.Right > Hero.Position.X;

    private static float FlyingHeight() => Boss is { } boss ? Math.Clamp(boss.Position.Y, 2, 6) : HoverHeight;

    private void Foresee(in HeroState hero)
    {
        var seconds = MathF.Min(SecondsAhead + Limits.ReactionSeconds, UnitsAhead / MathF.Max(model.Scroll, 1));
        var carried = (hero.Velocity.X + model.Wind) * seconds;
        var left = hero.Position.X - StripBehind + MathF.Min(0, carried);
        var right = hero.Position.X + StripAhead + MathF.Max(0, carried);
        forecast.Reset((int)(seconds / model.Tick), left, right);
        foreach (var track in Lookout.Seen)
        {
            if (track.Effect.Kind == EffectKind.Solid || (track.Effect.Kind != EffectKind.None && (!IsIdling || IsInTheWay(track))))
                track.AddTo(forecast);
        }

        foreach (var zone in Orders.Zones)
            zone.AddTo(forecast, model.Tick);
    }
}
