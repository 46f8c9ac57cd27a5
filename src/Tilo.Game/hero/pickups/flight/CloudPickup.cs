namespace Tilo.Game;

/// <summary>Makes the level's cloud platforms solid while it is carried.</summary>
public sealed class CloudPickup : Pickup
{
    protected override void OnPick()
    {
        base.OnPick();
        CloudBlock.nuageActif = true;
    }

    protected override void OnDespawn()
    {
        base.OnDespawn();
        CloudBlock.nuageActif = CarriedTwin is not null;
    }
}
