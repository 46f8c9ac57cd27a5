namespace Tilo.Game;

/// <summary>
/// The frog. Its croak stops any shot from afar, so the hero has to get close: it cannot resist catching him with its tongue
/// when he jumps covered in grease.
/// </summary>
public sealed partial class Enemy0502 : Enemy
{
    private const float OpenMouthSeconds = 0.25f;
    private const float StunSeconds = 0.75f;
    private const float BalloonGravityScale = -3.5f;

    public required Template croaking;
    public required Tongue tongue;

    // It sees a shot that lies between these two distances.
    public float missileDetectionRadius = 7;
    public float blindRadius = 6;
    public LayerMask layerMissile;

    public float delayBetweenCroak = 1;

    private bool addOneFrameForCloud = true;
    private bool missileDetected;
    private bool canRetongue = true;

    /// <summary>The game time from which it can croak again.</summary>
    public float timeToCroak { get; private set; }

    public bool isCroaking { get; private set; }

    public bool isCatching => tongue.Owner.Active;

    public override int ClueCounter
    {
        get => Data.clue0502;
        set => Data.clue0502 = value;
    }

    /// <summary>Spares the hero its tongue until he has landed.</summary>
    public void PlayerJustBeenCroaked() => canRetongue = false;

    public override void Hurt(float damage, int penetration, bool ignoreDefense, Character? attacker)
    {
        base.Hurt(damage, penetration, ignoreDefense, attacker);
        Croaking();
    }

    // Its health is the same on every difficulty.
    protected override void LoadDifficulty()
    {
    }

    protected override void OnPhysicsStep()
    {
        FeelGround();
        missileDetected = Physics.OverlapCircle(Position, missileDetectionRadius, layerMissile) is not null
            && Physics.OverlapCircle(Position, blindRadius, layerMissile) is null;
    }

    protected override void OnFrame()
    {
        // Stopped every frame, a dead frog's buoyancy lifts it gently.
        if (isDead || Hero.isDead)
            myRb.Stop();
        if (!IsFightOn)
            return;

        base.OnFrame();
        if (popEnemy)
            return;

        // The talent's cloud appears one frame after the entrance.
        if (addOneFrameForCloud)
        {
            addOneFrameForCloud = false;
            return;
        }

        KeepInView();
        if (!IsCloudActive())
            WatchHero();
        myAnim.Set("open", isCroaking || isCatching ? 1f : 0f);
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (contact.IsHero)
            Croaking();
    }

    protected override void OnLeftView() => Owner.Active = !isDead;

    protected override void Despawn()
    {
        StopRoutines();
        CancelCalls();
        tongue.Retract();
        base.Despawn();
        ClueCounter = ClueSpent;
        myAnim.Set("open", 0f);
        myAnim.Trigger("dead");
        foreach (var amber in Scenes.FindAll<Amber>())
            amber.Explosion();
        Arena.HideAll<AmberFly>();
        myRb.Stop();
        myRb.GravityScale = BalloonGravityScale;
    }

    private void WatchHero()
    {
        if (missileDetected && !isCatching)
            Croaking();
        if (Hero.IsGrounded() && !Hero.wasFlying)
            canRetongue = true;

        var isTempted = Mud.mud is { isGreasy: true } && !Hero.IsGrounded() && !isCroaking;
        if (canRetongue && !isCatching && (isTempted ? Position.X >= Hero.Position.X : Hero.isFlying))
            (canRetongue, tongue.Owner.Active) = (false, true);
    }

    /// <summary>Sends out a ring, if it has got its breath back.</summary>
    private void Croaking()
    {
        if (isDead || Hero.isDead || TimeManager.time < timeToCroak)
            return;

        (isCroaking, timeToCroak) = (true, TimeManager.time + delayBetweenCroak);
        Arena.Launch(croaking, Position);
        After(Scaled(OpenMouthSeconds), CloseMouth);
    }

    private void CloseMouth()
    {
        isCroaking = false;
        Bellow.StunGroundedHero(StunSeconds);
    }
}
