namespace Tilo.Dev;

/// <summary>Looks for a way through a filmed block on which the hero is unhurt, however he uses each jump's leeway.</summary>
public sealed class PassageSearch(HeroModel model, BlockFilm film, float leewaySeconds, float goal)
{
    private readonly Dictionary<(int Tick, long State), bool> known = [];
    private readonly int windowTicks = Maths.Round(leewaySeconds * BlockFilm.TicksPerSecond) + 1;

    /// <summary>True if running on reaches the goal, or passes enough take-off points in a row that all do.</summary>
    public bool Succeeds(HeroState hero, int firstTick = 0)
    {
        var goodInARow = 0;
        for (var tick = firstTick; tick < film.Frames.Length; tick++)
        {
            model.Advance(ref hero, film.Frames[tick]);
            if (hero.IsHurt || hero.IsDead || hero.IsAgainstWall)
                return false;
            if (hero.IsGrounded && film.PlaceOf(hero, tick) >= goal)
                return true;

            // The rules allow a jump after running off a ledge, but no block may ask for it.
            var canJump = model.CanJump(hero) && (hero.IsGrounded || hero.HasBounced);
            goodInARow = canJump && JumpSucceeds(hero, tick + 1) ? goodInARow + 1 : 0;
            if (goodInARow >= windowTicks)
                return true;
        }

        return false;
    }

    private bool JumpSucceeds(HeroState hero, int tick)
    {
        model.Apply(ref hero, Move.Jump);
        if (!known.TryGetValue((tick, hero.Key()), out var succeeds))
            known[(tick, hero.Key())] = succeeds = Succeeds(hero, tick);
        return succeeds;
    }
}
