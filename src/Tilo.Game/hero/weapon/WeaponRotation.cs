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
        var aim = follow?.Position ?? Graphics.Camera.ScreenToWorld(TouchManager.current.rightTouchPosition);
        Owner.Rotation = (aim - Position).Angle();
    }
}
