/*
 * Sorts each contact of a head that can be hit into a shot or a meeting with the hero. Damage to
 * the dragon goes through boss.HurtFromHead, while plain hits only add up in plainHits until they
 * raise wantToBreath. The hero matters here only while headButting, which the head butt move sets.
 */
namespace Tilo.Game;

// What the hero does to a head: his plain shots provoke it, shots of its weak element and his feet hurt it, its butt hurts him.
public sealed partial class DragonHead
{
    private const float StompClearance = 0.6f;
    private const float ProvokedRate = 10;

    public required Sound hitSound;

    // The plain hits that it takes to provoke a breath.
    public int normalDragonBreathHP = 1;
    public int hardDragonBreathHP = 1;
    public int hellDragonBreathHP = 1;

    public int normalDamageOnContact = 18;
    public int hardDamageOnContact = 30;
    public int hellDamageOnContact = 42;

    private int plainHits;

    public void Wince(float invulnerabilityTime, Hit hit)
    {
        StartInvincibility(invulnerabilityTime, hit);
        myAnim.Trigger("hurt");
        boss.myAudio?.HitSound();
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (invincible || boss.isDead || boss.popEnemy)
            return;

        if (contact.IsBullet)
            TakeShot(contact.Object.Get<BulletManager>());
        else if (contact.IsHero && headButting)
            MeetHero();
    }

    private void TakeShot(BulletManager bullet)
    {
        Progress.numberOfSuccessShot++;
        // A shot of the weak element returns early, so it never counts towards provoking a breath.
        if (bullet is DragonBullet elemental && elemental.bulletElement == Weakness)
        {
            boss.HurtFromHead(this, bullet);
            return;
        }

        var dragonBreathHP = ByMode(normalDragonBreathHP, hardDragonBreathHP, hellDragonBreathHP);
        // The order matters: hits during a breath or an active cloud stop before the increment and
        // are not counted. With a threshold of 1, the first counted hit provokes.
        if (boss.DontLoadAnyBreath() || boss.IsCloudActive() || ++plainHits < dragonBreathHP)
            return;

        (plainHits, wantToBreath, wantToBreathParticle.Rate) = (0, true, ProvokedRate);
        PlaySound(hitSound);
    }

    private void MeetHero()
    {
        // The sign of headPosition picks the side to stomp from: at -1 the hero must be more than
        // 0.6 above the head, at 1 more than 0.6 below it.
        if ((Position.Y - Hero.Position.Y) * headPosition > StompClearance)
        {
            boss.HurtFromHead(this, bullet: null);
            PlaySound(hitSound);
        }
        else
        {
            Hero.Hurt(
                ByMode(normalDamageOnContact, hardDamageOnContact, hellDamageOnContact), boss.sharp, ignoreDefense: false, boss);
        }
    }

    private void PlaySound(Sound sound)
    {
        myAudio.VaryPitch(-0.2f, 0.2f);
        myAudio.PlayOneShot(sound);
    }
}
