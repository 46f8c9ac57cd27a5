namespace Tilo.Game;

/// <summary>Keeps a kill zone on the side of the view that gravity pulls the hero to.</summary>
public sealed class GravityController : Component
{
    public required SceneObject heighingKiller;
    public required SceneObject fallingKiller;

    /// <summary>The hero parachutes in from above the view, so nothing switches before he has stood on the ground.</summary>
    private bool firstTimeActivated;
    private bool topActivated;

    protected override void OnFirstFrame()
    {
        heighingKiller.LocalPosition = new Vector2(0, CameraManager.HalfHeight + heighingKiller.Get<BoxCollider>().Size.Y / 2);
        heighingKiller.Active = false;
    }

    protected override void OnFrame()
    {
        firstTimeActivated |= Hero.IsGrounded();
        var pullsUp = WorldGravity.PullsUp;
        if (!firstTimeActivated || pullsUp == topActivated)
            return;

        topActivated = pullsUp;
        heighingKiller.Active = pullsUp;
        fallingKiller.Active = !pullsUp;
    }
}
