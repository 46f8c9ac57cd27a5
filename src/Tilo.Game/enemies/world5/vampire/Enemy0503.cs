/*
 * Runs a flying boss who is either in an attack routine or darting about. ChooseAttack starts
 * ScreenRush, BloodSplit or BloodSuck and keeps the routine in runningAttack; OnFrame calls Flit
 * only when none is running. The clock timeToFire spaces the attacks and timeToMove the darts, and
 * the end of a rush adds to the latter. Despawn stops the routines before it clears the view and
 * tosses the body away.
 */
namespace Tilo.Game;

/// <summary>The vampire mosquito. Between attacks he darts up and down the right half of the view.</summary>
public sealed partial class Enemy0503 : Enemy
{
    private const float DartingPitch = 1.1f;
    private const float StunSeconds = 1;

    // How he is tossed away when he is beaten.
    private const float CorpseGravityScale = 0.25f;
    private const float CorpseLift = 100;
    private const float CorpseTorque = 5;

    // The game seconds between two darts.
    public float normalStayingTime = 2.5f;
    public float hardStayingTime = 2;
    public float hellStayingTime = 1.5f;

    /// <summary>The speed of a dart, in units a game second.</summary>
    public float rushMoveSpeed = 20;

    /// <summary>Whether touching the hero heals him.</summary>
    public bool vampireRush;
    public int normalVampireHealth = 5;
    public int hardVampireHealth = 7;
    public int hellVampireHealth = 10;

    private Routine? runningAttack;
    private float timeToMove;
    private Vector2? targetPosition;
    private int switchXDirection = -1;
    /// <summary>
    /// BeginLeg flips this before using it, so the first dart heads for maxHeight.
    /// </summary>
    private int switchYDirection = -1;

    public bool IsAttacking => runningAttack is { IsRunning: true };

    private static float minHeight => CameraManager.cameraDownPosition + 2.5f;

    private static float minWidth => CameraManager.ViewBounds.Center.X + 1;

    private static float maxWidth => CameraManager.cameraRightPosition - 2;

    private float stayingTime => ByMode(normalStayingTime, hardStayingTime, hellStayingTime);

    /// <summary>The clip that ends his spitting calls it.</summary>
    public void CloseMouth()
    {
        if (IsFightOn)
            Bellow.StunGroundedHero(StunSeconds);
    }

    protected override void LoadDifficulty()
    {
        base.LoadDifficulty();
        numberOfAttack = ByMode(2, 3, 3);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // The first attack comes later by this much: 5 seconds on normal, 3 on hell.
        timeToFire += 2 * stayingTime;
        // The list is static and outlives a fight; BloodSuck would wait for leftover droplets that
        // never leave it.
        BloodDroplet.listDroplets.Clear();
    }

    protected override void OnFrame()
    {
        // This stands before the IsFightOn check so that a running attack is halted even if the
        // hero's death ends the fight.
        if (Hero.isDead && !isDead)
        {
            runningAttack?.Stop();
            myRb.Stop();
        }

        if (!IsFightOn)
            return;

        // Gives the frame's time back to the clock, so that the rest added in ChooseAttack is not
        // used up during the attack itself.
        if (IsAttacking)
            timeToFire += TimeManager.deltaTime;
        base.OnFrame();
        if (!popEnemy && !IsAttacking)
            Flit();
    }

    protected override void ChooseAttack(int attackNumber)
    {
        // An attack moves him elsewhere, and without this he would afterwards dart on to the old
        // target.
        EndLeg();
        var (steps, delay) = attackNumber switch
        {
            1 => (ScreenRush(Dice.Range(1, 3), withBombs: true), screenRushDelay),
            2 => (BloodSplit(travelInEnd: true), bloodSplitDelay),
            _ => (BloodSuck(), bloodSuckDelay),
        };
        timeToFire += delay;
        runningAttack = Run(steps);
    }

    protected override void OnContactEnter(Contact contact)
    {
        base.OnContactEnter(contact);
        if (vampireRush && contact.IsHero && !isDead)
            Feast(ByMode(normalVampireHealth, hardVampireHealth, hellVampireHealth));
    }

    protected override void Despawn()
    {
        // A routine left running would go on moving the body and launching droplets or bombs after
        // the clean-up below.
        StopRoutines();
        base.Despawn();
        myAnim.Trigger("dead");
        Arena.HideAll<BloodBomb>();
        Arena.HideAll<BloodDroplet>();
        myRb.Stop();
        (myRb.GravityScale, myRb.FixedRotation) = (CorpseGravityScale, false);
        myRb.AddForce(Vector2.UnitY * CorpseLift);
        myRb.AddTorque(CorpseTorque);
    }

    private void Feast(int health)
    {
        healthPoint += health;
        ShowText(Owner, $"+{health} {Localize("combatlog_vampire")}", LogType.heal);
    }

    private void Flit()
    {
        timeToMove -= TimeManager.deltaTime;
        if (timeToMove < 0)
            BeginLeg();
        if (targetPosition is not { } target)
            return;

        Position = Maths.MoveTowards(Position, target, rushMoveSpeed * TimeManager.deltaTime);
        if (Vector2.Distance(Position, target) < 0.01f)
            EndLeg();
    }

    /// <summary>Up and down in turn, and sideways away from a near edge: from half to all of the way there is.</summary>
    private void BeginLeg()
    {
        // The wait is counted from the start of the dart, so the flight is part of it.
        timeToMove = stayingTime;
        switchYDirection = -switchYDirection;
        // More than one unit from both sides the direction is drawn; nearer, the last one is
        // flipped. With sides at 1 and 7, he draws at 4 and flips at 6.5.
        var hasRoom = MathF.Abs(Position.X - minWidth) > 1 && MathF.Abs(Position.X - maxWidth) > 1;
        switchXDirection = hasRoom ? (Dice.Value() < 0.5f ? -1 : 1) : -switchXDirection;

        var corner = new Vector2(switchXDirection < 0 ? minWidth : maxWidth, switchYDirection < 0 ? minHeight : maxHeight);
        // Each axis gets its own share: a corner 6 across and 4 up gives a way of 3 to 6 across
        // and 2 to 4 up.
        var way = (corner - Position) * new Vector2(Dice.Range(0.5f, 1f), Dice.Range(0.5f, 1f));
        if (way.Y == 0)
            return;

        targetPosition = Position + way;
        myAudio?.Pitch(DartingPitch);
    }

    private void EndLeg()
    {
        targetPosition = null;
        myAudio?.Pitch(1);
    }
}
