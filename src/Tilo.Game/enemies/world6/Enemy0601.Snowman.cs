/*
 * Turns the boss's first death into a second life and runs that life's attack. Die refills his
 * health and OnKill waits for him to land; only then does isSnowman become true, after which the
 * same two methods let the base class finish him. RainingBalls drops the balls, and a carrot
 * handed over through PlayerHasCarot stays in carot until a shot carries it off.
 * RemplaceBulletByCarot answers the press by starting the search for that shot's bullet. Despawn
 * clears the balls and lets the wind die down.
 */
namespace Tilo.Game;

// The second life: a snowman in a whirlwind, who rains snowballs and now and then a carrot that can be shot back at him.
public sealed partial class Enemy0601
{
    private const float RainMargin = 1.5f;
    private const float CarrotReach = 0.5f;
    private const float DyingWhirlGrip = 0.75f;

    public int snowmanLife = 100;
    public required AnimationSet snowmanClips;
    public required SceneObject yetiCorpse;
    public required Sound snowmanHurt;
    public float snowmanVolume = 0.5f;

    public required Template manSnowBall;
    public float rainDelay;

    /// <summary>Game seconds of white balls between two coloured ones.</summary>
    public float coloredDelay = 1.5f;
    public int normalColoredBetweenCarot = 3, hardColoredBetweenCarot = 3, hellColoredBetweenCarot = 4;

    public required ForceField snowTornado;
    public float blizzardVolume = 1;
    public float blizzardTimeToVolume = 2.5f;

    private SnowballFalling? carot;
    private Routine? carrotSearch;
    private float currentColoredTime;
    private int currentColored;

    public bool isSnowman { get; private set; }

    private int numberColoredBetweenCarot => ByMode(normalColoredBetweenCarot, hardColoredBetweenCarot, hellColoredBetweenCarot);

    /// <summary>Gives the hero a carrot to carry, or with null takes it away.</summary>
    public void PlayerHasCarot(SnowballFalling? carried) => carot = carried;

    public bool IsPlayerCarotted() => carot is not null;

    public override void Die()
    {
        if (isSnowman)
        {
            base.Die();
            return;
        }

        // The new maximum has to be in place before the refill.
        healthPointMax = snowmanLife;
        FullHealth();
    }

    public override void OnKill()
    {
        if (isSnowman)
        {
            base.OnKill();
            return;
        }

        Run(WaitForYetiLanding());
        if (myAudio is not null)
            Run(WaitForDeathSound(myAudio));
    }

    protected override void Despawn()
    {
        StopRoutines();
        base.Despawn();
        myAnim.Trigger("dead");
        PlayerHasCarot(null);
        foreach (var ball in Scenes.FindAll<SnowballFalling>())
            ball.Despawn();
        Arena.HideAll<SnowPellet>();

        Scenes.Find<Blizzard>()?.RemoveExternalForces();
        snowTornado.Grip = DyingWhirlGrip;
        snowTornado.Owner.FindInChildren<Particles>()?.Stop();
        // Started after StopRoutines, which would have ended this fade along with the others.
        Run(FadeWind(blizzardVolume, 0));
        LieOnGround();
    }

    private IEnumerator<Wait> WaitForYetiLanding()
    {
        // The change waits for the ground, so that the corpse is left lying there and not in the
        // air.
        while (!grounded)
            yield return Wait.Frame;

        isSnowman = true;
        myAnim.Clips = snowmanClips;
        // Detached from him, the corpse stays where the yeti fell while the snowman moves on.
        yetiCorpse.SetParent(null);
        yetiCorpse.Active = snowTornado.Owner.Active = true;
        Scenes.Find<Blizzard>()?.AddExternalForces(snowTornado);
        Run(FadeWind(0, blizzardVolume));
    }

    /// <summary>The snowman finds his own voice only after the yeti's last cry.</summary>
    private IEnumerator<Wait> WaitForDeathSound(EnemySoundEffect voice)
    {
        (voice.hitSfx, voice.hitVolume) = (voice.deathSfx, voice.deathVolume);
        // Hits have just been given the death cry as their sound, so one that lands during the cry
        // does not bring in another voice. The snowman's own sound replaces both after the cry's
        // length, or at once if there is none.
        voice.DeathSound();
        yield return WaitGameSeconds(voice.deathSfx?.Length ?? 0);
        voice.moveSfx = null;
        voice.hitSfx = voice.deathSfx = snowmanHurt;
        voice.hitVolume = voice.deathVolume = snowmanVolume;
    }

    private IEnumerator<Wait> FadeWind(float from, float to)
    {
        var blizzardAudio = snowTornado.Get<SoundSource>();
        return _StaticFunction.OverGameSeconds(blizzardTimeToVolume, share => blizzardAudio.Volume = Maths.Lerp(from, to, share));
    }

    private void RainingBalls()
    {
        if (Spawn<SnowballFalling>(manSnowBall) is not { } ball)
            return;

        var view = CameraManager.ViewBounds;
        ball.Position = new Vector2(Dice.Range(view.Left + RainMargin, view.Right - RainMargin), view.Top + RainMargin);
        // Only white balls add to the time. If each adds 0.5 and coloredDelay is 1.5, the sum must
        // pass 1.5, so four white balls fall before a coloured one.
        if (currentColoredTime > coloredDelay)
        {
            // With 3 on normal, three coloured balls come first and the fourth is the carrot,
            // which sets the count back to 0.
            var isCarrot = currentColored >= numberColoredBetweenCarot;
            ball.ColorThisBall(isCarrot);
            (currentColored, currentColoredTime) = (isCarrot ? 0 : currentColored + 1, 0);
            myAnim.Trigger("conjure");
        }
        else
        {
            currentColoredTime += rainDelay + delayBetweenAtttack;
        }

        // Switched on last, when its place and colour are settled.
        ball.Owner.Active = true;
    }

    private void RemplaceBulletByCarot(TouchRight touch)
    {
        // An empty weapon would fire no bullet to replace, and a second search beside the first
        // could take another bullet for the same carrot.
        if (IsPlayerCarotted() && Hero.weapon.currentLoad >= 1 && carrotSearch is not { IsRunning: true })
            carrotSearch = Run(CoBulletByCarot());
    }

    /// <summary>The weapon fires a moment after the press.</summary>
    private IEnumerator<Wait> CoBulletByCarot()
    {
        while (carot is not null)
        {
            // At 30 units a second and 60 frames a second, a bullet counts as just fired within
            // 0.5 + 0.5 = 1 unit of the fire point.
            if (Scenes.FindAll<BulletManager>().FirstOrDefault(IsJustFired) is { } bullet)
            {
                carot.EmpowerCarot(Hero.attack, Hero.sharp, Hero.criticalHit, Hero.criticalPower);
                carot.FlyLike(bullet.Get<Body>());
                bullet.Despawn();
                // This also ends the loop, so one carrot replaces one bullet.
                PlayerHasCarot(null);
            }

            yield return Wait.Frame;
        }
    }

    // A frame's flight is added, or a fast bullet would be out of reach before it is first seen.
    private static bool IsJustFired(BulletManager bullet) => bullet.myCollider.Enabled
        && Vector2.Distance(bullet.Position, Hero.weapon.firePoint.Position)
        < CarrotReach + bullet.Get<Body>().Velocity.Length() * Clock.Delta;
}
