/*
 * Carries a bullet from its activation to its removal. The caller sets the position, rotation and
 * myWeapon before activating the object, since OnActivate reads them to fix the stats, velocity
 * and targets. From then on OnFrame ages the bullet, lets it grow and calls Home to correct its
 * course, until it strikes something or leaves the view.
 */
namespace Tilo.Game;

/// <summary>A weapon's bullet: it grows as it leaves, may home on a target, and hurts the first fighter it meets.</summary>
public partial class BulletManager : Component
{
    private const float GrowthSeconds = 0.4f;
    private const float ViewMargin = 5;

    public float initialMoveSpeed;
    public int initialBulletPower;
    public int initialBulletPenetration;

    /// <summary>Corrections of its course that a boss's bullet has beyond its weapon's.</summary>
    public int initialNumberRebound;

    public Color normalColor = Color.White;
    public Color lastWishColor = Color.White;
    public required SceneObject myExplosion;
    public SceneObject? leafParticle;

    private Body myRb = null!;
    private Sprite mySprite = null!;
    private Trail? myTrail;
    private float moveSpeed;
    private float endScale;
    private float age;
    private bool replaceExistingBullet;

    public Weapon myWeapon { get; set; } = null!;

    public Collider myCollider { get; private set; } = null!;

    public int bulletPower { get; private set; }

    public int bulletPenetration { get; private set; }

    public void SetLeafPower(bool active) => leafParticle?.Active = active;

    /// <summary>It takes over another bullet's flight: it appears full-grown, and the caller switches its collider on.</summary>
    public void ReplaceExistingBullet() => replaceExistingBullet = true;

    public void Despawn() => Owner.Active = false;

    protected override void OnCreate()
    {
        myRb = Get<Body>();
        mySprite = Get<Sprite>();
        myCollider = Get<Collider>();
        myTrail = Find<Trail>();
    }

    protected override void OnActivate()
    {
        // A pool's spare copies have not been fired.
        if (myWeapon is null)
            return;

        // Comes first, because the velocity below needs moveSpeed and Grow needs endScale.
        TakeStatsFrom(myWeapon);
        myExplosion.Active = alreadyHit = alreadyReflect = false;
        mySprite.Visible = true;
        myCollider.Enabled = !replaceExistingBullet;
        myRb.Velocity = Maths.Direction(Owner.Rotation) * moveSpeed;
        // A bullet that takes over starts at the age of full growth, so Grow gives it its whole
        // size and its trail at once.
        age = replaceExistingBullet ? GrowthSeconds : 0;
        Grow();
    }

    protected override void OnFrame()
    {
        // Also tested after a hit, so a burst that is out of view goes without waiting for its
        // timer.
        if (IsFarOutOfView())
        {
            Despawn();
        }
        else if (!alreadyHit)
        {
            age += TimeManager.deltaTime;
            Grow();
            Home();
        }
    }

    private void TakeStatsFrom(Weapon weapon)
    {
        // Copied at activation, so a later change of the weapon's power does not alter a bullet in
        // flight.
        bulletPower = initialBulletPower + weapon.currentWeaponPower;
        bulletPenetration = initialBulletPenetration + weapon.currentWeaponPenetration;
        // The weapon's speed is a percentage: 10 at 150 gives 15.
        moveSpeed = initialMoveSpeed * weapon.currentWeaponSpeed / 100;
        // A shotWidth of 150 gives a scale of 1.5, while anything under 100 still gives 1.
        endScale = MathF.Max(1, weapon.weaponOwner.shotWidth / 100f);
        myTrail?.Tint = weapon.IsWishPowered ? lastWishColor : normalColor;

        if (weapon.weaponOwner is PlayerController)
        {
            layerCollision = HeroTargets;
            var homes = weapon.remoteBullet || Talents.shotRemote > 0;
            // The cast drops the fraction: a talent product of 2.7 adds 2 corrections.
            var corrections = weapon.numberBulletRebound + (int)(Talents.shotRemote * Talents.shotRemotePointValue);
            // Without a boss the target is null, and Home then leaves the course alone.
            HomeOn(homes && Boss is not null ? Level.remoteTarget : null, corrections);
        }
        else
        {
            layerCollision = BossTargets;
            HomeOn(weapon.remoteBullet ? Hero.Owner : null, initialNumberRebound + weapon.numberBulletRebound);
        }
    }

    private void Grow()
    {
        // At an age of 0.1 seconds the bullet has a quarter of endScale.
        Owner.Scale = new Vector2(endScale * MathF.Min(1, age / GrowthSeconds));
        myTrail?.Visible = age >= GrowthSeconds;
    }

    private bool IsFarOutOfView() =>
        Position.X > CameraManager.cameraEndPosition
        || Position.X < CameraManager.cameraLeftPosition - ViewMargin
        || Position.Y > CameraManager.cameraUpPosition + ViewMargin
        || Position.Y < CameraManager.cameraDownPosition - ViewMargin;
}
