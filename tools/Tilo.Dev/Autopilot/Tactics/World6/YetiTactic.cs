namespace Tilo.Dev;

/// <summary>He spaces his shots so that the yeti's ice can be jumped, and fetches the snowman's carrots.</summary>
public sealed class YetiTactic : Tactic<Enemy0601>
{
    /// <summary>Further back than this, he makes no more ice.</summary>
    private const float LostGround = -1.5f;

    /// <summary>The room that he needs between two patches, to land and thaw.</summary>
    private const float NextPatchDistance = 7;

    private static bool IsIceComing => Scenes.FindAll<IcePatch>().Any(ice => ice.Position.X > NextPatchDistance)
        || Scenes.FindAll<BulletManager>().Any(bullet => bullet.myCollider.Enabled);

    /// <summary>Ice that is cried during a throw would reach him together with the ball.</summary>
    private bool IsThrowing => Subject.myAnim.ClipName == "throw";

    public override void Act()
    {
        Count("jump", !Subject.isSnowman && !Subject.popEnemy && Subject.myRb.Velocity.Y > 1);
        Count("carrot shot", Subject.IsPlayerCarotted());
        Orders.HoldFire = !Subject.isSnowman && (Hero.Position.X < LostGround || IsIceComing || IsThrowing);
    }

    public override Effect Judge(Collider collider, Effect usual) => collider.Find<SnowballFalling>() switch
    {
        null or { ballType: SnowballFallingType.Yellow } => usual,
        { ballType: SnowballFallingType.White } drift =>
            BlizzardTactic.Dreaded(Effect.Nuisance with { Drag = Appraisal.Drag(drift.whiteBackForce) }),
        { ballType: SnowballFallingType.Orange, playerGotOrange: false } => Effect.Wanted,
        _ => Effect.Harmless,
    };
}
