/*
 * Sets the unlock flag when the hero touches the rocket, and puts the rocket away once it passes
 * the left edge of the view, picked or not.
 */
namespace Tilo.Game;

/// <summary>A rocket hidden in a block. Finding it unlocks a hero.</summary>
public sealed class RocketLock : Pickup
{
    private Vector2 initialPosition;

    protected override void OnCreate()
    {
        base.OnCreate();
        initialPosition = Owner.LocalPosition;
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        // Riding on the hero zeroes the local position, so its place in the block is restored.
        Owner.LocalPosition = initialPosition;
    }

    protected override void OnFrame()
    {
        // Skips the farewell effects and their delay.
        if (!TimeManager.paused && Owner.X < CameraManager.cameraLeftPosition && !despawnCalled)
            OnDespawn();
        else
            base.OnFrame();
    }

    /// <summary>
    /// Leaves out the base method, so it neither counts as a pickup nor joins the hero's list.
    /// </summary>
    protected override void OnPick()
    {
        Data.unlockPatreon = true;
        if (parentAttach)
            AttachToHero();
        ShowCarried();
    }
}
