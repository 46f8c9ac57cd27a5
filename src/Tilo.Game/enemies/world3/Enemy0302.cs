/*
 * Runs the golem's fight, and that of its clone. ChooseAttack and ThrowUnderCloud only trigger
 * clips, and the clips call ThrowRock and HitGround when the movement gets there. A rock that is
 * shot back reports through HitByRock, which raises canHitGround, and the next ChooseAttack turns
 * that into a slam. One class serves both golems: original is null on the first and set on the
 * clone, and Init, OnFrame and Despawn go by it.
 */
namespace Tilo.Game;

/// <summary>The golem. Shots hardly scratch it, but its own rocks do: each that is shot back makes it slam the ground.</summary>
public sealed partial class Enemy0302 : Enemy
{
    private const float BigRockLead = 7.5f;
    private const float BigRockReach = 1.05f;
    private const float BigRockRestingHeight = 0.8f;
    private const float QuakeStrength = 2;
    private const float QuakeSeconds = 0.25f;

    private static readonly Vector2 Hand = new(0.5f, 0);

    public required Template golemRock;
    public float throwRockAttackDelay;
    public Sound? throwingRockSound;
    public float throwingRockVolume = 1;

    public required Template bigRock;
    public float hitGroundAttackDelay;
    public Sound? hittingGroundSound;
    public float hittingGroundVolume = 1;
    public int normalBigRockDamage = 15, hardBigRockDamage = 20, hellBigRockDamage = 25;

    /// <summary>
    /// Raised by HitByRock and lowered when an attack begins. It is a flag and not a count, so two
    /// rocks that hit before the next attack earn one slam.
    /// </summary>
    private bool canHitGround;

    /// <summary>The game time of its next throw under the cloud, which holds only the usual attack clock back.</summary>
    private float specialTimeCloudActive;

    private int bigRockDamage => ByMode(normalBigRockDamage, hardBigRockDamage, hellBigRockDamage);

    public void HitByRock()
    {
        canHitGround = true;
        myAnim.Trigger("dented");
    }

    /// <summary>Called by the throwing clip.</summary>
    public void ThrowRock()
    {
        if (Arena.Launch<Body>(golemRock, Position + Hand) is not { } rock)
            return;

        rock.Velocity = new Vector2(-Dice.Range(1.5f, 2f), Dice.Range(4.5f, 6f));
        rock.AngularVelocity = Dice.Range(2.5f, 10f);
        myAudio?.PlaySpecificSound(throwingRockSound, throwingRockVolume, changePitch: true);
    }

    /// <summary>Called by the hitting clip. It brings a big rock down from the roof.</summary>
    public void HitGround()
    {
        var roof = new Vector2(Hero.Position.X + BigRockLead, CameraManager.cameraUpPosition);
        if (Arena.Launch<Body>(bigRock, roof) is not { } rock)
            return;

        (rock.Kind, rock.Velocity) = (BodyKind.Dynamic, new Vector2(-Dice.Range(1f, 2f), 0));
        // The slam itself shakes the screen at once and hurts nobody. The damage is left to this
        // routine, which waits for the rock to land.
        Run(CheckGroundForRock(rock.Owner));
        Quake(hittingGroundVolume);
    }

    protected override void Init()
    {
        base.Init();
        // Comes after base.Init, so that the golem's current health has the last word over
        // whatever was set there.
        if (original is not null)
            BeginAsCloneOf(original);
        specialTimeCloudActive = TimeManager.time + Level.enemySpawnDelay + Dice.Range(0.5f, 1f);
    }

    protected override void OnFrame()
    {
        if (!IsFightOn)
            return;

        base.OnFrame();
        if (!popEnemy && IsCloudActive() && TimeManager.time > specialTimeCloudActive)
            ThrowUnderCloud();
        // Duplicate sets isDuplicated on both golems, so the first splits once and the clone not
        // at all. With a maximum of 400 and a ratio of 0.5, the split comes in the first frame
        // that finds 200 health or less.
        if (!isDuplicated && healthPoint <= ratioDuplicate * healthPointMax)
            Duplicate();
        if (original is not null && !outOfEarth)
            Rise();
    }

    protected override void ChooseAttack(int attackNumber)
    {
        // The drawn number plays no part: the flag alone decides between slam and throw. Delay and
        // clip both read it, so it is lowered only after them.
        timeToFire += canHitGround ? hitGroundAttackDelay : throwRockAttackDelay;
        myAnim.Trigger(canHitGround ? "hitting" : "throwing");
        canHitGround = false;
    }

    protected override void Despawn()
    {
        base.Despawn();
        myAnim.Trigger("dead");
        Arena.HideAll<GolemRock>();
        LieOnGround();
        myParticle.Emitting = false;
        // Does nothing on the first golem, which has no original. The clone's death is what lets
        // the first be hurt again.
        original?.DropShield();
    }

    private void ThrowUnderCloud()
    {
        // With a throw delay of 2 and 4 between attacks, the next throw under the cloud comes 5 to
        // 7 game seconds later.
        specialTimeCloudActive = TimeManager.time + throwRockAttackDelay + delayBetweenAtttack * Dice.Range(0.75f, 1.25f);
        myAnim.Trigger("throwing");
        canHitGround = false;
    }

    private IEnumerator<Wait> CheckGroundForRock(SceneObject rock)
    {
        yield return Wait.Until(() => Arena.Settle(rock, layerGround, BigRockReach, BigRockRestingHeight));

        rock.Get<Animator>().Trigger("landed");
        Quake(volume: 1);
        // Checked only now, since the fight may have ended while the rock fell. Distance does not
        // count: a hero on the ground is stunned and hurt wherever he stands, and one in the air
        // escapes both.
        if (!IsFightOn || !Hero.IsGrounded())
            yield break;

        Hero.ShakePlayer(QuakeSeconds, disableTouch: true, slowPlayer: true, stunEffect: true);
        Hero.Hurt(bigRockDamage, sharp, ignoreDefense: false, this);
    }

    private void Quake(float volume)
    {
        LevelCamera.ShakeScreen(QuakeStrength, QuakeSeconds);
        myAudio?.PlaySpecificSound(hittingGroundSound, volume, changePitch: true);
    }
}
