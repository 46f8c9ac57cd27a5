namespace Tilo.Game;

/// <summary>The ship's cockpit or one of its four pods. Each has its own gun; only the pods take the hero's shots.</summary>
public sealed partial class ShipPart : BossPart
{
    private const float DriftMargin = 5;
    private const float TumbleTorque = 25;
    private const float UnleashSeconds = 1.2f;

    /// <summary>0 for the cockpit, 1 and 2 for the inner and outer pods above it, -1 and -2 for those below.</summary>
    public int shipNumber;
    public required Enemy0703 boss;
    public required SceneObject deathParticles;
    public float delayBetweenBrokenShot = 1;

    private bool hasFallenOff;
    private float nextBrokenShot;

    public int currentHP { get; set; }

    /// <summary>It is wrecked, but still on the ship.</summary>
    public bool isBroken { get; private set; }

    public bool IsDead() => currentHP <= 0;

    public void Break()
    {
        isBroken = true;
        ShowWreck();
    }

    public void FallOff()
    {
        (isBroken, hasFallenOff) = (false, true);
        CeaseFire();
        ShowWreck();
        Get<Collider>().Enabled = false;
        Owner.SetParent(null);
        myRb.Velocity = new Vector2(-Hero.moveSpeed, 0);
        myRb.AddTorque(Dice.Range(-TumbleTorque, TumbleTorque));
    }

    /// <summary>Rid of its pods, the cockpit spreads its sails.</summary>
    public void Unleash()
    {
        WindUp();
        Run(_StaticFunction.OverGameSeconds(UnleashSeconds, share => myAnim.Set("unleashed", share)));
    }

    /// <summary>The pilot's face before a rush.</summary>
    public void WindUp() => myAnim.Trigger("rush");

    /// <summary>The pilot's face when a rocket strikes.</summary>
    public void Reel() => myAnim.Trigger("hurt");

    /// <summary>Wrecks the beaten cockpit, which no longer fires or hurts.</summary>
    public void GiveUp()
    {
        CeaseFire();
        ShowWreck();
        Get<Collider>().Enabled = false;
    }

    protected override void OnFrame()
    {
        if (hasFallenOff && Position.X < CameraManager.cameraLeftPosition - DriftMargin)
            Owner.Active = false;
        if (!isBroken || Hero.isDead || TimeManager.time <= nextBrokenShot)
            return;

        nextBrokenShot = TimeManager.time + delayBetweenBrokenShot * Dice.Range(0.75f, 1.25f);
        BasicShot(Dice.Range(0.5f, 0.75f), Hero.moveSpeed * Dice.Range(0.9f, 1.1f), 180 * Dice.Range(0.9f, 1.1f));
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (contact.IsBullet && shipNumber != 0 && !invincible && !IsDead())
            boss.HurtFromShip(this, contact.Object.Get<BulletManager>());
    }

    private void ShowWreck()
    {
        deathParticles.Active = true;
        myAnim.Trigger("dead");
    }
}
