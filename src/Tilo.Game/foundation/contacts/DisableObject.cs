/*
 * Counts game time down while the object is active and starts again from the delay remembered at
 * creation on each activation, so a reused object gets its full time.
 */
namespace Tilo.Game;

/// <summary>Switches its object off a while after each activation.</summary>
public sealed class DisableObject : Component
{
    /// <summary>Game seconds left.</summary>
    public float delayBeforeDisable;
    public bool returnToPool;

    private float initialDelay;

    public void Disable()
    {
        if (returnToPool)
            Recycle(Owner);
        else
            Owner.Active = false;
    }

    protected override void OnCreate() => initialDelay = delayBeforeDisable;

    protected override void OnActivate() => delayBeforeDisable = initialDelay;

    protected override void OnFrame()
    {
        // Tested before the subtraction, so the object goes on the frame after its time runs out.
        if (delayBeforeDisable <= 0)
            Disable();
        delayBeforeDisable -= TimeManager.deltaTime;
    }
}
