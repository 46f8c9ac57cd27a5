namespace Tilo.Dev;

/// <summary>He spaces his shots so that the yeti's ice can be jumped, and fetches the snowman's carrots.</summary>
public sealed class YetiTactic : Tactic<Enemy0601>
{
    /// <summary>Further back than this, he makes no more ice.</summary>
    private const float LostGround = -1.5f;

    /// <summary>The room that he needs between two patches, to land and thaw.</summary>
    private const float NextPatchDistance = 11;

    public override void Act()
    {
        Count("jump", !Subject.isSnowman && !Subject.popEnemy && Subject.myRb.Velocity.Y > 1);
        Count("carrot shot", Subject.IsPlayerCarotted());
        if (!Subject.isSnowman)
            Orders.HoldFire = Hero.Position.X < LostGround || Scenes.FindAll<IcePatch>().Any(ice => ice.Position.X > NextPatchDistance);
    }

    public override Effect Judge(Collider collider, Effect usual) => collider.Find<SnowballFalling>() switch
    {
        null or { ballType: SnowballFallingType.Yellow } => usual,
        { ballType: SnowballFallingType.White } drift => Effect.Nuisance with { Drag = Appraisal.Drag(drift.whiteBackForce) },
        { ballType: SnowballFallingType.Orange, playerGotOrange: false } => Effect.Wanted,
        _ => Effect.Harmless,
    };
}
