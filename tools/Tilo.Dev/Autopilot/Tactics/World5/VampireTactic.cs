namespace Tilo.Dev;

/// <summary>
/// He leaves the vampire's line as a dash is announced, and flies into the middle of the widest gap of the next wave of droplets
/// to reach him. The returning droplets he taps unasked.
/// </summary>
public sealed class VampireTactic : Tactic<Enemy0503>
{
    private const float LaneHalfHeight = 0.9f;

    /// <summary>Droplets that reach him within this many game seconds of the first are one wave.</summary>
    private const float WaveSeconds = 0.2f;

    /// <summary>He looks no further ahead than this.</summary>
    private const float FarthestSeconds = 1.5f;

    /// <summary>The view's edges are walls of a gap; he keeps this far inside them.</summary>
    private const float EdgeMargin = 0.6f;

    /// <summary>He is 0.88 high and a droplet 0.4 across; wider gaps are no better.</summary>
    private const float MinimumGap = 1.6f;

    /// <summary>A droplet passing closer than this to his middle could meet him.</summary>
    private const float InTheWay = 1.2f;

    public override void Act()
    {
        var isRushing = Subject.myAnim.Flag("rush");
        Count("dash", isRushing);
        Count("suck", Subject.myAnim.Flag("suck"));

        var (x, y) = (Subject.Position.X - Hero.Position.X, Subject.Position.Y);
        var isComing = Subject.mySprite.FlipX ? x < 2 : x > -2;
        if (isRushing && isComing)
            Avoid(new Rect(-20, y - LaneHalfHeight, 20, y + LaneHalfHeight), from: Subject.moveSpeed == 0 ? 0.5f : 0);
        else if (GapInNextWave() is { } height)
            Orders.Height = height;
        Orders.Tap = FirstInHisWay();
    }

    public override Effect Judge(Collider collider, Effect usual) => IsSpent(collider) ? Effect.Harmless : usual;

    /// <summary>It has hit, been swallowed, or burst when tapped.</summary>
    private static bool IsSpent(Collider collider) =>
        collider.Find<BloodDroplet>() is { hasExploded: true } or { isSucked: true, toucheArea.Active: false };

    /// <summary>The returning droplet that will cross his place first, if any is going to.</summary>
    private Collider? FirstInHisWay()
    {
        var (first, soonest) = ((Collider?)null, FarthestSeconds);
        foreach (var droplet in CollidersOf<BloodDroplet>())
        {
            var velocity = VelocityOf(droplet);
            var behind = Hero.Position.X - droplet.Position.X;
            if (IsSpent(droplet) || droplet.Find<BloodDroplet>() is not { isSucked: true } || velocity.X <= 0.1f || behind < -0.5f)
                continue;

            var time = MathF.Max(0, behind) / velocity.X;
            if (time < soonest && MathF.Abs(droplet.Position.Y + velocity.Y * time - Hero.Position.Y) < InTheWay)
                (first, soonest) = (droplet, time);
        }

        return first;
    }

    /// <summary>The middle of the gap in the next wave of droplets that is widest, or else nearest to him.</summary>
    private float? GapInNextWave()
    {
        var crossings = new List<(float Time, float Height)>();
        foreach (var droplet in CollidersOf<BloodDroplet>())
        {
            var velocity = VelocityOf(droplet);
            var ahead = droplet.Position.X - Hero.Position.X;
            if (IsSpent(droplet))
                continue;

            // Called back, it brakes, turns and makes for the snout: its way is known before its speed is.
            if (droplet.Find<BloodDroplet>() is { isSucked: true })
            {
                var snout = Subject.Snout;
                if (ahead < -0.3f && snout.X > Hero.Position.X)
                {
                    var share = -ahead / (snout.X - droplet.Position.X);
                    crossings.Add((-ahead / MathF.Max(velocity.X, 1), droplet.Position.Y + (snout.Y - droplet.Position.Y) * share));
                }

                continue;
            }

            if (velocity.X >= -0.1f || ahead <= 0)
                continue;

            var time = ahead / -velocity.X;
            if (time < FarthestSeconds)
                crossings.Add((time, droplet.Position.Y + velocity.Y * time));
        }

        if (crossings.Count == 0)
            return null;

        var first = crossings.Min(crossing => crossing.Time);
        var heights = crossings.Where(crossing => crossing.Time < first + WaveSeconds).Select(crossing => crossing.Height).ToList();
        heights.Add(CameraManager.cameraDownPosition + EdgeMargin - 0.5f);
        heights.Add(CameraManager.cameraUpPosition - EdgeMargin + 0.5f);
        heights.Sort();

        var best = (Width: 0f, Middle: 0f);
        for (var index = 1; index < heights.Count; index++)
        {
            var (low, high) = (heights[index - 1], heights[index]);
            var width = high - low;
            var middle = (low + high) / 2;

            // Gaps that let him through are told apart by how far he has to fly.
            var score = MathF.Min(width, MinimumGap) - Math.Abs(middle - Hero.Position.Y) * 0.05f;
            var bestScore = MathF.Min(best.Width, MinimumGap) - Math.Abs(best.Middle - Hero.Position.Y) * 0.05f;
            if (index == 1 || score > bestScore)
                best = (width, middle);
        }

        return best.Middle;
    }
}
