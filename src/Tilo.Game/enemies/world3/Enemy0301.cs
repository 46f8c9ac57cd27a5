/*
 * Chooses and times the spider's attacks, and handles its contacts and its death. ChooseAttack
 * passes the drawn number through Reconsider, pushes timeToFire on by that attack's delay and,
 * except for the web, starts a routine that plays the attack out over several frames. Seizing the
 * hero and eating the firefly wait for a touch: OnContactEnter carries them out only while the
 * matching flag is up. Despawn stops the routines, lets go of a grabbed hero and starts the
 * corpse's fall.
 */
namespace Tilo.Game;

/// <summary>
/// The spider. It climbs out of sight and comes down elsewhere: to spit, to carry the hero off or, in the dark, to eat
/// his firefly.
/// </summary>
public sealed partial class Enemy0301 : Enemy
{
    private const int Grab = 1;
    private const int Spit = 2;
    private const int Web = 3;
    private const int Hunt = 4;

    private const float CorpseGravityScale = 0.35f;
    private const float CorpseHopForce = 100;
    private const float CorpseSpin = 15;
    private const float GroundReach = 0.5f;

    /// <summary>
    /// True at the start and after a grab or a spit. Reconsider reads it before ChooseAttack sets
    /// it anew, so there it still tells of the previous attack: straight after a web or a hunt, a
    /// firefly within reach does not force another hunt.
    /// </summary>
    private bool canCaught = true;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Mediator.current.Subscribe<TouchLeft>(_ => JumpingHero());
        Mediator.current.Subscribe<TouchRight>(_ => JumpingHero());
        maxHeight = upPosition + HeadroomAboveHiding;
        myAnim.Set("goingUp", true);
        LoosenRocks();
    }

    protected override void LoadDifficulty()
    {
        var mode = Level.GetCurrentDifficulty();

        // On hell both factors apply.
        if (mode == PlayMode.Hell)
            healthPointMax = Maths.Round(HardHealthFactor * healthPointMax);
        base.LoadDifficulty();
        if (mode == PlayMode.Normal)
            return;

        damageToGive = 1;
        firefly = FlashLight.current?.flyingFirefly;
    }

    protected override void OnFrame()
    {
        if (!IsFightOn)
            return;

        base.OnFrame();
        // Fitted after base.OnFrame, so that the thread matches the height the spider has by then.
        StretchThread();
    }

    protected override void ChooseAttack(int attackNumber)
    {
        var attack = Reconsider(attackNumber);
        canCaught = attack is Grab or Spit;
        switch (attack)
        {
            case Grab:
                timeToFire += grabHeroAttackDelay * GrabPauses;
                // Counted when the grab starts, whether or not it catches him. Reconsider leaves
                // Grab out of its second draw once this reaches maxNumberOfGrab.
                currentNumberOfGrab++;
                Run(GrabHero(grabHeroAttackDelay));
                break;
            case Spit:
                timeToFire += spitPoisonAttackDelay;
                Run(SpitPoison());
                break;
            case Web:
                timeToFire += dropWebAttackDelay;
                DropWeb();
                break;
            case Hunt:
                timeToFire += grabFireflyAttackDelay;
                Run(GrabFirefly(firefly!));
                break;
        }
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (isDead)
            return;

        if (fireflyFishing && contact.Object == firefly?.Owner)
            Eat(firefly);
        if (contact.IsHero && tryingToGrab && !heroGrabbed && !Hero.IsOnLastWish)
            Seize();
    }

    protected override void Despawn()
    {
        // The routines stop first, so that none goes on moving the spider or the hero.
        // ReachingGround is started after that, because StopRoutines would end it too.
        StopRoutines();
        if (heroGrabbed)
            ReleaseHero(withDamage: false);
        base.Despawn();
        myAnim.Trigger("dead");
        Arena.HideAll<PoisonBall>();
        Arena.HideAll<Bave>();
        thread.Active = false;
        Run(ReachingGround());
    }

    /// <summary>A grab has to be drawn twice running, and a firefly within reach beats any draw.</summary>
    private int Reconsider(int attack)
    {
        if (attack == Grab)
            attack = Dice.Pick(attackList.FindAll(other => other != Grab || currentNumberOfGrab < maxNumberOfGrab));
        if (canCaught && IsFireflyInReach())
            return Hunt;

        return attack == Hunt && (canCaught || firefly is null) ? Dice.Range(Spit, Web + 1) : attack;
    }

    private IEnumerator<Wait> ReachingGround()
    {
        (myRb.Kind, myRb.GravityScale) = (BodyKind.Dynamic, CorpseGravityScale);
        myRb.AddForce(Vector2.UnitY * CorpseHopForce);
        // The corpse hops, falls and spins until Settle reports the ground. Its colliders stay on
        // until then and go off only once it lies still.
        while (!Arena.Settle(Owner, layerGround, GroundReach, height: GroundReach))
        {
            Owner.Rotation -= CorpseSpin * TimeManager.deltaTime;
            yield return Wait.Frame;
        }

        foreach (var collider in Owner.AllInChildren<Collider>())
            collider.Enabled = false;
    }
}
