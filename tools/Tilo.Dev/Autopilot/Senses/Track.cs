namespace Tilo.Dev;

/// <summary>The path of one collider so far, and where that leads: straight on, along a fall, a wave or a zigzag.</summary>
public sealed class Track(Collider collider, int id)
{
    private const int Memory = 10;

    /// <summary>Nothing flies this far in a tick: it was put somewhere else.</summary>
    private const float LongestStep = 3;

    private readonly List<Vector2> path = [];
    private float tick;
    private float seenAt;

    /// <summary>How much of the vertical step is lost from tick to tick, if it follows a wave.</summary>
    private float? waveStiffness;

    /// <summary>The heights at which it last turned back.</summary>
    private (float? Low, float? High) turns;

    public Collider Collider => collider;

    public int Id => id;

    public Effect Effect { get; set; }

    public int LastSeen { get; private set; }

    /// <summary>It has only just appeared, or been put in a new place.</summary>
    public bool IsNew => path.Count == 1;

    /// <summary>In units a game second.</summary>
    public Vector2 Velocity { get; private set; }

    private float Gravity { get; set; }

    private float Floor { get; set; }

    public void See(int now, float tickSeconds, float scroll)
    {
        // The deadly edges of the view shake with it, but are going nowhere.
        var ridesCamera = collider.Owner.Parent == LevelCamera.Owner;
        var position = ridesCamera ? collider.Owner.LocalPosition : collider.Owner.DrawMatrix.Translation;
        if (LastSeen != now - 1 || (path.Count > 0 && Vector2.Distance(position, path[^1]) > LongestStep))
            Forget();
        if (path.Count == Memory)
            path.RemoveAt(0);
        path.Add(position);
        (LastSeen, tick) = (now, tickSeconds);

        var body = collider.Body;
        var isFalling = body is { Kind: BodyKind.Dynamic, GravityScale: not 0 } && MathF.Abs(body.Velocity.Y) > 0.01f;
        Gravity = isFalling ? Scaled(Scaled(Physics.Gravity.Y * body!.GravityScale)) : 0;
        Floor = isFalling && body!.HasSolid ? -Level.heightStartBlock : float.NegativeInfinity;

        // A hit-stop cuts a tick short, which must not make everything look slower.
        var elapsed = TimeManager.time - seenAt;
        seenAt = TimeManager.time;
        Velocity = IsNew || elapsed == 0 ? FirstGuess(body, scroll) : (position - path[^2]) / elapsed;
        if (isFalling)
            Velocity = Velocity.WithY(Scaled(body!.Velocity.Y));
        waveStiffness = Gravity == 0 && Effect.Hurts ? FitWave() : null;
        NoteTurn();
    }

    public void AddTo(Forecast forecast)
    {
        var outline = collider.Outline;
        var (shift, step) = (Vector2.Zero, Velocity * tick - new Vector2(0, Gravity * tick * tick / 2));
        var earlierStep = waveStiffness is null ? 0 : path[^2].Y - path[^3].Y;
        var lowest = new Vector2(float.NegativeInfinity, MathF.Min(0, Floor - outline.Min.Y));
        for (var index = 0; index < forecast.Length; index++)
        {
            if (waveStiffness is { } stiffness)
                (earlierStep, step.Y) = (step.Y, (2 - stiffness) * step.Y - earlierStep);
            else if (Gravity != 0)
                step.Y += Gravity * tick * tick;
            else if (WouldTurn(path[^1].Y + shift.Y + step.Y / 2, step.Y))
                step.Y = -step.Y;

            shift += step;
            if (forecast.Reaches(outline, shift.X))
                forecast.Add(index, new Obstacle(id, Effect, outline, Vector2.Max(shift, lowest), collider.Position.Y));
        }
    }

    private void Forget()
    {
        path.Clear();
        turns = default;
    }

    /// <summary>Only a turn at full speed both ways is taken for part of a zigzag.</summary>
    private void NoteTurn()
    {
        if (path is not [.., var first, var before, var turn, var after, var last])
            return;

        var (towards, away) = (before.Y - first.Y, last.Y - after.Y);
        if (towards * away >= 0 || MathF.Abs(towards + away) > MathF.Abs(towards) / 4)
            return;

        turns = towards > 0 ? turns with { High = turn.Y } : turns with { Low = turn.Y };
    }

    private bool WouldTurn(float height, float step) => step > 0 ? height > turns.High : height < turns.Low;

    private Vector2 FirstGuess(Body? body, float scroll)
    {
        var carried = collider.Owner.FindInParents<BlockSize>() is null ? 0 : -scroll;
        return new Vector2(carried, 0) + (body?.Velocity ?? default) * TimeManager.RunningScale;
    }

    /// <summary>On a sine wave, each step's second difference is a fixed share of the step. Null for any other path.</summary>
    private float? FitWave()
    {
        if (path.Count < Memory)
            return null;

        var (steps, bends, cross) = (0f, 0f, 0f);
        for (var i = 2; i < path.Count - 1; i++)
        {
            var step = path[i].Y - path[i - 1].Y;
            var bend = path[i + 1].Y - path[i].Y - 2 * step + path[i - 1].Y - path[i - 2].Y;
            (steps, bends, cross) = (steps + step * step, bends + bend * bend, cross + step * bend);
        }

        var fitsWell = steps > 1e-5f && cross < 0 && cross * cross > 0.95f * steps * bends;
        return fitsWell ? -cross / steps : null;
    }
}
