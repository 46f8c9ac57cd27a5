namespace Tilo.Dev;

/// <summary>A drop that has gone bad would bring the wall nearer.</summary>
public sealed class FirewallTactic : Tactic<Firewall>
{
    public override bool MayTap(Collider zone) => zone.Owner.FindInParents<Waterball>() is not { firewallBackDistance: <= 0 };
}
