/*
 * Counts a leaf towards the leaves offered once the hero comes close, whether or not he takes it,
 * and adds its points only when it is picked. A leaf left behind the view despawns.
 */
namespace Tilo.Game;

/// <summary>A leaf: the game's money.</summary>
public sealed class CoinPickup : Pickup
{
    /// <summary>How far ahead of the hero a leaf counts as offered to him.</summary>
    private const float OfferDistance = 1;

    public int pointToAdd;

    private bool counted;

    public void PickLeaf() => Pick();

    protected override void OnActivate()
    {
        base.OnActivate();
        Hero.RemovePickup(myCollider);
        counted = false;
    }

    protected override void OnFrame()
    {
        if (TimeManager.paused)
            return;

        var x = Owner.X;
        // With the hero at 4, a leaf counts once it is below 5; counted stops later frames
        // repeating it.
        if (!counted && x < Hero.Owner.X + OfferDistance)
        {
            ScoreManager.AddLeaf(1);
            counted = true;
        }

        if (x < CameraManager.cameraLeftPosition && !despawnCalled)
            OnDespawn();
        else
            base.OnFrame();
    }

    protected override void OnPick()
    {
        Carry();
        ScoreManager.AddPoint(pointToAdd, ScoreManager.Types.Coin);
    }
}
