namespace Tilo.Dev;

/// <summary>
/// He knows where each of the snowman's balls will land and what it will do there: a yellow one rolls at him gathering speed,
/// and on hell brakes behind him and comes back; a blue one lays ice ahead of where it lands; a white one far ahead may hide a
/// rock. He fetches the carrots.
/// </summary>
public sealed class SnowmanTactic : Tactic<Enemy0601>
{
    /// <summary>The top of the arena's snow, which a falling ball lands on.</summary>
    private const float Ground = -0.25f;

    /// <summary>How far a landed ball sinks into the snow: a drift or a carrot, and a yellow ball half as far.</summary>
    private const float DriftSink = SnowballFalling.SinkDepth;

    private const float PathStep = 1f / 30;

    /// <summary>A jump that he may have to make this soon needs a press of its own.</summary>
    private const float JumpSeconds = 0.8f;

    /// <summary>A jump timed to the last moment goes wrong at the least slip, so he keeps this far from what he foresees.</summary>
    private const float Leeway = 0.1f;

    private const float PaceSeconds = 1;

    /// <summary>He looks no further ahead than this.</summary>
    private const float FarthestSeconds = 1.5f;

    /// <summary>A blue ball lays its ice this far ahead of where it lands, at most this wide, and a little narrower to the touch.</summary>
    private const float IceLead = 3;

    private const float WidestIce = 5;
    private const float IceInset = 0.25f;

    /// <summary>A rock is as wide as this share of its drift's ball.</summary>
    private const float RockShare = 0.84f;

    /// <summary>Where a rock hides, and how far ahead of him it must land to hide one.</summary>
    private const float RockDepth = 2 * DriftSink;

    private const float RockSafeDistance = SnowballFalling.RockSafeDistance;

    /// <summary>Engine and game time over the last second.</summary>
    private readonly Queue<(float Engine, float Game)> clocks = new();

    /// <summary>
    /// How much faster than the game's clock things move: the game's clock stops for a whole frame at the start of a hit-stop,
    /// while bodies still move in it, and he sees them come on that much faster.
    /// </summary>
    private float pace = 1;

    public override void Act()
    {
        if (!Subject.isSnowman)
            return;

        ReadPace();

        foreach (var collider in CollidersOf<SnowballFalling>())
        {
            if (collider.Find<SnowballFalling>() is not { } ball)
            {
                // A rock, which comes with the ground.
                var scroll = new Vector2(-Scaled(Hero.moveSpeed), 0);
                var rock = collider.Position;
                AvoidBallAlong((collider.Bounds.Width / 2) + Leeway, time => rock + (scroll * time * pace));
                Orders.HoldFire |= IsSoonUnderHim(rock.X, scroll.X);
                continue;
            }

            var fall = VelocityOf(collider);
            switch (ball.ballType)
            {
                case SnowballFallingType.Yellow when !IsHuman:
                    ExpectRoll(collider, ball);
                    break;
                case SnowballFallingType.White when !ball.landed:
                    ExpectDrift(ball, fall);
                    break;
                case SnowballFallingType.Blue when !ball.landed:
                    ExpectIce(ball, fall);
                    break;
            }
        }
    }

    public override Effect Judge(Collider collider, Effect usual) => collider.Find<SnowballFalling>() switch
    {
        // A rock's way is as sure as the ground's, and he gives it some leeway.
        null when collider.Owner.Parent?.Find<SnowballFalling>() is not null => Effect.Harmless,
        null => usual,

        // Its way is foreseen in full: what the lookout would make of it is only a straight line. A person has only that.
        { ballType: SnowballFallingType.Yellow } => IsHuman ? usual : Effect.Harmless,
        { ballType: SnowballFallingType.White } drift => Wading(drift),
        { ballType: SnowballFallingType.Orange, playerGotOrange: false } => Effect.Wanted,
        _ => Effect.Harmless,
    };

    private static Effect Wading(SnowballFalling drift) =>
        BlizzardTactic.Dreaded(Effect.Nuisance with { Drag = Appraisal.Drag(drift.whiteBackForce) });

    private static float Radius(SnowballFalling ball) => ball.Owner.Scale.X / 2;

