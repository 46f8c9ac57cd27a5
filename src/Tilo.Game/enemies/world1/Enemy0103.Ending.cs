/*
 * Gives this boss an ending of its own in place of the base one. Hurt handles the hits itself, and
 * the one that empties his health opens the ending scene and calls Despawn. Off normal, that goes
 * straight to Victory; on normal, routines lead from the landing through the dialog to
 * DestructionOfTheWorld, which calls Victory after a delay. They wait on grounded, which
 * OnPhysicsStep still refreshes while OnFrame is held back by the ending scene.
 */
namespace Tilo.Game;

// He is never killed. On normal he lands, has his say and walks off while the meadow falls apart.
public sealed partial class Enemy0103
{
    private const float DropGravityScale = 0.35f;
    private const float HeroSafeSeconds = 30;
    private const float LeavingSpeed = 4.25f;
    private const float CollapseInterval = 0.15f;
    private const float BlockFallSeconds = 6;
    private const float BlockFallSpeed = 5;
    private const float TremorWidth = 0.08f;
    private const float TremorPace = 75;

    // Units a game second, gained each game second.
    private const float TakeOffAcceleration = 60;
    private const float HeroFallGravityScale = 0.1f;
    private const int BlocksBeforeHeroFalls = 5;

    public required Portrait[] portrait;
    public required DialogEntry[] dialog;
    public required Sound boulderSound;

    /// <summary>
    /// Set before the ending starts, so that hits during the fall or the dialog cannot start it a
    /// second time.
    /// </summary>
    private bool isBeaten;

    public override void Hurt(float damage, int penetration, bool ignoreDefense, Character? attacker)
    {
        if (isBeaten || !CanBeHurt(damage) || RollHit(damage, penetration, ignoreDefense, attacker, Owner) is not { } hit)
            return;

        TakeHit(hit, Owner);
        Flinch();
        mySpecialAudio.HurtSound();
        // If the hero is dead by now, no ending starts, even with the health at zero.
        if (healthPoint > 0 || Hero.isDead)
            return;

        isBeaten = true;
        Level.StartEndingScene();
        Despawn();
    }

    protected override void Despawn()
    {
        Level.StopHurrying();
        DisableUIElements();
        myWeapon.Owner.Active = false;
        Arena.HideAll<BulletManager>();
        if (Level.GetCurrentDifficulty() != PlayMode.Normal)
        {
            Victory();
            return;
        }

        Run(TakeOff(myBirdTransform));
        // JumpToBird set his gravity to 0. Without some of it back he would not fall, and
        // WaitForLanding would wait on.
        myRb.GravityScale = DropGravityScale;
        LevelManager.CleanPickup(Hero.lastWish);
        Hero.SetInvincible(HeroSafeSeconds);
        Hero.myAudio.Enabled = false;
        Hero.maxDoubleJump = 0;
        Run(WaitForLanding());
    }

    private static IEnumerator<Wait> TakeOff(SceneObject bird)
    {
        yield return Wait.For(_StaticFunction.FlyOff(bird, new Vector2(0.5f, 1) * TakeOffAcceleration));
        bird.Active = false;
    }

    /// <summary>
    /// Swings 0.08 units either way, about 12 times per second of TimeManager.time. The blocks
    /// share this clock, so they shake in step.
    /// </summary>
    private static float Tremor() => TremorWidth * MathF.Sin(TremorPace * TimeManager.time);

    private static IEnumerator<Wait> FallingBlock(SceneObject block, float delay)
    {
        yield return WaitGameSeconds(delay);
        // Moved by the change of its offset, so that it shakes as wide at any frame rate.
        var shaken = Tremor();
        // A block sinks 5 × 6 = 30 units before it is hidden.
        for (var elapsed = 0f; elapsed < BlockFallSeconds; elapsed += TimeManager.deltaTime)
        {
            var tremor = Tremor();
            block.Position += new Vector2(tremor - shaken, -BlockFallSpeed * TimeManager.deltaTime);
            shaken = tremor;
            yield return Wait.Frame;
        }

        block.Active = false;
    }

    private IEnumerator<Wait> WaitForLanding()
    {
        yield return Wait.Until(() => grounded);
        myAnim.Set("flying", false);
        // He is checked again, because both have to stand at the same moment before the dialog
        // opens.
        yield return Wait.Until(() => grounded && Hero.IsGrounded());
        Run(Hud.RunDialog(portrait, dialog, _ => DestructionOfTheWorld()));
    }

    private void DestructionOfTheWorld()
    {
        mySpecialAudio.FallDeathSound();
        Run(WalkingBoss());
        Arena.HideAll<CoinPickup>();
        LevelCamera.fallingKiller.Active = false;

        var blocks = Level.blockList;
        for (var i = 0; i < blocks.Count; i++)
            Run(FallingBlock(blocks[i], CollapseInterval * i));
        if (blocks.Count >= BlocksBeforeHeroFalls)
        {
            Hero.ActiveParachute(false);
            Hero.myRb.GravityScale = HeroFallGravityScale;
        }

        // The blocks start 0.15 game seconds apart. Of 20, the last starts at 2.85, and Victory is
        // due 2 seconds after the scaled 3.
        After(Scaled(blocks.Count * CollapseInterval) + 2, Victory);
        Rumble();
    }

    private void Rumble()
    {
        if (Level.Owner.FindInChildren<SFXBackground>() is not { } ambience)
            return;

        ambience.Enabled = false;
        var source = ambience.Get<SoundSource>();
        source.Loop = true;
        source.VaryPitch();
        source.Play(boulderSound, 1);
    }

    private IEnumerator<Wait> WalkingBoss()
    {
        // Moves the owner directly, since the base frame step that applies moveSpeed does not run
        // during the ending scene.
        while (Position.X < CameraManager.cameraEndPosition)
        {
            Owner.X += LeavingSpeed * TimeManager.deltaTime;
            yield return Wait.Frame;
        }
    }

    private void Victory()
    {
        Progress.enemyKilled++;
        Level.StopEndingScene();
        Die();
    }
}
