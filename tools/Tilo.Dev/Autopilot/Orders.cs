namespace Tilo.Dev;

/// <summary>What the tactics want in the coming tick. Every tick starts from the defaults.</summary>
public sealed class Orders
{
    /// <summary>What to shoot at instead of the boss. The shot leads it.</summary>
    public Collider? Target { get; set; }

    /// <summary>A point to shoot at instead of the boss.</summary>
    public Vector2? Aim { get; set; }

    public bool HoldFire { get; set; }

    /// <summary>Loaded shots to save for a better moment.</summary>
    public int SparedShots { get; set; }

    /// <summary>The height to keep to when nothing is in the way. For a runner, a high one means jumping all the time.</summary>
    public float? Height { get; set; }

    /// <summary>A key to press whatever the planner thinks; <see cref="Move.Jump"/> in every tick mashes it.</summary>
    public Move? Move { get; set; }

    /// <summary>Something to click on that has no tap zone of the usual kind.</summary>
    public Collider? Tap { get; set; }

    /// <summary>How fast something carries the hero sideways, in units a game second.</summary>
    public float Wind { get; set; }

    /// <summary>How fast something carries the hero sideways at each height of his middle, where that is known; it overrules <see cref="Wind"/>.</summary>
    public Func<float, float>? WindAt { get; set; }

    internal List<Zone> Zones { get; } = [];

    /// <summary>The danger that a shot fired now would bring on him. He holds fire unless he can get out of its way.</summary>
    internal Zone? Backlash { get; set; }

    internal void Reset()
    {
        (Target, Aim, HoldFire, SparedShots, Height, Move, Tap, Wind) = (null, null, false, 0, null, null, null, 0);
        (Backlash, WindAt) = (null, null);
        Zones.Clear();
    }

    /// <summary>An area with no collider yet, between two moments counted from now; a shape, if it is given, rather than the area's box.</summary>
    internal readonly record struct Zone(Rect Area, Effect Effect, Vector2 Velocity, float From, float Until, Outline? Shape = null)
    {
        public void AddTo(Forecast forecast, float tick)
        {
            var outline = Shape;
            if (outline is null)
            {
                outline = new Outline();
                outline.SetBox(Area.Center, Area.Size, Matrix3x2.Identity);
            }

            for (var index = 0; index < forecast.Length; index++)
            {
                var time = (index + 1) * tick;
                if (time >= From && time <= Until + tick)
                    forecast.Add(index, new Obstacle(-1, Effect, outline, Velocity * time));
            }
        }
    }
}
