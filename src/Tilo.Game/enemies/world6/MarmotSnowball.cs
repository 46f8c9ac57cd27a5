namespace Tilo.Game;

/// <summary>A marmot's ball. Beyond normal, it gains a power with each marmot that dies.</summary>
public abstract class MarmotSnowball : Snowball
{
    public LayerMask layerGround;

    /// <summary>The marmots, if their deaths give powers on this difficulty.</summary>
    protected static Enemy0602? Mourners => Level.GetCurrentDifficulty() >= PlayMode.Hard ? Boss as Enemy0602 : null;

    // Once the grey one is dead, balls stop the hero's shots.
    protected override void OnActivate() => Owner.Layer = Mourners?.IsGreyDead() == true ? Layers.EnemyDrop : Layers.EnemyShot;

    protected bool TouchesGround(float radius) => Physics.OverlapCircle(Position, radius, layerGround) is not null;

    /// <summary>Throws it to the left, as high as the hero jumps.</summary>
    protected void Hop(float length)
    {
        var gravity = -Physics.Gravity.Y * myRb.GravityScale;
        var rise = MathF.Sqrt(2 * gravity * Level.jumpHeight);
        myRb.Kind = BodyKind.Dynamic;
        myRb.Velocity = new Vector2(-length * gravity / (2 * rise), rise);
    }
}
