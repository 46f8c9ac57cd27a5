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
        if (Level.GetCurrentDifficulty() != PlayMode.Normal)
        {
            Victory();
            return;
        }

        LevelManager.CleanPickup(Hero.lastWish);
        Hero.SetInvincible(HeroSafeSeconds);
        Hero.myAudio.Enabled = false;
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
        // His bird is gone, and he has to stay level with the cockpit.
        Hero.myRb.Kind = BodyKind.Kinematic;
        var hull = centerShip.Owner;
        var (heroStart, hullStart, hullAngle) = (Hero.Position, hull.LocalPosition, hull.Rotation);
        yield return Wait.For(_StaticFunction.OverGameSeconds(ApproachSeconds, share =>
        {
            Hero.myRb.Stop();
            Hero.Position = Maths.Lerp(heroStart, startPosition + MeetingPlace, share);
            (hull.LocalPosition, hull.Rotation) = (hullStart * (1 - share), Maths.LerpAngle(hullAngle, 0, share));
        }));
        Run(Hud.RunDialog(portrait, dialog, _ => Victory()));
    }

    private void Victory()
    {
        Progress.enemyKilled++;
        Level.StopEndingScene();
        Die();
    }
}
