namespace Tilo.Dev;

/// <summary>What a player learns about one boss or one world's hazard, on top of dodging and shooting.</summary>
public abstract class Tactic
{
    private const float PathSeconds = 1.3f;
    private const float PathStep = 1f / 30;

    private static readonly Rect FloorStrip = new(-20, -1, 20, 0.3f);

    internal Autopilot Pilot { get; set; } = null!;

    protected Orders Orders => Pilot.Orders;

    /// <summary>He has a person's limits: he knows only what the screen has shown him, and foresees only by eye.</summary>
    protected bool IsHuman => Pilot.Limits.IsHuman;

    /// <summary>Its subject's strongest sideways push, in units a game second. Blocks are proved against it, both ways.</summary>
    public virtual float StrongestWind => 0;

    /// <summary>Whether its subject is in play.</summary>
    public abstract bool Applies();

    /// <summary>Gives its orders, thirty times a second.</summary>
    public virtual void Act()
    {
    }

    /// <summary>Overrules what the autopilot expects of touching a collider.</summary>
    public virtual Effect Judge(Collider collider, Effect usual) => usual;

    /// <summary>Every tap zone in view is tapped, unless a tactic says no.</summary>
    public virtual bool MayTap(Collider zone) => true;

    /// <summary>Reckons with something in an area that has no collider yet. Times are game seconds from now.</summary>
    protected void Expect(Effect effect, Rect area, float from = 0, float until = 9, Vector2 velocity = default) =>
        Orders.Zones.Add(new Orders.Zone(area, effect, velocity, from, until));

    protected void Avoid(Rect area, float from = 0, float until = 9, Vector2 velocity = default) =>
        Expect(Effect.Harmful, area, from, until, velocity);

    /// <summary>Tries to be in an area, as far as that is safe.</summary>
    protected void Seek(Rect area, float from = 0, float until = 9, Vector2 velocity = default) =>
        Expect(Effect.Wanted, area, from, until, velocity);

    /// <summary>Keeps out of an area that follows a known path: its offset at each time from now.</summary>
    protected void AvoidAlong(Rect area, Func<float, Vector2> path)
    {
        for (var time = 0f; time < PathSeconds; time += PathStep)
            Avoid(area.Moved(path(time)).Union(area.Moved(path(time + PathStep))), time, time + PathStep);
    }

    /// <summary>Keeps out of the way of a ball that follows a known path: where its middle is at each time from now.</summary>
    protected void AvoidBallAlong(float radius, Func<float, Vector2> centreAt)
    {
        for (var time = 0f; time < PathSeconds; time += PathStep)
        {
            var sweep = new Outline();
            sweep.Set([centreAt(time), centreAt(time + PathStep)], Matrix3x2.Identity, radius, filled: false);
            Orders.Zones.Add(new Orders.Zone(new Rect(sweep.Min, sweep.Max), Effect.Harmful, default, time, time + PathStep, sweep));
        }
    }

    protected void BeAirborne(float from, float until) => Avoid(FloorStrip, from, until);

    /// <summary>Counts an attack that shows no object of its own, each time that it begins.</summary>
    protected void Count(string attack, bool isUnderWay) => Pilot.Log.Watch(attack, isUnderWay);

    /// <summary>The colliders in play that belong to a kind of thing, the nearest first.</summary>
    protected IEnumerable<Collider> CollidersOf<T>() where T : class => Pilot.Lookout.Seen
        .Select(track => track.Collider)
        .Where(collider => collider.Owner.FindInParents<T>() is not null)
        .OrderBy(collider => Vector2.Distance(collider.Position, Hero.Position));

    /// <summary>In units a game second.</summary>
    protected Vector2 VelocityOf(Collider collider) => Pilot.Lookout.VelocityOf(collider);
}
