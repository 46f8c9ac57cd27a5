namespace Tilo.Dev;

/// <summary>
/// Every broken egg sets the hen charging, so after the first charge no shot goes where an egg is, and he is in the air as she
/// passes. On hell, where each egg goes off by itself in front of him, he breaks them far off and is up in the air where one
/// goes off.
/// </summary>
public sealed class HenTactic : Tactic<Enemy0102>
{
    /// <summary>Where an egg goes off by itself, its blast's reach with some to spare, and how long that lasts.</summary>
    private const float FuseX = 1;

    private const float BlastReach = 1.2f;
    private const float BlastSeconds = 0.7f;

    /// <summary>An egg broken further off than this bursts well short of him.</summary>
    private const float EggRange = 5;

    /// <summary>She runs on past him by this much before she turns back.</summary>
    private const float Overshoot = 0.5f;

    private const float PathStep = 1f / 60;

    private static readonly Vector2 BlastOffset = new(0, 0.3f);

    private bool hasSeenCharge;

    public override void Act()
    {
        Count("charge", Subject.angry);
        hasSeenCharge |= Subject.angry;
        var isHell = Level.GetCurrentDifficulty() == PlayMode.Hell;
        var aim = Subject.Position + new Vector2(0, 0.3f);
        var toHen = aim - Hero.Position;
        var belowLine = Hero.Position - new Vector2(0, 0.25f);
        Orders.Aim = Subject.moveSpeed == 0 && Subject.myRb.Velocity.Y == 0 ? aim : null;
        Orders.HoldFire = (hasSeenCharge || isHell)
            && Physics.CastRay(belowLine, toHen, toHen.Length(), Layers.EnemyDrop) is not null;
        if (isHell)
        {
            AvoidFuses();
            BreakEggsAfar();
        }

        if (Subject.angry)
            AvoidCharge();
    }

    /// <summary>Her charge gathers speed, so the way she is seen to move would time his jump too early.</summary>
    public override Effect Judge(Collider collider, Effect usual)
    {
        if (Subject.angry && collider.Find<Enemy0102>() is not null)
            return Effect.Harmless;
        return collider.Find<Oeuf>() is { } egg && egg.IsBroken() ? Effect.Harmless : usual;
    }

    private static IEnumerable<Collider> WholeEggs(IEnumerable<Collider> eggs) =>
        eggs.Where(egg => egg.Find<Oeuf>() is { } oeuf && !oeuf.IsBroken());

    /// <summary>She speeds up to her full speed, runs on past him and comes straight back.</summary>
    private void AvoidCharge()
    {
        var body = Subject.Get<Collider>();
        var drift = VelocityOf(body).X - Scaled(Subject.moveSpeed);
        var top = Scaled(ByMode(Subject.easyMoveBackSpeed, Subject.normalMoveBackSpeed, Subject.hardMoveBackSpeed));
        var (start, turn, home) = (Subject.Position.X, Hero.Position.X - Overshoot, Subject.startPosition.X);
        var gain = top / Subject.delayRunAngry;
        AvoidAlong(body.Bounds, time =>
        {
            var (x, speed, isBack) = (start, Scaled(Subject.moveSpeed), false);
            for (var elapsed = 0f; elapsed < time; elapsed += PathStep)
            {
                speed = isBack ? top : MathF.Max(-top, speed - (gain * PathStep));
                x = MathF.Min(home, x + ((speed + drift) * PathStep));
                isBack |= x < turn;
            }

            return new Vector2(x - start, 0);
        });
    }

    private void BreakEggsAfar()
    {
        var far = WholeEggs(CollidersOf<Oeuf>()).Where(egg => egg.Position.X > Hero.Position.X + EggRange);
        if (!Subject.angry && far.MinBy(egg => egg.Position.X) is { } next)
            (Orders.Aim, Orders.Target, Orders.HoldFire) = (null, next, false);
    }

    private void AvoidFuses()
    {
        foreach (var egg in WholeEggs(CollidersOf<Oeuf>()))
        {
            var velocity = VelocityOf(egg);
            if (velocity.X >= 0 || egg.Position.X < FuseX)
                continue;

            var seconds = (egg.Position.X - FuseX) / -velocity.X;
            var blast = egg.Position.WithX(FuseX) + BlastOffset - (velocity * seconds);
            Avoid(Rect.Around(blast, new Vector2(2 * BlastReach)), seconds, seconds + BlastSeconds, velocity);
        }
    }
}
