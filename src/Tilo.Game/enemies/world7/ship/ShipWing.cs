namespace Tilo.Game;

/// <summary>One side of the ship: two pods on a link.</summary>
public sealed class ShipWing : Component
{
    private const float FoldedLength = 1;

    public required ShipPart inner;
    public required ShipPart outer;
    public required Sprite link;
    public required SceneObject linkParticles;

    private float innerDistance;

    public float outerDistance { get; private set; }

    public bool IsLinked => link.IsLive;

    /// <summary>Spreads the pods that far towards their places in the template.</summary>
    public void Unfold(float share)
    {
        var side = Math.Sign(outer.shipNumber);
        var length = Maths.Lerp(FoldedLength, outerDistance, share);
        outer.Owner.LocalPosition = new Vector2(0, side * length);
        inner.Owner.LocalPosition = new Vector2(0, side * Maths.Lerp(FoldedLength / 2, innerDistance, share));
        link.Size = link.Size.WithY(length);
    }

    /// <summary>A wrecked inner pod is held in place, and misfires, for as long as the outer one is whole.</summary>
    public void Lose(ShipPart pod)
    {
        if (!outer.IsDead())
        {
            pod.Break();
            return;
        }

        if (inner.isBroken)
            inner.FallOff();
        pod.FallOff();
        if (inner.IsDead())
            (link.Owner.Active, linkParticles.Active) = (false, true);
    }

    protected override void OnCreate() =>
        (innerDistance, outerDistance) = (MathF.Abs(inner.Owner.LocalPosition.Y), MathF.Abs(outer.Owner.LocalPosition.Y));
}
