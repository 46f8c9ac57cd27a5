namespace Tilo.Game;

/// <summary>A pickup that pulls in the leaves around the hero for as long as he carries it.</summary>
public abstract class LeafPullingPickup : Pickup
{
    /// <summary>The reach of the pull, before talents.</summary>
    public float radius;

    public LayerMask layerCoins;

    public float poweredRadius
    {
        get
        {
            var reach = radius * (100 + Talents.tornadoDefPointValue * Talents.tornadoDef) / 100;
            return Hero.HasLastWish() ? reach * (1 + Talents.lastWishDefPointValue * Talents.lastWishDef / 100) : reach;
        }
    }

    protected void StartPulling()
    {
        Hero.activeAttract = true;
        Hero.AttractCoins(poweredRadius, layerCoins);
    }

    /// <summary>The pull is shared, so it goes on while another pickup needs it.</summary>
    protected void StopPulling()
    {
        foreach (var child in Hero.Owner.Children)
        {
            if (child.Find<LeafPullingPickup>() is { IsLive: true, despawnCalled: false } other && other != this)
                return;
        }

        Hero.activeAttract = false;
    }
}
