namespace Tilo.Dev;

/// <summary>
/// He provokes the far head with a single shot, changes sides as it draws breath, and shoots the other head through the breath
/// only when his shot will meet it in full flow. He keeps to the ground while there is thunder.
/// </summary>
public sealed class DragonTactic : Tactic<Enemy0702>
{
    private const float ReactionSeconds = 0.3f;

    /// <summary>A breath is at its full length until this long after the head has begun to draw it.</summary>
    private const float FullFlowSeconds = 4.75f;

    /// <summary>Time to spare between his shot meeting the breath and the breath drawing back.</summary>
    private const float FlowMargin = 0.3f;

    /// <summary>After a shot that provokes, he waits at least this long before the next.</summary>
    private const float ProvokingSeconds = 0.6f;

    /// <summary>The band over his head that thunder will cross, which he keeps out of while it gathers.</summary>
    private const float ThunderBand = 4;

    private const float Clearance = 0.05f;

    /// <summary>A blast's reach, with some to spare, and how long it lasts.</summary>
    private const float BlastReach = 1.1f;

    private const float BlastSeconds = 0.7f;

    /// <summary>Shards from a block further than this can be seen coming in time.</summary>
    private const float ShardReach = 6;

    /// <summary>How close to a block a shot may pass.</summary>
    private const float IceMargin = 0.9f;

    private static readonly Effect Stomp = new(EffectKind.Spring, Cost: -20, Strength: 0, Clearance: 0.75f);

    private readonly Dictionary<DragonHead, Breath> breaths = [];
    private float nextProvocation;

    private DragonHead[] Heads => [Subject.upperHead, Subject.lowerHead];

    public override void Act()
    {
        Count("headButt", Subject.upperHead.headButting || Subject.lowerHead.headButting);
        WatchBreaths();
        ChangeSides();
        KeepDownUnderThunder();
        AvoidBlasts();
        Orders.HoldFire = true;
        if (Heads.Any(head => head.headButting))
            return;

        if (!Heads.Any(head => head.IsDragonBreath()))
            Provoke();
        else if (Heads.Where(head => head.isBreathing).ToArray() is [var breather])
            ShootThrough(breather);

        if (Orders.Target is { } target && WouldShatterIce(target))
            (Orders.Target, Orders.HoldFire) = (null, true);
    }

    /// <summary>Thunder is left to the band over his head, as it swells when it comes and would seem to bear down on him.</summary>
    public override Effect Judge(Collider collider, Effect usual)
    {
        if (collider.Find<DragonBreath>() is { breathType: DragonBulletType.Thunder })
            return Effect.Harmless;
        if (collider.Find<DragonHead>() is not { } head)
            return usual;
        return !head.headButting ? Effect.Harmless : head == Subject.NearHead ? Stomp : Effect.Harmful;
    }

    private static bool IsInhaling(DragonHead head) => head.loadingBreathParticle.Rate > 0;

    private static bool HasShotInFlight() =>
        Scenes.FindAll<BulletManager>().Any(shot => shot.IsLive && shot is not DragonBullet);

    /// <summary>A breath aims at the side that he was on when the head began to draw it: level along it, or slanting down to it.</summary>
    private void WatchBreaths()
    {
        foreach (var head in Heads)
        {
            var isDrawing = head.isBreathing && IsInhaling(head);
            if (!head.isBreathing)
                breaths.Remove(head);
            else if (isDrawing && breaths.GetValueOrDefault(head) is not { IsDrawing: true })
                breaths[head] = new Breath(TimeManager.time, WorldGravity.PullsUp, IsDrawing: true);
            else if (!isDrawing && breaths.TryGetValue(head, out var breath))
                breaths[head] = breath with { IsDrawing = false };
        }
    }

    private bool Threatens(bool ceiling) => breaths.Values.Any(breath => breath.AimsAtCeiling == ceiling);

    private void ChangeSides()
    {
        var side = WorldGravity.PullsUp;
        var isAware = breaths.Values.Any(breath => breath.AimsAtCeiling == side && TimeManager.time - breath.Start > ReactionSeconds);
        if (isAware && !Threatens(!side))
            Orders.Tap = Subject.gravityBall.Get<Collider>();
    }

