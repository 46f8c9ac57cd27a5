/*
 * Switches one platform between an unseen trigger and a visible, solid cloud. The static
 * nuageActif is shared by all blocks, and each block polls it in OnFrame once it is near enough to
 * the view, then calls ActiverNuage on itself. Clearing the flag does not undo a solid block; only
 * a new activation does. From then on ScaleAt drives the sprite's size, and CloudHit answers the
 * hero's landing.
 */
namespace Tilo.Game;

/// <summary>A platform that is only there once a cloud pickup, or a parachute landing, has called it up.</summary>
public sealed class CloudBlock : Component
{
    private const float PopScale = 1.5f;
    private const float WobbleDepth = 0.1f;

    public required Sprite mySprite;

    /// <summary>What the hero stands on. A second collider, a trigger, notices him.</summary>
    public required BoxCollider myCollider;

    /// <summary>The seconds it takes to pop up.</summary>
    public float delayToPop = 0.1f;

    public Sound? audioNormalHit;
    public Sound? audioPowerHit;

    private Animator myAnim = null!;
    private float delayScaleY;
    private float randomStart;
    private float speedScale;
    private float timeToPop;

    /// <summary>A cloud pickup is being carried.</summary>
    public static bool nuageActif { get; set; }

    public bool thisNuageActif { get; private set; }

    /// <summary>Once solid, it stays so until its block is laid again.</summary>
    public void ActiverNuage(bool actif)
    {
        // OnFrame asks for this on every frame while the flag is set; without the early return the
        // pop would restart each time and never finish.
        if (actif && thisNuageActif)
            return;

        if (actif)
        {
            mySprite.Picture = CosmeticDice.Pick(Catalogue.cloudBlock);
            mySprite.Owner.Scale = Vector2.Zero;
            myAnim.Set("moveSpeed", Hero.RatioSpeed());
        }

        mySprite.Visible = thisNuageActif = actif;
        myCollider.IsTrigger = !actif;
        timeToPop = TimeManager.time + delayToPop;
    }

    protected override void OnCreate()
    {
        myAnim = mySprite.Get<Animator>();
        randomStart = CosmeticDice.Range(0, MathF.Tau);
        // An offset of half a turn or a little more makes height shrink roughly while width grows,
        // so the cloud seems to squash and stretch.
        delayScaleY = CosmeticDice.Range(MathF.PI, 1.5f * MathF.PI);
        speedScale = CosmeticDice.Range(0.15f, 0.35f);
    }

    protected override void OnActivate() => ActiverNuage(false);

    protected override void OnFrame()
    {
        if (Owner.X > CameraManager.cameraEndPosition || TimeManager.paused)
            return;

        if (nuageActif)
            ActiverNuage(true);
        if (thisNuageActif)
            mySprite.Owner.Scale = ScaleAt(TimeManager.time - timeToPop);
    }

    protected override void OnContactEnter(Contact contact)
    {
        // The solid collider reports contacts too, so only those of the other collider count as a
        // hit.
        if (thisNuageActif && contact.Own != myCollider && contact.IsHero)
            CloudHit();
    }

    private Vector2 ScaleAt(float sincePop)
    {
        // Time is negative until the pop ends. With a delay of 0.1, -0.1 gives 0, -0.05 gives 0.75
        // and just before 0 it nears 1.5; then the size drops to a wobble between 0.9 and 1.1. A
        // delay of 0 never gets here, so nothing is divided by zero.
        if (sincePop < 0)
            return new Vector2(PopScale * (1 + sincePop / delayToPop));

        var phase = randomStart + sincePop / speedScale;
        return Vector2.One + WobbleDepth * new Vector2(MathF.Sin(phase), MathF.Sin(phase + delayScaleY));
    }

    private void CloudHit()
    {
        var isPowered = Hero.HasTypePickup<CloudPickup>() is not null && (Talents.cloudAtk > 0 || Talents.cloudDef > 0);
        myAnim.Trigger(isPowered ? "powerHit" : "hit");
        Find<SoundSource>()?.PlayOneShot(isPowered ? audioPowerHit : audioNormalHit);
        if (!isPowered)
            return;

        // These totals grow with each powered hit, so several landings add up.
        LevelManager.delayEnemyAddedFromCloud += Talents.cloudAtkPointValue * Talents.cloudAtk;
        LevelManager.timeEnemyAddedFromCloud += Talents.cloudDefPointValue * Talents.cloudDef;
    }
}
