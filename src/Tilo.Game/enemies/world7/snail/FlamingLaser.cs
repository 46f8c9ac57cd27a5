/*
 * Adds fire to the beam: while it touches ground, Scorch keeps the particles at the hit point and
 * launches flames there at random intervals.
 */
namespace Tilo.Game;

/// <summary>The snail's flaming beam, which sets fire to the surface opposite the one it stands on.</summary>
public sealed class FlamingLaser : SnailBeam
{
    private const float FireOffset = 0.125f;

    public required Particles myParticles;
    public required Template flameOnGround;
    public float delayBetweenFlame = 0.15f;

    private float timeToFlame;

    public override void DestroyLaser()
    {
        base.DestroyLaser();
        myParticles.Stop();
    }

    protected override void Scorch(RayHit ground, bool isFirstTouch)
    {
        myParticles.Position = ground.Point;
        if (isFirstTouch)
        {
            // With the snail on the ceiling Up is -1, so the particles drift upwards, off the
            // burning floor. Abs drops the sign that an earlier firing left.
            myParticles.Drift = new Vector2(0, -WorldGravity.Up * MathF.Abs(myParticles.Drift.Y));
            myParticles.Play();
        }

        if (TimeManager.time <= timeToFlame)
            return;

        timeToFlame = TimeManager.time + delayBetweenFlame * Dice.Range(0.75f, 1.25f);
        Arena.Launch(flameOnGround, ground.Point + new Vector2(0, FireOffset * WorldGravity.Up), WorldGravity.PullsUp ? 0 : 180);
    }
}
