namespace Tilo.Game;

// The rain keeps apart what the hero must jump, the yellow balls rolling past him and the rocks: none reaches him too soon after
// another for a second jump, unless one jump clears both, and none while ice bars his jumps.
public sealed partial class SnowballFalling
{
    private const float PassStep = 1f / 60;
    private const float PassHorizon = 12;

    /// <summary>How far a falling ball may be moved to fit, a step at a time either way.</summary>
    private const float ShiftStep = 0.75f;
    private const int MostShifts = 8;

    /// <summary>The rain keeps this far inside the view.</summary>
    private const float RainMargin = 1.5f;

    /// <summary>How wide the patch is that a blue ball lays.</summary>
    private const int NarrowestIce = 4, WidestIce = 5;

    /// <summary>
    /// Moves a falling yellow or blue ball, a little further off or nearer, to where its passes or its ice fit among what is
    /// coming, if there is such a place that is fair in itself. Where there is none, a blue ball is still looked at as it lands.
    /// </summary>
    private void FitIntoSchedule()
    {
        var (jumps, frozen) = Schedule();
        if (jumps.Count == 0 && frozen.Count == 0)
            return;

        var start = Owner.X;
        for (var step = 0; step <= 2 * MostShifts; step++)
        {
            // Where it would fall first, then the nearest places, ahead before behind.
            Owner.X = start + (ShiftStep * ((step + 1) / 2) * (step % 2 == 1 ? 1 : -1));
            if ((step == 0 || IsFairLanding(ArrivalX())) && Fits(jumps, frozen))
                return;
        }

        Owner.X = start;
    }

    private bool Fits(List<JumpTiming.Span> jumps, List<JumpTiming.Span> frozen)
    {
        if (ballType != SnowballFallingType.Blue)
            return PassesOfHero().TrueForAll(pass => FitsAmong(pass, jumps, frozen));

        var ice = IceToCome();
        return !jumps.Exists(jump => JumpTiming.IsBarred(jump, ice));
    }

    /// <summary>Lays the ice of a blue ball that has landed, unless it would bar a jump to come.</summary>
    private void LayIceIfItFits()
    {
        var width = Dice.Range(NarrowestIce, WidestIce + 1);
        if (IceFits(width))
            IcePatch.Lay(blueIcePool, Position, width);
    }

    private bool IceFits(int width)
    {
        var rightEnd = Position.X + IceLead;
        var ice = JumpTiming.Ice(rightEnd - width, rightEnd);
        return !Schedule().Jumps.Exists(jump => JumpTiming.IsBarred(jump, ice));
    }

    /// <summary>Whether a rock hidden here would fit among what is coming.</summary>
    private bool RockFits()
    {
        var (jumps, frozen) = Schedule();
        return FitsAmong(RockPass(), jumps, frozen);
    }

    private static bool FitsAmong(JumpTiming.Span pass, List<JumpTiming.Span> jumps, List<JumpTiming.Span> frozen) =>
        !jumps.Exists(jump => JumpTiming.AreTooClose(pass, jump)) && !frozen.Exists(ice => JumpTiming.IsBarred(pass, ice));

    private static bool IsFairLanding(float x)
    {
        var ((nearest, furthest), view) = (HeroSpan, CameraManager.ViewBounds);
        return (x <= nearest || x >= furthest) && x > view.Left + RainMargin && x < view.Right - RainMargin;
    }

    /// <summary>What he will have to jump, and when ice will bar his jumps, as the other balls and patches stand.</summary>
    private (List<JumpTiming.Span> Jumps, List<JumpTiming.Span> Frozen) Schedule()
    {
        var (jumps, frozen) = (new List<JumpTiming.Span>(), new List<JumpTiming.Span>());
        foreach (var ball in Scenes.FindAll<SnowballFalling>())
        {
            if (ball == this)
                continue;
            if (ball.ballType == SnowballFallingType.Yellow)
                jumps.AddRange(ball.PassesOfHero());
            else if (ball.whiteRockInside.Active)
                jumps.Add(ball.RockPass());
            else if (ball is { ballType: SnowballFallingType.Blue, landed: false })
                frozen.Add(ball.IceToCome());
        }

        foreach (var ice in Scenes.FindAll<IcePatch>())
            frozen.Add(JumpTiming.Ice(ice.RightEnd - ice.width, ice.RightEnd));
        return (jumps, frozen);
    }

    /// <summary>How far ahead of a blue ball the ice that it lays ends.</summary>
    private float IceLead => blueIcePool.Get<IcePatch>().lead;

    /// <summary>A rock comes with the ground. It may not show yet, so its size is taken from its ball's.</summary>
    private JumpTiming.Span RockPass() =>
        JumpTiming.Pass(Position.X, whiteRockInside.Get<CircleCollider>().Radius * Size, JumpTiming.Pace);

    /// <summary>When the ice that a falling blue ball will lay bars his jumps, as wide as it can be.</summary>
    private JumpTiming.Span IceToCome()
    {
        var landing = MathF.Max(0, Position.Y - RollingLine - (Size / 2)) / -myRb.Velocity.Y / TimeManager.RunningScale;
        var rightEnd = ArrivalX() + IceLead;
        return JumpTiming.Ice(rightEnd - WidestIce, rightEnd, landing);
    }

    /// <summary>The spans in which a yellow ball will be rolling past him, by its rules.</summary>
    private List<JumpTiming.Span> PassesOfHero()
    {
        var passes = new List<JumpTiming.Span>();
        var (roll, reach, view) = (Roll(), (Size / 2) + JumpTiming.HeroHalfWidth, CameraManager.ViewBounds.Grown(1));
        float? since = null;
        for (var time = 0f; time < PassHorizon && roll.Position.X > view.Left && roll.Position.X < view.Right; time += PassStep)
        {
            var isPassing = roll.HasLanded && MathF.Abs(roll.Position.X - Hero.Position.X) < reach;
            if (isPassing && since is null)
            {
                since = time;
            }
            else if (!isPassing && since is { } from)
            {
                passes.Add(new JumpTiming.Span(from, time, JumpTiming.Leeway));
                since = null;
            }

            roll.Step(PassStep);
        }

        if (since is { } still)
            passes.Add(new JumpTiming.Span(still, PassHorizon, JumpTiming.Leeway));
        return passes;
    }
}
