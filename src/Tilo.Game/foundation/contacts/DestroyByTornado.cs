namespace Tilo.Game;

/// <summary>Breaks as it comes well into view, for one of the charges of the hero's tornado.</summary>
public sealed class DestroyByTornado : DestroyObject
{
    private const float DepthIntoView = 5;

    protected override void OnFrame()
    {
        if (hasExploded || !canExplode || Hero.canBreakByTornado <= 0 || Owner.X >= CameraManager.cameraRightPosition - DepthIntoView)
            return;

        Destroy();
        Hero.canBreakByTornado--;
    }

    protected override void CreateExplosion()
    {
        Owner.Rotation = 0;
        base.CreateExplosion();
    }
}
