namespace Tilo.Dev;

/// <summary>He shoots a hole in each fan, slips between the small bats, and flies level with the big one to dazzle it.</summary>
public sealed class BatTactic : Tactic<Enemy0303>
{
    /// <summary>A wave is in his way if it will pass within this many times its scale.</summary>
    private const float WaveReach = 1.2f;

    public override void Act()
    {
        Count("dazzle", Subject.stunned);
        Count("swarm", Subject.batSwarm.IsLive);
        foreach (var bat in Subject.batSwarm.All)
            Avoid(Rect.Around(bat.Position, new Vector2(bat.Size)), velocity: bat.Velocity * TimeManager.RunningScale);

        Orders.Height = Subject.Position.Y;
        Orders.Target = CollidersOf<ShockWave>()
            .Where(wave => wave.Get<ShockWave>().healthPoint > 0 && wave.Position.X > Hero.Position.X)
            .Where(wave => Miss(wave) < WaveReach * wave.Owner.Scale.Y)
            .MinBy(Miss);
    }

    /// <summary>By how much a wave's middle will pass over or under him.</summary>
    private static float Miss(Collider wave)
    {
        var course = wave.Get<Body>().Velocity;
        return MathF.Abs(wave.Position.Y + course.Y / course.X * (Hero.Position.X - wave.Position.X) - Hero.Position.Y);
    }
}
