namespace Tilo.Game;

/// <summary>Points a weapon at what it follows, or else at the place where the player last pressed to shoot.</summary>
public sealed class WeaponRotation : Component
{
    public bool followHeros;

    private SceneObject? follow;

    public void FollowTarget(SceneObject target) => follow = target;

    protected override void OnActivate()
    {
        if (followHeros)
            follow = Hero.Owner;
        else if (follow is { IsLive: false })
            follow = null;
    }

    protected override void OnFrame()
    {
        var lastPress = TouchManager.current.rightTouchPosition;

        // Until the first press there is nothing to aim at, and it keeps pointing ahead.
        if (follow is not null || lastPress != Vector2.Zero)
            Owner.Rotation = ((follow?.Position ?? Graphics.Camera.ScreenToWorld(lastPress)) - Position).Angle();
    }
}