    private void KeepDownUnderThunder()
    {
        if (!Heads.Any(head => head.thunderBreath.IsLive || (!head.isBreathing && IsInhaling(head))))
            return;

        var (body, view, up) = (Hero.myCollider.Bounds, CameraManager.ViewBounds, WorldGravity.Up);
        var top = (up > 0 ? body.Top : body.Bottom) + (up * Clearance);
        var far = top + (up * ThunderBand);
        var band = new Rect(view.Left, MathF.Min(top, far), view.Right, MathF.Max(top, far));
        Avoid(band, until: 2);
    }

    /// <summary>
    /// One plain shot at a time, or the second would load a breath behind the first; and none while balls fly, as they would
    /// follow him to the other side.
    /// </summary>
    private void Provoke()
    {
        if (TimeManager.time < nextProvocation || HasShotInFlight() || IsThrowing() || CollidersOf<DragonFireBall>().Any()
            || CollidersOf<DragonIceBall>().Any(ball => ball.Find<DragonIceBall>() is { transformed: false }))
            return;

        nextProvocation = TimeManager.time + ProvokingSeconds;
        (Orders.Target, Orders.HoldFire) = (Subject.FarHead.Get<Collider>(), false);
    }

    /// <summary>A shot that missed the breath, or met it after it had drawn back, would provoke the other head as well.</summary>
    private void ShootThrough(DragonHead breather)
    {
        var other = breather == Subject.upperHead ? Subject.lowerHead : Subject.upperHead;
        if (other.IsDragonBreath() || !breather.dragonBreath.IsLive || !breaths.TryGetValue(breather, out var breath)
            || breath.AimsAtCeiling == WorldGravity.PullsUp)
            return;

        var target = other.Get<Collider>();
        if (SecondsToMeet(breather.dragonBreath.Get<Collider>(), target) is { } seconds
            && TimeManager.time + seconds + FlowMargin < breath.Start + FullFlowSeconds)
            (Orders.Target, Orders.HoldFire) = (target, false);
    }

    /// <summary>The jaws are open, with no breath or thunder behind them: balls are coming.</summary>
    private bool IsThrowing() => Heads.Any(head =>
        head.Get<Animator>().Flag("breath") && !head.isBreathing && !IsInhaling(head) && !head.thunderBreath.IsLive);

    /// <summary>A ball of fire bursts where it meets the ground, and the blast runs back along it.</summary>
    private void AvoidBlasts()
    {
        var middle = CameraManager.ViewBounds.Center.WithX(Hero.Position.X);
        if (Physics.CastRay(middle, new Vector2(0, -1), 20, Layers.Ground) is not { } floor
            || Physics.CastRay(middle, new Vector2(0, 1), 20, Layers.Ground) is not { } ceiling)
            return;

        var run = new Vector2(-Scaled(Hero.moveSpeed), 0);
        foreach (var ball in CollidersOf<DragonFireBall>())
        {
            var (velocity, radius) = (VelocityOf(ball), ball.Bounds.Width / 2);
            var surface = velocity.Y < 0 ? floor.Point.Y + radius : ceiling.Point.Y - radius;
            if (MathF.Abs(velocity.Y) < 0.01f || (surface - ball.Position.Y) / velocity.Y is not (> 0 and var seconds))
                continue;

            var burst = ball.Position + (velocity * seconds);
            Avoid(Rect.Around(burst - (run * seconds), new Vector2(2 * BlastReach)), seconds, seconds + BlastSeconds, run);
        }
    }

    /// <summary>A shot that hits a block of ice near him would shower him with its shards.</summary>
    private static bool WouldShatterIce(Collider target)
    {
        var (from, way) = (Hero.Position, target.Bounds.Center - Hero.Position);
        foreach (var block in Scenes.FindAll<DragonIceBall>())
        {
            if (!block.IsLive || !block.transformed || Vector2.Distance(block.Position, from) > ShardReach)
                continue;

            var along = Math.Clamp(Vector2.Dot(block.Position - from, way) / way.LengthSquared(), 0, 1);
            if (Vector2.Distance(from + (way * along), block.Position) < IceMargin)
                return true;
        }

        return false;
    }

    /// <summary>How long a shot fired at the target would take to reach the breath, if it crosses it on the way.</summary>
    private static float? SecondsToMeet(Collider flow, Collider target)
    {
        var from = Hero.Position;
        var way = target.Bounds.Center - from;
        for (var distance = 0.5f; distance < way.Length(); distance += 0.2f)
        {
            if (flow.Outline.Touches(from + way.Normalized() * distance, 0.1f))
                return distance / Gunner.BulletSpeed;
        }

        return null;
    }

    private readonly record struct Breath(float Start, bool AimsAtCeiling, bool IsDrawing);
}
