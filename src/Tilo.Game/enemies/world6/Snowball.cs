namespace Tilo.Game;

/// <summary>What the snowballs of the snowy peaks share.</summary>
public abstract class Snowball : AttackObject
{
    /// <summary>The height at which a ball touches the ground: a little way into the snow.</summary>
    public const float RollingLine = -0.375f;

    protected static bool IsLevelRunning => !Hero.isDead && !TimeManager.paused;

    protected Sprite mySprite => field ??= Get<Sprite>();

    protected Collider myCollider => field ??= Get<Collider>();

    protected float Size
    {
        get => Owner.Scale.X;
        set => Owner.Scale = new Vector2(value);
    }

    /// <summary>Turns it counter-clockwise, in radians an engine second.</summary>
    protected void Spin(float radians) => myRb.AngularVelocity = float.RadiansToDegrees(radians);

    /// <summary>A ball that has burst is not solid, but stays in play while its sound and its spray last.</summary>
    protected void SetSolid(bool solid) => mySprite.Visible = myCollider.Enabled = solid;
}
