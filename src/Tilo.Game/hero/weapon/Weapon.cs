namespace Tilo.Game;

/// <summary>A fighter's gun: it fires on the player's presses or by itself, from a magazine that refills over time.</summary>
public sealed partial class Weapon : Component
{
    public required Template bulletType;
    public required SceneObject firePoint;
    public int weaponPower;
    public int weaponPenetration;

    /// <summary>Shots reloaded in ten seconds.</summary>
    public int weaponFireRate;

    /// <summary>A percentage of the bullet's own speed.</summary>
    public int weaponSpeed = 100;
    public int weaponDoubleShot;
    public int weaponAmmunition = 1;

    /// <summary>Seconds between two automatic shots.</summary>
    public float delayMini = 0.5f;

    /// <summary>Seconds between two shots fired by a press.</summary>
    public float delayManualShoot = 0.3f;

    /// <summary>Bullets home on their target, with <see cref="numberBulletRebound"/> corrections of their course.</summary>
    public bool remoteBullet;
    public int numberBulletRebound;
    public bool autoFire;

    private bool isMachineGun;
    private bool wantToShoot;
    private int shootingId;

    public Character weaponOwner { get; private set; } = null!;

    /// <summary>The game time before which it does not fire.</summary>
    public float timeToFire { get; private set; }

    /// <summary>Shots loaded, with the part of the next one.</summary>
    public float currentLoad { get; private set; } = 1;

    public int currentWeaponPower { get; private set; }

    public int currentWeaponPenetration => weaponPenetration + weaponOwner.sharp;

    public int currentWeaponFireRate => weaponFireRate + weaponOwner.attackDelay;

    public int currentWeaponSpeed => weaponSpeed + weaponOwner.attackSpeed;

    public int currentWeaponDoubleShot => weaponDoubleShot + weaponOwner.shotDouble;

    public int currentWeaponAmmunition => weaponAmmunition + weaponOwner.machineGun;

    /// <summary>The hero holds it, and his last wish strengthens its shots.</summary>
    public bool IsWishPowered => weaponOwner is PlayerController { lastWish: not null } && Talents.lastWishAtk >= 1;

    /// <summary>Works out the power of the next bullet.</summary>
    public void AddOwnerParameters()
    {
        currentWeaponPower = weaponPower + weaponOwner.attack;
        if (IsWishPowered)
            currentWeaponPower += Maths.Round(Talents.lastWishAtkPointValue * Talents.lastWishAtk);
    }

    protected override void OnCreate() =>
        weaponOwner = Owner.FindInParents<Character>() ?? throw new InvalidOperationException($"{this} has no fighter above it.");

    protected override void OnActivate()
    {
        // A boss holds its fire until its entrance is over.
        if (autoFire && weaponOwner is not PlayerController)
            timeToFire = TimeManager.time + Level.enemySpawnDelay + Dice.Range(0.5f, 1f);

        AddOwnerParameters();
        currentLoad = currentWeaponAmmunition;
        isMachineGun = weaponOwner.machineGun > 0;
    }

    protected override void OnFirstFrame()
    {
        Mediator.current.Subscribe<TouchRight>(ShootController);
        Mediator.current.Subscribe<EndTouch>(ShootStop);

        // The hero's bullets are made while the world loads, not at the first boss: a whole load, each shot doubled.
        if (weaponOwner is PlayerController)
            PoolingManager.current?.PoolOf(bulletType).Reserve(2 * currentWeaponAmmunition);
    }

    protected override void OnFrame()
    {
        if (TimeManager.paused || weaponOwner.isDead || Hero.isDead || LevelManager.endingScene)
            return;

        if ((autoFire || wantToShoot) && TimeManager.time > timeToFire)
        {
            Shoot();
            timeToFire = TimeManager.time + delayMini;
        }

        currentLoad = MathF.Min(currentWeaponAmmunition, currentLoad + TimeManager.deltaTime * currentWeaponFireRate / 10);
    }

    private void ShootController(TouchRight touch)
    {
        if (!Hero.activateTouch || !Owner.IsLive || TimeManager.time <= timeToFire)
            return;

        var isFiringAlready = isMachineGun && currentWeaponFireRate != 0 && wantToShoot;
        if (!isFiringAlready)
        {
            // Not at once: the weapon first has to turn towards the press.
            After(TimeManager.deltaTime, Shoot);
            timeToFire = TimeManager.time + delayManualShoot;
        }

        if (isMachineGun)
            (wantToShoot, shootingId) = (true, touch.rightId);
    }

    private void ShootStop(EndTouch touch)
    {
        if (touch.fingerId == shootingId)
            wantToShoot = false;
    }
}
