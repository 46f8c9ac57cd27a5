using static Tilo.Game._StaticFunction;

namespace Tilo.Game;

/// <summary>
/// The carnivorous plant. It stops the run and drags the hero towards its mouth while it spits seeds. Each time he tears
/// himself free it is stunned, and only then can he shoot.
/// </summary>
public sealed class Enemy0501 : Enemy
{
    private const float MouthHeight = 2.5f;
    private const float BlinkingSeconds = 2;
    private const float BrakingLag = 0.33f;

    /// <summary>How far under <see cref="Character.maxHeight"/> a seed thrown from the ground would turn.</summary>
    private const float ArcHeadroom = 3;

    public required CarnivorousArm arm;
    public required Sprite stunnedSFX;

    /// <summary>The length of a stun, in game seconds.</summary>
    public float respawnTime = 2.5f;

    /// <summary>The game seconds that a spit adds to the attack clock.</summary>
    public float seedDelay = 1.5f;

    public required Template normalSeed, explosiveSeed, stickySeed;
    public Sound? spitSound;
    public float spitVolume = 1;

    private Template[] listSeeds = [];
    private float currentHeroSpeed;
    private float currentRespawn;

    public bool isStunned { get; private set; }

    public override int ClueCounter
    {
        get => Data.clue0501;
        set => Data.clue0501 = value;
    }

    public void StunPlant(bool active)
    {
        (currentRespawn, isStunned) = (0, active);
        (stunnedSFX.Owner.Active, stunnedSFX.Tint) = (active, Color.White);
        myAnim.Set("stunned", active);
    }

    /// <summary>Lobs a seed at the hero. The spitting clip calls it.</summary>
    public void SpitSeed()
    {
        if (!IsFightOn || Arena.Launch<Body>(Dice.Pick(listSeeds), Position + new Vector2(0, MouthHeight)) is not { } seed)
            return;

        var range = Vector2.Distance(Position, Hero.Position);
        var angle = MathF.Atan(4 * (maxHeight - ArcHeadroom) / range);
        var speed = MathF.Sqrt(-Physics.Gravity.Y * seed.GravityScale * range / MathF.Sin(2 * angle));
        seed.Velocity = speed * new Vector2(-MathF.Cos(angle), MathF.Sin(angle));
    }

    public void SpitSound() => myAudio?.PlaySpecificSound(spitSound, spitVolume, changePitch: true);

    protected override void LoadDifficulty()
    {
        base.LoadDifficulty();
        listSeeds = ByMode<Template[]>([normalSeed], [normalSeed, explosiveSeed], [normalSeed, explosiveSeed, stickySeed]);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        currentHeroSpeed = Hero.CruisingSpeed;
    }

    protected override void OnFrame()
    {
        if (isDead || Hero.isDead)
            myRb.Stop();
        if (!IsFightOn)
            return;

        base.OnFrame();
        myAnim.Set("rooted", !popEnemy);
        if (popEnemy)
        {
            SlowHeroDown();
            return;
        }

        // Every frame: the end of a glide or a flight takes speed off him, and would leave him running backwards.
        Hero.moveSpeed = 0;
        if (!Hero.IsOnLastWish)
            arm.Owner.Active = true;
        myAnim.Set("appetite", arm.Closeness);
        if (isStunned)
            ComeRound();
    }

    protected override void ChooseAttack(int attackNumber)
    {
        if (isStunned)
            return;

        myAnim.Trigger("spit");
        timeToFire += seedDelay;
    }

    protected override void Despawn()
    {
        StopRoutines();
        base.Despawn();
        arm.ReleaseHero();
        arm.Owner.Active = false;
        Run(ReboostPlayer());
        ClueCounter = ClueSpent;
        StunPlant(false);
        myAnim.Set("appetite", 0f);
        myAnim.Trigger("dead");
        GrowingPlant.ReduceAll();
        Arena.HideAll<Seed>();
        Arena.HideAll<SeedStickyParticles>();
        Arena.HideAll<SeedFire>();
        LieOnGround();
    }

    /// <summary>Brings him back to his first speed, with what a beaten boss adds.</summary>
    private static IEnumerator<Wait> ReboostPlayer()
    {
        var speed = Hero.initialMoveSpeed * Hero.speedRatio / 100;
        yield return Wait.For(OverGameSeconds(Level.enemySpawnDelay / 2, share => Hero.moveSpeed = speed * share));
        LevelManager.SpeedBoost(Level.speedBoostRatioStory);
    }

    /// <summary>He runs on for a while, and then stops within half an entrance.</summary>
    private void SlowHeroDown()
    {
        var entrance = Level.enemySpawnDelay;
        Hero.moveSpeed = Maths.Lerp(currentHeroSpeed, 0, 2 * lerpBeforeFight / entrance - BrakingLag * entrance);
    }

    /// <summary>The stars blink faster and faster as the stun runs out.</summary>
    private void ComeRound()
    {
        currentRespawn += TimeManager.deltaTime;
        if (currentRespawn > respawnTime - BlinkingSeconds)
            stunnedSFX.Tint = Color.White.WithAlpha(Maths.Clamp01(MathF.Cos(2 * currentRespawn * currentRespawn)));
        if (currentRespawn <= respawnTime)
            return;

        StunPlant(false);
        arm.Respawn();
    }
}
