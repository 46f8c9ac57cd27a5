namespace Tilo.Game;

/// <summary>The flying penguin. By turns he is white and breathes snow, and black and spreads smoke and oil.</summary>
public sealed partial class Enemy0603 : Enemy
{
    private const float FirstAttackDelay = 2;

    // The death spiral: its turn and speed in a game second, and what each gains in one.
    private const float SpiralTurn = 360, SpiralTurnGain = 90;
    private const float SpiralSpeed = 6, SpiralSpeedGain = 75;
    private const float LongestSpiralSeconds = 10;
    private const float VanishDelay = 2;

    /// <summary>The game seconds before the first change of colour; from then on, the game time of the next.</summary>
    public float switchColorTimer = 5;

    /// <summary>The game seconds until he turns white, which is how long he is black.</summary>
    public float cooldownWhite = 7.5f;

    /// <summary>The game seconds until he turns black, which is how long he is white.</summary>
    public float cooldownBlack = 7.5f;

    /// <summary>The game seconds in which a veil flashes up. It then fades over the rest of the phase.</summary>
    public float glowingTimer = 0.125f;
    public required Drawable whiteScreen, blackScreen;
    public Color whiteColor = Color.White, blackColor = Color.Black;

    private bool startSwitchingColor;
    private float timingSwitchedColor;

    /// <summary>True for white.</summary>
    private bool currentColor;

    protected override void OnCreate()
    {
        base.OnCreate();
        startPosition.Y = popPosition.Y = CameraManager.HalfHeight - LevelCamera.yOffset;
    }

    protected override void Init()
    {
        base.Init();

        // The veils outlast him.
        whiteScreen.Owner.SetParent(Level.Owner);
        blackScreen.Owner.SetParent(Level.Owner);
        switchColorTimer += TimeManager.time;
        currentColor = Dice.Value() < 0.5f;
        currentTimeTogoBack = timeToGoBackInPosition;
        TuneSmoke();
    }

    protected override void OnFrame()
    {
        if (!IsFightOn)
            return;

        base.OnFrame();
        if (popEnemy)
            return;

        if (isSmoking)
            FollowHero();
        else
            Hover();
        if (startSwitchingColor && currentColor)
            SnowBallTornado();
        if (IsCloudActive())
            return;

        if (TimeManager.time > switchColorTimer)
            SwitchColor();
        if (startSwitchingColor)
            FadeVeils();
    }

    protected override void ChooseAttack(int attackNumber)
    {
        if (!startSwitchingColor)
            return;

        if (currentColor)
        {
            Run(CoSnowBreath());
            timeToFire += cooldownBlack;
        }
        else
        {
            BlackDot();
            timeToFire += durationBetweenDot;
        }
    }

    protected override void Despawn()
    {
        StopRoutines();
        base.Despawn();
        myAnim.Trigger("dead");
        whiteScreen.Visible = blackScreen.Visible = false;
        Arena.HideAll<BlackDot>();
        Arena.HideAll<Firebreath>();
        Arena.HideAll<SnowballDropping>();
        Arena.HideAll<SnowPellet>();
        RestOnGround();
        blackSmoking.Owner.Active = true;
        Run(RotateToDeath());
    }

    private void SwitchColor()
    {
        if (!startSwitchingColor)
            timeToFire = TimeManager.time + FirstAttackDelay;

        (startSwitchingColor, currentColor, timingSwitchedColor) = (true, !currentColor, TimeManager.time);
        switchColorTimer = TimeManager.time + (currentColor ? cooldownBlack : cooldownWhite);
        if (currentColor)
            TurnWhite();
        else
            TurnBlack();
    }

    private void FadeVeils()
    {
        var strength = TimeManager.time < timingSwitchedColor + glowingTimer
            ? (TimeManager.time - timingSwitchedColor) / glowingTimer
            : Maths.InverseLerp(switchColorTimer - glowingTimer, timingSwitchedColor, TimeManager.time);
        (whiteScreen.Visible, blackScreen.Visible) = (currentColor, !currentColor);
        whiteScreen.Tint = whiteColor.WithAlpha(whiteColor.A * strength);
        blackScreen.Tint = blackColor.WithAlpha(blackColor.A * strength);
    }

    private IEnumerator<Wait> RotateToDeath()
    {
        var reach = CameraManager.ViewBounds.Grown(1);
        for (var elapsed = 0f; elapsed < LongestSpiralSeconds && reach.Contains(Position); elapsed += TimeManager.deltaTime)
        {
            Owner.Rotation -= (SpiralTurn + (SpiralTurnGain * elapsed)) * TimeManager.deltaTime;
            Position += Maths.Direction(Owner.Rotation) * (SpiralSpeed + (SpiralSpeedGain * elapsed)) * TimeManager.deltaTime;
            yield return Wait.Frame;
        }

        // Part of him may still be in view, while his smoke is left to clear.
        mySprite.Visible = false;
        After(VanishDelay, DisablePenguin);
    }

    private void DisablePenguin() => Owner.Active = false;
}
