namespace Tilo.Game;

/// <summary>Breaks as it comes well into view, for one of the charges of the hero's tornado.</summary>
public sealed class DestroyByTornado : DestroyObject
{
    private const float DepthIntoView = 5;

    protected override void OnFrame()
    {
        var isWellInView = Owner.X < CameraManager.cameraRightPosition - DepthIntoView;
        if (hasExploded || !canExplode || Hero.canBreakByTornado <= 0 || !isWellInView)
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
