namespace Tilo.Game;

/// <summary>Carries an object that is on no block along with the ground.</summary>
public sealed class MovingObject : Component
{
    /// <summary>1 keeps it on its spot of ground; less lets it drift ahead, more makes it fly past.</summary>
    public float ratioPlayerSpeed = 1;

    protected override void OnFrame() => Owner.X -= Level.GetLocalDistance() * ratioPlayerSpeed;
}
