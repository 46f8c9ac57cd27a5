/*
 * Drifts left and ignores contacts until its collider comes on after ArmingSeconds, then blows up
 * at the first contact that counts.
 */
namespace Tilo.Game;

/// <summary>A drifting mine. Once it is armed, the hero, his shots, meteors and rockets all set it off.</summary>
public sealed class Mine : ShipExplosive
{
    private const float ArmingSeconds = 1;
    private const float DriftShare = 0.25f;

    protected override void OnActivate()
    {
        base.OnActivate();
        myCollider.Enabled = false;
        myRb.Velocity = new Vector2(-DriftShare * Hero.moveSpeed, 0);
        Get<SoundSource>().VaryPitch(-0.05f, 0.05f);
    }

    protected override void Advance()
    {
        // Runs in each frame, so without the hasExploded test it would switch the collider back on
        // during the blast.
        myCollider.Enabled = Age > ArmingSeconds && !hasExploded;
        // Only the left edge is checked, as it drifts that way.
        if (Position.X < CameraManager.cameraLeftPosition - ViewMargin)
            Despawn();
    }

    protected override void OnContactEnter(Contact contact)
    {
        var isFlyingThing = contact.Object.Find<AttackObject>() is Meteor or Rocket;
        if (hasExploded || !(contact.IsBullet || contact.IsHero || isFlyingThing))
            return;

        myRb.Stop();
        Explode();
    }
}
