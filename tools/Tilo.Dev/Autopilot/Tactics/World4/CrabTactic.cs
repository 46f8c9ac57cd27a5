namespace Tilo.Dev;

/// <summary>He shoots only the crab's song until its shell is gone, jumps its claw, and lands on its angry charges.</summary>
public sealed class CrabTactic : Tactic<Enemy0402>
{
    /// <summary>Lower than this above the crab, a shot at the song might glance off the shell.</summary>
    private const float ClearShot = 1.2f;

    // From the start of a toss until the claw sets off, and from its arrival until it sets off back.
    private const float ClawStart = 0.5f;
    private const float ClawTurn = 0.65f;

    private static readonly Rect ClawArea = new(-0.6f, -1, 0.6f, 0.5f);
    private static readonly Rect CrabArea = new(-0.9f, -1, 1.1f, 1.3f);

    private (float Since, float Home)? charge, toss;

    public override void Act()
    {
        Count("charge", Subject is { isCharging: true, chargingUp: true });
        Count("angryCharge", Subject is { isCharging: true, chargingUp: false });
        charge = Subject.isCharging ? charge ?? (TimeManager.time, Subject.Position.X) : null;
        toss = Subject.smallClaw.Active ? toss ?? (TimeManager.time, Subject.smallClaw.X) : null;

        if (Subject.carapacePoints > 0)
            AimAtSong();
        if (toss is { } thrown)
            JumpClaw(TimeManager.time - thrown.Since, thrown.Home);
        if (charge is { } run)
            MeetCharge(TimeManager.time - run.Since - Enemy0402.ChargeBeat, run.Home);
    }

    // Eased moves cannot be told from their speed, so the zones above stand in for the colliders.
    public override Effect Judge(Collider collider, Effect usual) =>
        collider.Owner.IsWithin(Subject.Owner) ? Effect.Harmless : usual;

    /// <summary>How far along a trip is, from 0 at home to 1 at its far end.</summary>
    private static float Trip(float time, float there, float stay, float back) =>
        Maths.Ease(time / there) - Maths.Ease((time - there - stay) / back);

    private void AimAtSong()
    {
        var song = Subject.bubbleToCharge;
        Orders.HoldFire = !Subject.IsSinging || song.Y < Subject.Position.Y + ClearShot;
        Orders.Aim = new Vector2(Subject.Position.X + 1, song.Y + 0.7f);
    }

    private void JumpClaw(float elapsed, float home)
    {
        var (there, back) = (Subject.clawTossToPlayerDelay * Subject.Pace, Subject.clawTossToBossDelay * Subject.Pace);
        var far = CameraManager.cameraLeftPosition + 1.5f;
        Sweep(ClawArea, time => Maths.Lerp(home, far, Trip(elapsed + time - ClawStart, there, ClawTurn, back)));
    }

    private void MeetCharge(float elapsed, float home)
    {
        var (there, back) = (Subject.chargingInDelay * Subject.Pace, Subject.chargingOutDelay * Subject.Pace);
        if (Subject.chargingUp)
            Sweep(CrabArea, time => Maths.Lerp(home, Enemy0402.CalmGap, Trip(elapsed + time, there, 0, back)));
        else
            Avoid(CrabArea.Grown(0.2f), from: there - elapsed - 0.3f, until: there - elapsed - 0.1f);
    }

    private void Sweep(Rect area, Func<float, float> xAt) => AvoidAlong(area, time => new Vector2(xAt(time), 0));
}
