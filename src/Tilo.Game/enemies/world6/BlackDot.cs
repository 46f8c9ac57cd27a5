/*
 * Grows a tappable stain inside an outline and ends in one of two ways. A tap hides the outline,
 * plays the sound and particles and despawns the dot a moment later; if growingTime runs out
 * first, Dry makes the stain permanent and sets isDisable. OnFrame stops its work after either,
 * and also while the game is paused or the hero is dead.
 */
namespace Tilo.Game;

/// <summary>A stain of oil on the view. It can be tapped away until it has filled its outline; after that it stays.</summary>
public sealed class BlackDot : AttackObject, ITouchReceiver, IChecked
{
    private const float DissipationSeconds = 0.75f;

    public required TouchArea clickableArea;
    public required Picture[] oilStain, oilStainBorder;
    public Color startColor = Color.White, endColor = Color.White;
    public required Particles depopParticle;

    public required Sound[] dotPop;
    public required Sound dotDepop;
    public float dotPopVolume = 1, dotDepopVolume = 1;

    private float growingTime = 1;
    private float currentTime;
    private bool isTapped;

    /// <summary>It has dried, and takes no more taps.</summary>
    public bool isDisable { get; private set; }

    private Sprite mySprite => field ??= Get<Sprite>();

    private Sprite clickableSprite => field ??= clickableArea.Get<Sprite>();

    string? IChecked.FindFault() => oilStain.Length == 0 || oilStain.Length != oilStainBorder.Length
        ? "oilStain and oilStainBorder need as many pictures, and at least one"
        : null;

    /// <summary>
    /// OnActivate leaves both of these values alone, so they hold whichever of the two runs first.
    /// A maxScale of 2 gives a size between 1.8 and 2.2.
    /// </summary>
    public void Initialize(float delayToMaxScale, float maxScale) =>
        (growingTime, Owner.Scale) = (delayToMaxScale, new Vector2(maxScale * Dice.Range(0.9f, 1.1f)));

    public void TouchDetected()
    {
        // Stops OnFrame, which could otherwise reach Dry and show the stain again before the dot
        // despawns.
        isTapped = true;
        mySprite.Visible = false;
        Voice(dotDepop, dotDepopVolume);
        depopParticle.Play();
        After(Scaled(DissipationSeconds), Despawn);
    }

    protected override void OnActivate()
    {
        // One index serves both arrays, so that each outline gets its own filling; hence the equal
        // lengths that FindFault demands.
        var shape = CosmeticDice.Range(0, oilStain.Length);
        (mySprite.Picture, clickableSprite.Picture) = (oilStainBorder[shape], oilStain[shape]);
        (currentTime, isDisable, isTapped, mySprite.Visible) = (0, false, false, true);
        Fill(0);
        Voice(CosmeticDice.Pick(dotPop), dotPopVolume);
    }

    protected override void OnFrame()
    {
        if (isDisable || isTapped || Hero.isDead || TimeManager.paused)
            return;

        if (currentTime < growingTime)
            Fill(currentTime / growingTime);
        else
            Dry();
        currentTime += TimeManager.deltaTime;
    }

    private void Fill(float share) =>
        (clickableArea.Owner.Scale, clickableSprite.Tint) = (new Vector2(share), Color.Lerp(startColor, endColor, share));

    private void Dry()
    {
        // Fill(1) is needed because the last growing frame normally stops a little short of the
        // full share.
        isDisable = true;
        Fill(1);
        clickableArea.Disable();

        // The tap zone hides its sprite with it, but that sprite is the stain.
        (clickableSprite.Visible, mySprite.Visible) = (true, false);
    }

    private void Voice(Sound sound, float volume)
    {
        var source = Get<SoundSource>();
        source.VaryPitch();
        source.Play(sound, volume);
    }
}
