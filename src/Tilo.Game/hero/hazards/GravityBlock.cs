namespace Tilo.Game;

/// <summary>Lifts a piece of a block that was built upside down to the top of the view.</summary>
public sealed class GravityBlock : Component
{
    public bool isInverted;

    /// <summary>The height in the block that stands for the top of the view.</summary>
    public float topBaseHeight = 10;

    protected override void OnFirstFrame()
    {
        if (isInverted)
            Owner.Y += Level.heightStartBlock + CameraManager.cameraUpPosition - topBaseHeight;
    }
}