    /// <summary>Game seconds until a falling ball meets the snow, and where it will be then.</summary>
    private static (float Seconds, Vector2 Place)? Landing(SnowballFalling ball, Vector2 fall)
    {
        if (fall.Y >= 0)
            return null;

        var seconds = MathF.Max(0, ball.Position.Y - Radius(ball) - Ground) / -fall.Y;
        return (seconds, ball.Position + (fall * seconds));
    }

    /// <summary>A white ball does not fall on through the ground: it lies there and comes at him, and may be a rock.</summary>
    private void ExpectDrift(SnowballFalling ball, Vector2 fall)
    {
        if (Landing(ball, fall) is not var (seconds, place))
            return;

        var scroll = new Vector2(-Scaled(Hero.moveSpeed), 0);
        var size = ball.Owner.Scale.X;
        var drift = place.WithY(place.Y - DriftSink);
        Expect(Wading(ball), Rect.Around(drift, new Vector2(ball.whiteSlowSize, 1) * size), seconds, velocity: scroll);
        if (Data.currentDifficulty != PlayMode.Normal && place.X > Hero.Position.X + RockSafeDistance)
            Avoid(Rect.Around(place.WithY(place.Y - RockDepth), new Vector2(RockShare * size)), seconds, velocity: scroll);
    }

    /// <summary>The ice comes up at once where a blue ball lands, and is carried at him with the ground.</summary>
    private void ExpectIce(SnowballFalling ball, Vector2 fall)
    {
        if (Landing(ball, fall) is not var (seconds, place))
            return;

        var ice = new Rect(place.X + IceLead - WidestIce + IceInset, Ground - 0.3f, place.X + IceLead - IceInset, Ground + 0.3f);
        var effect = new Effect(EffectKind.Ice, Costs.Nuisance, Appraisal.Drag(IceBackForce()));
        Expect(BlizzardTactic.Dreaded(effect), ice, seconds, velocity: new Vector2(-Scaled(Hero.moveSpeed), 0));
    }

    private float IceBackForce() => Subject.manSnowBall.Get<SnowballFalling>().blueIcePool.Get<PoolIce>().backForce;

    /// <summary>A yellow ball falls straight, rolls at him faster and faster, and on hell brakes near the edge and comes back.</summary>
    private void ExpectRoll(Collider collider, SnowballFalling ball)
    {
        var topSpeed = ByMode(ball.normalYellowSpeed, ball.hardYellowSpeed, ball.hellYellowSpeed);
        var path = new YellowRoll(
            ball.Position, collider.Body!.Velocity, ball.landed, Radius(ball), topSpeed, Data.currentDifficulty == PlayMode.Hell);
        var centres = new List<Vector2> { ball.Position };
        for (var time = 0f; time < FarthestSeconds; time += PathStep)
        {
            path.Step(PathStep, pace);
            centres.Add(path.Position);
        }

        AvoidBallAlong(Radius(ball) + Leeway, time => centres[Math.Clamp((int)MathF.Round(time / PathStep), 0, centres.Count - 1)]);
        Orders.HoldFire |= ball.landed && centres.Take((int)(JumpSeconds / PathStep))
            .Any(centre => MathF.Abs(centre.X - Hero.Position.X) < Radius(ball) + Hero.myCollider.Bounds.Width);
    }

    private void ReadPace()
    {
        clocks.Enqueue((Clock.Time, TimeManager.time));
        while (clocks.Peek().Game < TimeManager.time - PaceSeconds)
            clocks.Dequeue();

        var (engine, game) = clocks.Peek();
        var elapsed = TimeManager.time - game;
        pace = elapsed < PaceSeconds / 2 ? 1 : (Clock.Time - engine) / TimeManager.RunningScale / elapsed;
    }

    /// <summary>
    /// Every click uses up a press that a jump may need: he holds his fire while something on the ground is about to reach
    /// him.
    /// </summary>
    private static bool IsSoonUnderHim(float x, float velocity) =>
        velocity < 0 && x > Hero.Position.X && x + (velocity * JumpSeconds) < Hero.Position.X;
}
