namespace Tilo.Dev;

/// <summary>
/// He hammers the jump key while the arm holds him, and clicks on a vine that the claw is caught in. When a seed flies at the
/// place that his pushing would take him to, and not at the place that the pull would, he lets the arm pull him out of its way.
/// </summary>
public sealed class PlantTactic : Tactic<Enemy0501>
{
    /// <summary>A person mashing a key keeps up about seven or eight presses a second.</summary>
    private const float SecondsBetweenPresses = 0.13f;

    /// <summary>How far ahead he follows a seed, in game seconds.</summary>
    private const float SeedSeconds = 1.2f;

    private const float SeedStep = 1f / 30;

    /// <summary>Closer than this from his middle, a seed hits him.</summary>
    private const float SeedReach = 1.5f;

    /// <summary>How long a fire column stands, and how far from its middle it burns him.</summary>
    private const float FireSeconds = 0.5f;
    private const float FireReach = 1.3f;

    private float nextPress;
    private (float Real, float Game) lastTick;
    private float gamePerReal = 1;

    public override void Act()
    {
        var arm = Subject.arm;
        Count("grab", arm.heroGrabbed);
        Count("stun", Subject.isStunned);
        Orders.Move = Move.None;

        var (real, game) = (Clock.RealTime, TimeManager.time);
        if (real > lastTick.Real && game > lastTick.Game)
            gamePerReal = (game - lastTick.Game) / (real - lastTick.Real);
        lastTick = (real, game);

        if (!arm.heroHeighted)
            return;

        Orders.Tap = arm.Entanglement;
        if (Clock.RealTime >= nextPress && Orders.Tap is null && !IsPushingIntoSeed(arm))
            (Orders.Move, nextPress) = (Move.Jump, Clock.RealTime + SecondsBetweenPresses);
    }

    public override Effect Judge(Collider collider, Effect usual) =>
        collider.Owner == Subject.arm.Owner ? Effect.Harmless : usual;

    /// <summary>Whether a seed meets him on the way out and would miss him if he let the arm pull.</summary>
    private bool IsPushingIntoSeed(CarnivorousArm arm)
    {
        var outwards = (arm.Position - Subject.Position).Normalized();
        var pushStep = Data.currentDifficulty switch
        {
            PlayMode.Normal => arm.normalPushingSpeed,
            PlayMode.Hard => arm.hardPushingSpeed,
            _ => arm.hellPushingSpeed,
        };
        var pull = Data.currentDifficulty switch
        {
            PlayMode.Normal => arm.normalPullingSpeed,
            PlayMode.Hard => arm.hardPullingSpeed,
            _ => arm.hellPullingSpeed,
        };
        var push = pushStep / SecondsBetweenPresses / gamePerReal - pull;

        var (pushing, pulled) = (outwards * push, -outwards * pull);
        foreach (var fire in CollidersOf<SeedFire>())
        {
            if (MeetsFire(fire.Position.X, 0, pushing) && !MeetsFire(fire.Position.X, 0, pulled))
                return true;
        }

        foreach (var seed in CollidersOf<Seed>())
        {
            if (seed.Body is not { } body || seed.Find<Seed>() is not { } kind)
                continue;

            var velocity = VelocityOf(seed);
            var gravity = Physics.Gravity.Y * body.GravityScale * TimeManager.RunningScale * TimeManager.RunningScale;
            var burns = kind.seedType == SeedType.Explosive;
            if (Meets(seed.Position, velocity, gravity, pushing, burns) && !Meets(seed.Position, velocity, gravity, pulled, burns))
                return true;
        }

        return false;
    }

    /// <summary>Whether a seed meets him, or, if it burns, the fire that it raises where it lands.</summary>
    private static bool Meets(Vector2 seed, Vector2 velocity, float gravity, Vector2 heroVelocity, bool burns)
    {
        for (var time = 0f; time < SeedSeconds; time += SeedStep)
        {
            var at = seed + velocity * time + new Vector2(0, gravity * time * time / 2);
            if (at.Y < 0)
                return burns && MeetsFire(at.X, time, heroVelocity);
            if (Vector2.Distance(at, Hero.Position + heroVelocity * time) < SeedReach)
                return true;
        }

        return false;
    }

    /// <summary>A column of fire at that x, from that time on, is nearly as tall as the view.</summary>
    private static bool MeetsFire(float x, float from, Vector2 heroVelocity)
    {
        for (var time = from; time < from + FireSeconds; time += SeedStep)
        {
            if (MathF.Abs(Hero.Position.X + heroVelocity.X * time - x) < FireReach)
                return true;
        }

        return false;
    }
}
