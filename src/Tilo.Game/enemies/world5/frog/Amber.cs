/*
 * Runs one amber from launch to burst. Activation resets its shots, body and collider, so one
 * object can serve again, and may point homing shots at it. Contacts then decide: ground makes it
 * stick, the hero is hurt and bursts it, and bullets use up its shots. These bursts, and the one
 * that a dying frog forces, go through Explosion, which isExploded limits to one run per
 * activation.
 */
namespace Tilo.Game;

/// <summary>A lump that the frog drops. It hurts and greases a hero who runs into it, and bursts into a pool.</summary>
public sealed class Amber : AttackObject
{
    private const float GreasyDistance = 10;
    private const float SinkDepth = 0.0625f;

    public AmberType amberType;
    public LayerMask layerGround;
    public required Template poolOfGrease;
    public required Particles myParticle;
    public Template? amberFly;

    // The shots that it takes, whatever their power.
    public int normalHealthPoint = 1;
    public int hardHealthPoint = 2;
    public int hellHealthPoint = 4;

    public int normalDamage = 15;
    public int hardDamage = 25;
    public int hellDamage = 40;

    public Sound? popSound, explosionSound;
    public float popVolume = 1, explosionVolume = 1;

    /// <summary>The shots left in this life.</summary>
    public int healthPoint { get; private set; }

    public bool isExploded { get; private set; }

    /// <summary>Lets homing shots go for the boss again, if they were going for this object.</summary>
    public static void HandAimBack(SceneObject holder)
    {
        // The aim is handed back only while it is still on the holder, so an amber or fly that has
        // taken it since keeps it.
        if (LevelManager.levelManager is { enemyEnCours: { isDead: false } boss } level && level.remoteTarget == holder)
            level.remoteTarget = boss.Owner;
    }

    public void Explosion()
    {
        // Hurting the hero can beat the frog, whose Despawn bursts the ambers it finds.
        // HurtPlayer's own call then comes second and must not launch another pool.
        if (isExploded)
            return;

        isExploded = true;
        Get<Sprite>().Visible = Get<Collider>().Enabled = false;
        HandAimBack(Owner);
        Get<SoundSource>().PlayVaried(explosionSound, explosionVolume);
        myParticle.Play();
        if (Arena.FindGroundBelow(Owner, layerGround) is not { } block)
        {
            Despawn();
            return;
        }

        StickTo(block);
        Arena.Launch(poolOfGrease, Position.WithY(block.Y), parent: block);
    }

    protected override void OnActivate()
    {
        (isExploded, myRb.Kind) = (false, BodyKind.Dynamic);
        healthPoint = ByMode(normalHealthPoint, hardHealthPoint, hellHealthPoint);
        Get<Sprite>().Visible = Get<Collider>().Enabled = true;
        Get<SoundSource>().PlayVaried(popSound, popVolume);
        // The aim stays on an amber of the same type: a second Normal leaves it on the first, but
        // a High takes it over. With no target, or one that is not an amber, the left side is
        // null, which also differs.
        if (Boss is not null && amberType != AmberType.Fly && Level.remoteTarget?.Find<Amber>()?.amberType != amberType)
        {
            Level.remoteTarget = Owner;
            Level.SetDeltaTarget(Position, Position);
        }
    }

    protected override void OnDeactivate() => HandAimBack(Owner);

    protected override void OnContactEnter(Contact contact)
    {
        if (isExploded || Boss is null)
            return;

        if (layerGround.Contains(contact.Layer))
            Land(BlockSize.Of(contact.Other));
        else if (contact.IsHero)
            HurtPlayer();
        else if (contact.IsBullet && --healthPoint <= 0)
            Explosion();
    }

    private void Land(SceneObject block)
    {
        // A kinematic body already rests on a block, and touching a neighbouring one must not move
        // it there.
        if (myRb.Kind == BodyKind.Kinematic)
            return;

        StickTo(block);
        Owner.Y = block.Y - SinkDepth;
        Get<Animator>().Trigger("land");
    }

    private void StickTo(SceneObject block)
    {
        myRb.Kind = BodyKind.Kinematic;
        myRb.Stop();
        Owner.SetParent(block);
    }

    private void HurtPlayer()
    {
        HurtHero(ByMode(normalDamage, hardDamage, hellDamage));
        Explosion();
        Mud.mud?.ActivateNormalJump(GreasyDistance);

        // His thorns may just have beaten the frog.
        if (amberFly is not null && Boss is { isDead: false })
            Arena.Launch(amberFly, Position);
    }
}
