/*
 * Scales its owner up with the time since activation, and switches it off once it is a unit below
 * the view.
 */
namespace Tilo.Game;

/// <summary>A blob of poison that swells in flight.</summary>
public sealed class PoisonousProjectile : HurtOnContact
{
    public float timeToGrow = 1;
    public float initialScale = 0.25f;
    public float finalScale = 1;

    private float grewTime;

    /// <summary>
    /// Without this reset, a blob activated again would start at its old size.
    /// </summary>
    protected override void OnActivate() => (grewTime, Owner.Scale) = (0, new Vector2(initialScale));

    protected override void OnFrame()
    {
        Owner.Scale = new Vector2(Maths.Lerp(initialScale, finalScale, grewTime / timeToGrow));
        grewTime += TimeManager.deltaTime;
        if (Position.Y < CameraManager.cameraDownPosition - 1)
            Owner.Active = false;
    }
}
