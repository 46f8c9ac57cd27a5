/*
 * Carries a thrown rock through its life: it flies, rolls, may be shot back, and explodes.
 * OnContactEnter decides each step from what it touches and from hasBeenHitByHero and exploded.
 * Explode only hides and stops the rock; the object is despawned when the explosion calls
 * ExplosionEnded. Meanwhile Level.remoteTarget points at the rock from its launch, and goes to a
 * living golem once the rock has passed the hero or blown up.
 */
namespace Tilo.Game;

/// <summary>The golem's rock. It rolls at the hero and blows up, unless a shot sends it back.</summary>
public sealed class GolemRock : AttackObject, IExplosionListener
{
    private const float ReturnSpeed = 2.5f;
    private const float QuakeSeconds = 0.25f;
    private const int AirborneFactor = 2;

    /// <summary>The solid collider that it rolls on.</summary>
    public required Collider groundCollider;
    public required ExplosionRadius explosionEffect;

    /// <summary>How many of the hero's shots a returned rock is worth.</summary>
    public int normalDamageOnGolem, hardDamageOnGolem, hellDamageOnGolem;

    public Sound? hurtGolemSound;
    public float hurtGolemSoundVolume = 1;
    public Sound? rollingRock;
    public float rollingRockVolume = 1;

    private Enemy0302? golemParent;
    private Vector2 previousPosition;

    public bool hasBeenHitByHero { get; private set; }

    /// <summary>It has touched the ground since it was thrown.</summary>
    public bool isGrounded { get; private set; }

    public bool exploded { get; private set; }

    private SoundSource myAudio => Get<SoundSource>();

    private int damageOnGolem => ByMode(normalDamageOnGolem, hardDamageOnGolem, hellDamageOnGolem);

    public void ExplosionEnded() => Despawn();

    protected override void OnActivate()
    {
        // Undoes what ReturnToGolem, Roll and Explode leave behind, so that a rock activated again
        // starts whole, visible and under physics.
        hasBeenHitByHero = isGrounded = exploded = false;
        myRb.Kind = BodyKind.Dynamic;
        Get<Sprite>().Visible = groundCollider.Enabled = true;
        (golemParent, previousPosition) = (Boss as Enemy0302, Position);
        Level.remoteTarget = Owner;
    }

    protected override void OnFrame()
    {
        if (Hero.isDead || TimeManager.paused)
            return;

        if (Position.X < Hero.Position.X)
            MissileGoToBoss();
        if (Position.X < CameraManager.cameraLeftPosition - 1)
            Despawn();
        // Looked at after the handover above, so a rock that has just given up the target no
        // longer reports its movement.
        if (Level.remoteTarget == Owner)
            Level.SetDeltaTarget(previousPosition, Position);
        previousPosition = Position;
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (exploded)
            return;

        // The order matters. An enemy counts only after a shot has turned the rock, so it does not
        // strike the golem as it leaves his hand. By then golemParent is known to be set, because
        // ReturnToGolem explodes the rock without one.
        if (contact.IsHero || (contact.Layer == Layers.EnemyDrop && !hasBeenHitByHero))
            Explode();
        else if (contact.Layer == Layers.Bullet)
            ReturnToGolem();
        else if (contact.Layer == Layers.Ground)
            Roll();
        else if (hasBeenHitByHero && contact.Object.Find<Enemy>() is { } golem)
            Strike(golem, golemParent!);
    }

    private void ReturnToGolem()
    {
        if (golemParent is null)
        {
            Explode();
            return;
        }

        hasBeenHitByHero = true;
        // Kinematic, so that gravity does not bend the way back. The direction is taken once, from
        // where the golem is now, and a further shot aims it afresh.
        myRb.Kind = BodyKind.Kinematic;
        myRb.Velocity = (golemParent.Position - Position).Normalized() * ReturnSpeed;
        Get<Animator>().Set("returned", true);
    }

    private void Roll()
    {
        // Only the first touch shakes the screen and stuns a hero on the ground. Later ones just
        // keep the rolling sound going.
        if (!isGrounded)
        {
            LevelCamera.ShakeScreen(1, QuakeSeconds);
            Get<Animator>().Trigger("landed");
            if (Hero.IsGrounded() && !Hero.isDead)
                Hero.ShakePlayer(QuakeSeconds, disableTouch: true, slowPlayer: true, stunEffect: true);
        }

        isGrounded = true;
        if (!myAudio.IsPlaying)
            myAudio.PlayOneShot(rollingRock, rollingRockVolume);
    }

    /// <summary>It hurts whichever golem is in the way, but it is the first that answers.</summary>
    private void Strike(Enemy golem, Enemy0302 first)
    {
        // DamageThrough has already taken the defence into account, so Hurt is told to ignore it.
        // Explode stops the sound source, which is why the golem's cry is played after it.
        golem.Hurt(DamageThrough(first.defense), 0, ignoreDefense: true, attacker: null);
        Explode();
        if (!golem.isDead)
            myAudio.PlayOneShot(hurtGolemSound, hurtGolemSoundVolume);
        first.HitByRock();
    }

    private int DamageThrough(int defense)
    {
        // With 20 penetration and 50 defence, armour is 40. A weapon power of 10 and damageOnGolem
        // of 14 then give 100 / 140 * 140 = 100. A critical power of 150 makes that 150, and a
        // rock that has not yet touched the ground doubles it to 300. The minimum of 1 applies
        // before the last two steps.
        var armour = (1 - Hero.weapon.currentWeaponPenetration / 100f) * defense;
        var damage = MathF.Max(1, 100 / (armour + 100) * (Hero.weapon.currentWeaponPower * damageOnGolem));
        if (Dice.Chance(Hero.criticalHit))
            damage = damage * Hero.criticalPower / 100;
        return Maths.Round(isGrounded ? damage : damage * AirborneFactor);
    }

    private void Explode()
    {
        // Set first, so that contacts from here on are ignored and it explodes only once by touch.
        exploded = true;
        myAudio.Stop();
        myRb.Kind = BodyKind.Kinematic;
        myRb.Stop();
        Get<Sprite>().Visible = groundCollider.Enabled = false;
        explosionEffect.StartExplosion();
        MissileGoToBoss();
    }

    private void MissileGoToBoss()
    {
        if (golemParent is { isDead: false })
            Level.remoteTarget = golemParent.Owner;
    }
}
