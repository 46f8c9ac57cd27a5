/*
 * Runs the ship boss as a fight in phases: CurrentPhase decides both what OnFrame does in each
 * frame and what ChooseAttack fires. Init shares the health out among the pods, and OnFrame then
 * unfolds the wings during the entrance before it lets meteors and phase logic run. Meteors come
 * on a clock of their own, nextMeteorTime. Hurt leaves the last health point standing: with 10
 * left, a hit of 25 takes 9.
 */
namespace Tilo.Game;

/// <summary>
/// Thorn's ship, the last boss. First it has to be outlasted behind its shield, then stripped of its four pods, and at last
/// beaten with its own rockets.
/// </summary>
public sealed partial class Enemy0703 : Enemy
{
    /// <summary>
    /// Stays below the 2.5 that Meteor allows itself outside the view; with a larger margin a new
    /// meteor would despawn at once.
    /// </summary>
    private const float MeteorMargin = 2;
    private const float MeteorSpan = 0.8f;

    public required ShipPart centerShip;
    public required ShipWing topWing;
    public required ShipWing bottomWing;

    public required Template bigMeteor;
    public required Template mediumMeteor;
    public required Template smallMeteor;
    public float smallMeteorChance = 0.66f;
    public float mediumMeteorChance = 0.2244f;
    public float normalBetweenMeteor = 6;
    public float hardBetweenMeteor = 5;
    public float hellBetweenMeteor = 4.5f;

    private float nextMeteorTime;

    public ShipPhase CurrentPhase { get; private set; } = ShipPhase.Shielded;

    /// <summary>How far the outer pods are from the centre.</summary>
    private float Span => topWing.outerDistance;

    private float timeBetweenMeteor => ByMode(normalBetweenMeteor, hardBetweenMeteor, hellBetweenMeteor);

    /// <summary>Thorns wear it down, but only a rocket can beat it.</summary>
    public override void Hurt(float damage, int penetration, bool ignoreDefense, Character? attacker) =>
        base.Hurt(MathF.Min(damage, Math.Max(0, healthPoint - 1)), penetration, ignoreDefense, attacker: null);

    protected override void LoadDifficulty()
    {
        base.LoadDifficulty();
        numberOfAttack = ByMode(3, 4, numberOfAttack);
    }

    protected override void Init()
    {
        popPosition.Y = startPosition.Y = CameraManager.ViewBounds.Center.Y;
        base.Init();
        nextMeteorTime = TimeManager.time + timeBetweenMeteor;
        centerShip.currentHP = healthPointMax;
        listShip.AddRange([topWing.outer, topWing.inner, bottomWing.inner, bottomWing.outer]);
        // Each pod takes a quarter of the ship's health, and at least 1, since at 0 IsDead would
        // hold from the start.
        listShip.ForEach(pod => pod.currentHP = Math.Max(1, Maths.Round(healthPointMax / 4f)));
    }

    protected override void OnFrame()
    {
        // Comes before the return below, so a manoeuvre is broken off even when the fight is no
        // longer on.
        if (Hero.isDead)
            BreakOffManoeuvre();

        if (!IsFightOn || LevelManager.endingScene)
            return;

        base.OnFrame();
        if (popEnemy)
        {
            topWing.Unfold(lerpBeforeFight / Level.enemySpawnDelay);
            bottomWing.Unfold(lerpBeforeFight / Level.enemySpawnDelay);
            return;
        }

        if (TimeManager.time > nextMeteorTime)
            CastMeteor();

        // Beaten has no case here or in ChooseAttack, so neither acts in that phase.
        switch (CurrentPhase)
        {
            case ShipPhase.Shielded: DrainShield(); break;
            case ShipPhase.Exposed: CoverMegaLaser(); break;
            case ShipPhase.Alone: Stalk(); break;
        }
    }

    protected override void ChooseAttack(int attackNumber)
    {
        switch (CurrentPhase)
        {
            case ShipPhase.Shielded: FirePattern(attackNumber); break;
            case ShipPhase.Exposed: MegaCentralLaser(); break;
            case ShipPhase.Alone: FightAlone(attackNumber); break;
        }
    }

    private void CastMeteor()
    {
        nextMeteorTime = TimeManager.time + timeBetweenMeteor;
        // One roll picks the size: with the default chances, below 0.66 is small, below 0.8844
        // medium, and the remaining 0.1156 big.
        var size = Dice.Value();
        var meteor =
            size < smallMeteorChance ? smallMeteor : size < smallMeteorChance + mediumMeteorChance ? mediumMeteor : bigMeteor;

        var view = CameraManager.ViewBounds;
        var along = MeteorSpan * new Vector2(Dice.Range(view.Left, view.Right), Dice.Range(view.Bottom, view.Top));
        var outside = view.Grown(MeteorMargin);
        // One coordinate is moved to an edge of the grown view and the other kept, so the rock
        // starts out of sight; Meteor.Heading reads its course from that place.
        Arena.Launch(meteor, Dice.Range(0, 4) switch
        {
            0 => along.WithY(outside.Top),
            1 => along.WithX(outside.Right),
            2 => along.WithY(outside.Bottom),
            _ => along.WithX(outside.Left),
        });
    }
}
