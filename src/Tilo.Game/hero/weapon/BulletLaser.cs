namespace Tilo.Game;

/// <summary>A boss's laser pellet: it flies straight on, through the hero too, and hurts him once.</summary>
public sealed class BulletLaser : Component
{
    /// <summary>It vanishes this far inside the view.</summary>
    private const float EdgeDistance = 1;

    public Sound[] birthSound = [];
    public float birthVolume = 1;
    public float moveSpeed = 15;
    public int normalDamage = 10;
    public int hardDamage = 15;
    public int hellDamage = 20;

    /// <summary>Bursts where it strikes the hero: it flies on through him, so nothing else would show what hurt him.</summary>
    public Template? hitBurst;

    private bool hasCollided;

    protected override void OnActivate()
    {
        hasCollided = false;
        Get<Body>().Velocity = Maths.Direction(Owner.Rotation) * moveSpeed;
        if (Find<SoundSource>() is { } source)
        {
            source.VaryPitch();
            source.PlayOneShot(CosmeticDice.Pick(birthSound), birthVolume);
        }
    }

    protected override void OnFrame()
    {
        var isInside = Position.X - EdgeDistance >= CameraManager.cameraLeftPosition
            && Position.X + EdgeDistance <= CameraManager.cameraRightPosition
            && Position.Y - EdgeDistance >= CameraManager.cameraDownPosition
            && Position.Y + EdgeDistance <= CameraManager.cameraUpPosition;
        if (!isInside)
            Owner.Active = false;
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (hasCollided || contact.Tag != Tags.Player)
            return;

        hasCollided = true;
        if (Boss is not { } boss)
            return;

        if (!Hero.invincible && hitBurst is not null)
            Arena.Launch(hitBurst, Position);
        Hero.Hurt(ByMode(normalDamage, hardDamage, hellDamage), boss.sharp, ignoreDefense: false, boss);
    }
}
