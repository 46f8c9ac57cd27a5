namespace Tilo.Dev;

/// <summary>He spaces his shots so that the yeti's ice can be jumped, and fetches the snowman's carrots.</summary>
public sealed class YetiTactic : Tactic<Enemy0601>
{
    /// <summary>Further back than this, he makes no more ice.</summary>
    private const float LostGround = -1.5f;

    /// <summary>The room that he needs between two patches, to land and thaw.</summary>
    private const float NextPatchDistance = 7;

    /// <summary>The share of the time limit for which he can afford to space his shots.</summary>
    private const float PatientShare = 0.2f;

    private const float LandingHeight = 0.25f;

    private static bool IsIceComing => Scenes.FindAll<IcePatch>().Any(ice => ice.Position.X > NextPatchDistance)
        || Scenes.FindAll<BulletManager>().Any(bullet => bullet.myCollider.Enabled);

    /// <summary>Ice that is cried during a throw would reach him together with the ball.</summary>
    private bool IsThrowing => Subject.myAnim.ClipName == "throw";

    /// <summary>Behind time, he puts up with the ice.</summary>
    private bool IsLate => 1 - (LevelManager.enemyTimeToKill / Subject.timeToKill) > PatientShare;

    public override void Act()
    {
        Count("jump", !Subject.isSnowman && !Subject.popEnemy && Subject.myRb.Velocity.Y > 1);
        Count("carrot shot", Subject.IsPlayerCarotted());
        Orders.HoldFire = !Subject.isSnowman
            && (Hero.Position.X < LostGround || (IsIceComing && !IsLate) || IsThrowing);
        foreach (var ball in CollidersOf<SnowballFalling>())
        {
            if (ball.Find<SnowballFalling>() is { ballType: SnowballFallingType.White, landed: false } white)
                ExpectDrift(white, VelocityOf(ball));
        }
    }

    public override Effect Judge(Collider collider, Effect usual) => collider.Find<SnowballFalling>() switch
    {
        null or { ballType: SnowballFallingType.Yellow } => usual,
        { ballType: SnowballFallingType.White } drift => Wading(drift),
        { ballType: SnowballFallingType.Orange, playerGotOrange: false } => Effect.Wanted,
        _ => Effect.Harmless,
    };

    private static Effect Wading(SnowballFalling drift) =>
        BlizzardTactic.Dreaded(Effect.Nuisance with { Drag = Appraisal.Drag(drift.whiteBackForce) });

    /// <summary>A white ball does not fall on through the ground: it lies there and comes at him.</summary>
    private void ExpectDrift(SnowballFalling ball, Vector2 fall)
    {
        if (fall.Y >= 0)
            return;

        var seconds = MathF.Max(0, ball.Position.Y - LandingHeight) / -fall.Y;
        var scroll = new Vector2(-Scaled(Hero.moveSpeed), 0);
        var place = new Vector2(ball.Position.X + ((fall.X - scroll.X) * seconds), 0);
        Expect(
            Wading(ball), Rect.Around(place, new Vector2(ball.whiteSlowSize, 1) * ball.Owner.Scale), seconds, velocity: scroll);
    }
}
