/*
 * Turns what touches a marmot into a reported hit, a deflected shot or a hurt hero, and sees it
 * through its death. OnContactEnter sorts the contacts, and ReportHit passes a hit that counts to
 * the boss. TakeHit lowers the health, then either sends the marmot down or calls Kill. Join must
 * have run first, as it sets boss, currentHP and deathEndPosition. Once isDead is set, OnFrame
 * runs LieDead in place of rising, sinking and acting.
 */
namespace Tilo.Game;

// Bullets, stomps and death.
public sealed partial class Marmot
{
    /// <summary>A hero whose middle is this far above its own is landing on it.</summary>
    public const float StompClearance = 0.125f;

    private const float GhostBob = 0.2f;
    private const float GhostBobPace = 2.5f;

    public int healthMax = 10;
    public required Slider slider;
    public required SceneObject nameLabel;
    public int normalGreyContactDamage = 10, hardGreyContactDamage = 15, hellGreyContactDamage = 20;

    public required SceneObject deathGhost;

    /// <summary>The game seconds that its ghost takes to float up.</summary>
    public float timeToDeath = 5;

    /// <summary>The grey one has sent a bullet back since it came up.</summary>
    private bool bulletHit;
    private Vector2 deathStartPosition, deathEndPosition;
    private float currentTimeToDeath;

    public int currentHP { get; private set; }

    public bool isDead { get; private set; }

    private int greyContactDamage => ByMode(normalGreyContactDamage, hardGreyContactDamage, hellGreyContactDamage);

    /// <summary>A hit that does not kill it sends it down.</summary>
    public void TakeHit(Hit hit, float invulnerabilityTime)
    {
        currentHP -= hit.Damage;
        // The cast keeps the fraction: 7 of 10 gives 0.7, where whole-number division would give
        // 0.
        slider.Value = (float)currentHP / healthMax;
        if (currentHP < 1)
        {
            Kill();
            return;
        }

        GetDown();
        StartInvincibility(invulnerabilityTime, hit);
        myAnim.Trigger("hurt");
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (invincible || isDead || boss.isDead)
            return;

        if (contact.IsBullet)
            MeetBullet(contact.Object.Get<BulletManager>());
        else if (contact.IsHero && !Hero.isDead)
            MeetHero();
    }

    private void MeetBullet(BulletManager bullet)
    {
        // Counted before the colour is looked at, so a shot that the grey one deflects is a
        // success too.
        Progress.numberOfSuccessShot++;
        if (!IsGrey)
        {
            ReportHit(bullet);
            return;
        }

        myAudio.PlayVaried(attackSound, attackVolume);
        if (boss.IsPinkDead() && !bulletHit)
        {
            bulletHit = true;
            bullet.Reflection(Owner);
        }
        else
        {
            bullet.ImpactEffect();
        }
    }

    private void MeetHero()
    {
        // It stands at 0.625, so his middle must be above 0.75. This comes before the test for
        // grey, so a stomp counts against that one too, while a coloured one touched from the side
        // does nothing to him.
        if (Hero.Position.Y > Position.Y + StompClearance)
        {
            ReportHit(bullet: null);
        }
        else if (IsGrey)
        {
            Hero.Hurt(greyContactDamage, 0, ignoreDefense: false, attacker: null);
            Run(Enemy.ReplaceWhenLanded(0));
        }
    }

    private void ReportHit(BulletManager? bullet)
    {
        boss.HurtFromMarmot(this, bullet);
        myAudio.PlayVaried(hitSound, hitVolume);
    }

    private void Kill()
    {
        (isDead, myCollider.Enabled) = (true, false);
        boss.RemoveMarmot();
        deathGhost.Position = deathStartPosition = Position;
        deathGhost.Active = true;
        myAnim.Trigger("dead");
        myAudio.Stop();
        myAudio.PlayVaried(deathSound, deathVolume);
    }

    private void LieDead()
    {
        Owner.X -= Level.GetLocalDistance();
        currentTimeToDeath += TimeManager.deltaTime;
        // Held at 0 until the ghost has arrived, then a sine that starts from 0, so the bob sets
        // in without a jerk. One bob takes about 2.5 seconds.
        var bob = GhostBob * MathF.Sin(GhostBobPace * MathF.Max(0, currentTimeToDeath - timeToDeath));
        deathGhost.Position = Maths.Lerp(deathStartPosition, deathEndPosition, currentTimeToDeath / timeToDeath);
        // The line above sets the position afresh each frame, so the bobs do not add up.
        deathGhost.Y += bob;
    }
}
