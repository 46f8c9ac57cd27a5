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
    private const float TremorWidth = 0.1f;
    private const float TremorPace = 75;
    private const float HeroFallGravityScale = 0.1f;
    private const int BlocksBeforeHeroFalls = 5;

    public required Portrait[] portrait;
    public required DialogEntry[] dialog;
    public required Sound boulderSound;

    private bool isBeaten;

    public override void Hurt(float damage, int penetration, bool ignoreDefense, Character? attacker)
    {
        if (isBeaten || !CanBeHurt(damage) || RollHit(damage, penetration, ignoreDefense, attacker, Owner) is not { } hit)
            return;

        TakeHit(hit, Owner);
        Flinch();
        mySpecialAudio.HurtSound();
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
        myRb.GravityScale = DropGravityScale;
        LevelManager.CleanPickup(Hero.lastWish);
        Hero.SetInvincible(HeroSafeSeconds);
        Hero.myAudio.Enabled = false;
        Hero.maxDoubleJump = 0;
        Run(WaitForLanding());
    }

    private static IEnumerator<Wait> TakeOff(SceneObject bird)
    {
        for (var climb = 0f; bird.Y < CameraManager.cameraUpPosition; climb += TimeManager.deltaTime)
        {
            if (TimeManager.deltaTime > 0)
                bird.Position += new Vector2(climb / 2, climb);
            yield return Wait.Frame;
        }

        bird.Active = false;
    }

    private static IEnumerator<Wait> FallingBlock(SceneObject block, float delay)
    {
        yield return WaitGameSeconds(delay);
        for (var elapsed = 0f; elapsed < BlockFallSeconds; elapsed += TimeManager.deltaTime)
        {
            var tremor = TremorWidth * MathF.Sin(TremorPace * TimeManager.time);
            if (TimeManager.deltaTime > 0)
                block.Position += new Vector2(tremor, -BlockFallSpeed * TimeManager.deltaTime);
            yield return Wait.Frame;
        }

        block.Active = false;
    }

    private IEnumerator<Wait> WaitForLanding()
    {
        yield return Wait.Until(() => grounded);
        myAnim.Set("flying", false);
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
