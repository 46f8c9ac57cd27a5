namespace Tilo.Game;

/// <summary>One of the four marmots. It pops out of the snow somewhere, does what its colour does, and ducks again.</summary>
public sealed partial class Marmot : BossPart
{
    public const float StandingHeight = 0.625f;

    /// <summary>Two coloured marmots never come up closer than this.</summary>
    private const float Elbowroom = 1.5f;
    private const float GapBetweenRanges = 2;
    private const float SmallestDustRadius = 0.25f;

    public MarmotType marmotType;

    /// <summary>The game seconds of getting up or down.</summary>
    public float verticalMoveTime = 1;

    /// <summary>The mean game seconds for which a coloured one stays up.</summary>
    public float timeUp = 5;
    public float spawnColorsFromPlayerMin = 10;
    public float spawnGreyFromPlayerMin = 4.5f, spawnGreyFromPlayerMax = 8;

    /// <summary>The snow that it throws up as it digs.</summary>
    public required Particles myParticle;

    public required Sound popSound, moveSound, attackSound, sneezeSound, hitSound, deathSound;
    public float popVolume = 0.5f, moveVolume = 0.5f, attackVolume = 0.5f;
    public float sneezeVolume = 0.5f, hitVolume = 0.5f, deathVolume = 0.5f;

    private Enemy0602 boss = null!;
    private float currentVerticalTime;
    private float nextTimeDown;
    private bool gettingUp;
    private bool gettingDown;

    public bool IsGrey => marmotType == MarmotType.Grey;

    /// <summary>Alive, and not wholly underground.</summary>
    public bool IsOut => Owner.Active && !isDead;

    public Collider myCollider => field ??= Get<Collider>();

    /// <summary>Binds it to its boss, at full health, and tells it where its ghost is to hover.</summary>
    public void Join(Enemy0602 family, Vector2 ghostPlace) =>
        (boss, currentHP, deathEndPosition) = (family, healthMax, ghostPlace);

    /// <summary>Brings it out of the ground. By itself this is only for show.</summary>
    public void ShowAt(float x)
    {
        Position = new Vector2(x, StandingHeight);
        Owner.Active = true;
    }

    public void GetUp(Marmot? coloredMarmotActive)
    {
        if (gettingUp)
            return;

        (gettingUp, currentVerticalTime) = (true, 0);
        boss.AddMarmot();
        ShowAt(IsGrey ? Dice.Range(spawnGreyFromPlayerMin, spawnGreyFromPlayerMax) : DrawPlace(coloredMarmotActive));
        nextAttackTime = TimeManager.time + Roughly(FirstAttackSeconds);
    }

    public void GetDown()
    {
        if (gettingDown)
            return;

        (gettingDown, myCollider.Enabled) = (true, false);
        boss.RemoveMarmot();
        myAnim.Trigger("depop");
        myParticle.Play();
    }

    protected override void OnActivate()
    {
        gettingDown = bulletHit = myCollider.Enabled = false;
        nextTimeDown = TimeManager.time + verticalMoveTime + Roughly(timeUp);
        myAudio.PlayVaried(popSound, popVolume);
    }

    protected override void OnFrame()
    {
        if (Hero.isDead || TimeManager.paused || boss.popEnemy || boss.isDead)
            return;

        if (isDead)
            LieDead();
        else if (gettingUp)
            Rise();
        else if (gettingDown)
            Sink();
        else if (!IsGrey && TimeManager.time > nextTimeDown)
            GetDown();
        else
            Act();
    }

    private static float Roughly(float seconds) => seconds * Dice.Range(0.8f, 1.2f);

    private float DrawPlace(Marmot? neighbour)
    {
        var min = MathF.Max(spawnColorsFromPlayerMin, spawnGreyFromPlayerMax + GapBetweenRanges);
        var max = CameraManager.cameraRightPosition - 1;
        if (neighbour is null)
            return Dice.Range(min, max);

        var (left, right) = (neighbour.Position.X - Elbowroom, neighbour.Position.X + Elbowroom);
        var goesRight = left < min || (right <= max && Dice.Range(0, max - min - (2 * Elbowroom)) >= max - right);
        return goesRight ? Dice.Range(right, max) : Dice.Range(min, left);
    }

    private void Rise()
    {
        if (Dig(SmallestDustRadius, 1))
            (gettingUp, myCollider.Enabled) = (false, true);
    }

    private void Sink()
    {
        if (Dig(1, SmallestDustRadius))
            Owner.Active = false;
    }

    /// <summary>True once it is through.</summary>
    private bool Dig(float firstRadius, float lastRadius)
    {
        myParticle.Radius = Maths.Lerp(firstRadius, lastRadius, currentVerticalTime / verticalMoveTime);
        currentVerticalTime += TimeManager.deltaTime;
        if (currentVerticalTime <= verticalMoveTime)
            return false;

        currentVerticalTime = 0;
        return true;
    }
}
