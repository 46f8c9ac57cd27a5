namespace Tilo.Game;

/// <summary>A place in a block that puts down one leaf as it nears the view.</summary>
public sealed class CoinSpawn : Component
{
    /// <summary>It gives the cheapest leaf that is worth this much, or else the dearest.</summary>
    public int coinValue = 1;

    private Template? kind;
    private bool isPop;

    protected override void OnCreate()
    {
        var kinds = Catalogue.coins;
        kind = Array.Find(kinds, leaf => leaf.Get<CoinPickup>().pointToAdd >= coinValue) ?? kinds.LastOrDefault();
    }

    protected override void OnActivate() => isPop = false;

    protected override void OnFrame()
    {
        if (isPop || Owner.X >= CameraManager.cameraEndPosition || Spawn(kind) is not { } leaf)
            return;

        leaf.Active = true;
        leaf.SetParent(Owner);
        leaf.LocalPosition = Vector2.Zero;
        isPop = true;
    }
}
