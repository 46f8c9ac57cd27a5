namespace Tilo.Game;

// The tug of war: the arm pulls all the time, and each press of the jump key pushes it back by a step.
public sealed partial class CarnivorousArm
{
    private const float BiteDistance = 1;
    private const float EngineSecondsToSwallow = 0.5f;

    // The step of one press.
    public float normalPushingSpeed = 1;
    public float hardPushingSpeed = 0.9f;
    public float hellPushingSpeed = 0.75f;

    // The pull, in units a game second.
    public float normalPullingSpeed = 1;
    public float hardPullingSpeed = 1.25f;
    public float hellPullingSpeed = 1.5f;

    /// <summary>The layer of the vines, inside which no press moves it.</summary>
    public LayerMask layerEnemyDrop;

    /// <summary>The game seconds for which a sticky seed spoils his presses.</summary>
    public float timeBeforeMove = 0.75f;
    public Color greasyColor = Color.Black;

    public Sound? normalJumpSound, blockedHeroSound, greasedSound;
    public float normalJumpVolume = 1, blockedHeroVolume = 1, greasedVolume = 1;

    /// <summary>Flies off the claw at each press that counts.</summary>
    public required Particles strain;

    private bool heroTryingToEscape;
    private float greaseTimeLeft;

    /// <summary>The vine that the claw is caught in, if any.</summary>
    public Collider? Entanglement => Physics.OverlapCircle(Position, Get<CircleCollider>().Radius, layerEnemyDrop);

    /// <summary>From 0 where the lift ends to 1 at the mouth.</summary>
    public float Closeness => heroHeighted ? Maths.InverseLerp(startSize, BiteDistance, DistanceToBoss) : 0;

    private float pushingSpeed => ByMode(normalPushingSpeed, hardPushingSpeed, hellPushingSpeed);

    private float pullingSpeed => ByMode(normalPullingSpeed, hardPullingSpeed, hellPullingSpeed);

    private bool canMove => greaseTimeLeft <= 0;

    /// <summary>Greases the hero.</summary>
    public void StopMove()
    {
        if (!isDying)
            (greaseTimeLeft, Hero.mySprite.Tint) = (timeBeforeMove, greasyColor);
    }

    private static void KillHero()
    {
        if (!Hero.isDead)
            LevelManager.Kill(Hero);
    }

    private void PlayerTryingToEscape(TouchLeft touch) => heroTryingToEscape |= heroHeighted;

    private void Struggle()
    {
        if (heroTryingToEscape)
            Push();
        else
            Slide(-pullingSpeed * TimeManager.deltaTime);
        heroTryingToEscape = false;

        if (DistanceToBoss > breakSize)
            Snap();
        else if (DistanceToBoss < BiteDistance)
            Feed();
    }

    private void Push()
    {
        var insideGrowingPlant = Entanglement is not null;
        if (insideGrowingPlant)
            Play(blockedHeroSound, blockedHeroVolume);
        if (!canMove)
            Play(greasedSound, greasedVolume);
        if (insideGrowingPlant || !canMove)
            return;

        Play(normalJumpSound, normalJumpVolume);
        strain.Play();
        Slide(pushingSpeed);
    }

    private void Slide(float step) => Position = BossPosition + outwards * MathF.Max(0, DistanceToBoss + step);

    private void Snap()
    {
        ReleaseHero();
        boss.StunPlant(true);
        Despawn();
    }

    private void Feed()
    {
        ReleaseHero();
        Despawn();
        After(EngineSecondsToSwallow, KillHero);
        boss.myAnim.Trigger("eat");
        boss.ShowText(boss.Owner, Localize("enemy_05_01_eating_you"), LogType.damage);
    }

    private void WearOffGrease()
    {
        if (greaseTimeLeft > TimeManager.deltaTime)
            greaseTimeLeft -= TimeManager.deltaTime;
        else
            WipeGrease();
    }

    private void WipeGrease()
    {
        if (!canMove)
            (greaseTimeLeft, Hero.mySprite.Tint) = (0, Color.White);
    }
}
