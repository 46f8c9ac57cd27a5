namespace Tilo.Game;

/// <summary>The snail's sweeping beam, whose length follows the ground as it is turned.</summary>
public sealed class CirclingLaser : SnailBeam
{
    public required Particles sparks;

    protected override void Scorch(RayHit ground, bool isFirstTouch)
    {
        (growingSize, sparks.Position) = (ground.Distance, ground.Point);
        if (isFirstTouch)
            sparks.Play();
    }
}
