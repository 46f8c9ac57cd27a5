namespace Tilo.Dev;

/// <summary>He spaces his shots so that the yeti's ice can be jumped.</summary>
public sealed class YetiTactic : Tactic<Enemy0601>
{
    /// <summary>Further back than this, he makes no more ice.</summary>
    private const float LostGround = -1.5f;

    /// <summary>The room that he needs between two patches, to land and thaw.</summary>
    private const float NextPatchDistance = 7;

    /// <summary>The share of the time limit for which he can afford to space his shots.</summary>
    private const float PatientShare = 0.2f;

    /// <summary>A thrown-up ball bursts a moment after it has risen.</summary>
    private const float ThrowUpMargin = 0.15f;

    /// <summary>Each shot in flight may yet become a patch.</summary>
    private static int IceComing => Scenes.FindAll<IcePatch>().Count(ice => ice.Position.X > NextPatchDistance)
        + Scenes.FindAll<BulletManager>().Count(bullet => bullet.myCollider.Enabled);

    /// <summary>Ice that is cried during a throw would reach him together with the ball.</summary>
    private bool IsThrowing => Subject.myAnim.ClipName == "throw";

    /// <summary>He cries only when he is hit standing; a shot fired as he leaps reaches him in the air.</summary>
    private bool IsLeaping => !Subject.isSnowman && Subject.myRb.Velocity.Y > 0;

    /// <summary>Behind time, he puts up with a patch more, but never with a carpet of ice.</summary>
    private bool IsLate => 1 - (LevelManager.enemyTimeToKill / Subject.timeToKill) > PatientShare;

    public override void Act()
    {
        Count("jump", !Subject.isSnowman && !Subject.popEnemy && Subject.myRb.Velocity.Y > 1);
        Count("carrot shot", Subject.IsPlayerCarotted());
        Orders.HoldFire |= !Subject.isSnowman && !IsLeaping
            && (Hero.Position.X < LostGround || IceComing > (IsLate ? 1 : 0) || IsThrowing);
        if (SecondsToLanding() is { } landing)
            ExpectBallsThrownUp(landing);
    }

    /// <summary>When he lands from a leap, every rolling ball shoots straight up to his leap's height and bursts there.</summary>
    private void ExpectBallsThrownUp(float landing)
    {
        var rise = Scaled(Subject.jumpHeight);
        foreach (var collider in CollidersOf<SnowballExplosive>())
        {
            if (collider.Find<SnowballExplosive>() is not { isJumping: false } ball)
                continue;

            var radius = collider.Bounds.Width / 2;
            var at = ball.Position + (VelocityOf(collider) * landing);
            var column = new Rect(at.X - radius, at.Y - radius, at.X + radius, Subject.jumpHeight + radius);
            Avoid(column, landing, landing + (MathF.Max(0, Subject.jumpHeight - at.Y) / rise) + ThrowUpMargin);
        }
    }

    /// <summary>Game seconds until he is down from a leap, if he is in the air.</summary>
    private float? SecondsToLanding()
    {
        if (Subject.isSnowman || Subject.popEnemy || Subject.IsGrounded())
            return null;

        var gravity = -Scaled(Scaled(Physics.Gravity.Y * Subject.myRb.GravityScale));
        var (height, speed) = (Subject.Position.Y - Subject.startPosition.Y, Scaled(Subject.myRb.Velocity.Y));
        return height <= 0 && speed <= 0 ? 0 : (speed + MathF.Sqrt((speed * speed) + (2 * gravity * MathF.Max(0, height)))) / gravity;
    }
}
