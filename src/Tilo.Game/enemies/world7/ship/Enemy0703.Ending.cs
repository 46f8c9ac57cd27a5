namespace Tilo.Game;

// Four of its own rockets beat the ship. On normal the brothers then meet, and make up.
public sealed partial class Enemy0703
{
    private const float RocketShare = 0.25f;
    private const float HeroSafeSeconds = 30;
    private const float ApproachSeconds = 1.5f;

    private static readonly Vector2 MeetingPlace = new(-5, 0);

    /// <summary>The cockpit's own shield, which shows the life that it has left.</summary>
    public required Sprite ultimateShield;
    public required Picture[] ultimateShieldSprite;
    public required Portrait[] portrait;
    public required DialogEntry[] dialog;

    private int heroAirJumps;

    public void HurtByRocket()
    {
        if (invincible || CurrentPhase == ShipPhase.Beaten || Level.endLevel)
            return;

        var hit = new Hit((int)MathF.Ceiling(healthPointMax * RocketShare), IsCritical: false, Attacker: null);
        TakeHit(hit, centerShip.Owner);
        centerShip.StartInvincibility(invulnerabilityTime, hit);
        centerShip.Reel();
        ShowUltimateShield();
        if (healthPoint > 0 || Hero.isDead)
        {
            myAudio?.HitSound();
            return;
        }

        myAudio?.DeathSound();
        Level.StartEndingScene();
        Despawn();
    }

    protected override void Despawn()
    {
        CurrentPhase = ShipPhase.Beaten;
        BreakOffManoeuvre();
        centerShip.GiveUp();
        ultimateShield.Owner.Active = false;

        WorldGravity.PutRight();
        Level.StopHurrying();
        DisableUIElements();
        Arena.HideAll<Rocket>();
        Arena.HideAll<Mine>();
        Arena.HideAll<BulletLaser>();
        Arena.HideAll<Meteor>();
        if (Level.GetCurrentDifficulty() != PlayMode.Normal)
        {
            Victory();
            Run(Straighten());
            return;
        }

        LevelManager.CleanPickup(Hero.lastWish);
        Hero.SetInvincible(HeroSafeSeconds);
        Hero.myAudio.Enabled = false;
        heroAirJumps = Hero.maxDoubleJump;
        Hero.maxDoubleJump = 0;
        Run(WaitForApproching());
    }

    private void ShowUltimateShield()
    {
        var count = ultimateShieldSprite.Length;
        ultimateShield.Picture = ultimateShieldSprite[Maths.Round(Math.Clamp(HealthRatio * count, 1, count)) - 1];
        ultimateShield.Owner.Active = true;
    }

    private IEnumerator<Wait> WaitForApproching()
    {
        // His bird is gone, and he has to stay level with the cockpit until they have made up.
        Hero.myRb.Kind = BodyKind.Kinematic;
        var heroStart = Hero.Position;
        yield return Wait.For(Straighten(share =>
        {
            Hero.myRb.Stop();
            Hero.Position = Maths.Lerp(heroStart, startPosition + MeetingPlace, share);
        }));
        Run(Hud.RunDialog(portrait, dialog, _ =>
        {
            ReleaseHero();
            Victory();
        }));
    }

    /// <summary>The beaten cockpit drifts back to its place and levels out, wherever the last rocket caught it.</summary>
    private IEnumerator<Wait> Straighten(Action<float>? alongside = null)
    {
        var hull = centerShip.Owner;
        var (hullStart, hullAngle) = (hull.LocalPosition, hull.Rotation);
        return _StaticFunction.OverGameSeconds(ApproachSeconds, share =>
        {
            alongside?.Invoke(share);
            (hull.LocalPosition, hull.Rotation) = (hullStart * (1 - share), Maths.LerpAngle(hullAngle, 0, share));
        });
    }

    /// <summary>Gives the hero back the body, the voice and the jumps that the meeting took from him.</summary>
    private void ReleaseHero()
    {
        Hero.myRb.Kind = BodyKind.Dynamic;
        Hero.myAudio.Enabled = true;
        Hero.maxDoubleJump = heroAirJumps;
    }

    private void Victory()
    {
        Progress.enemyKilled++;
        Level.StopEndingScene();
        Die();
    }
}
