/*
 * Makes the hero invincible for the bubble's lifetime, lowers the low-pass cutoffs of music and
 * effects meanwhile, and blinks when time runs short. OnPick sets the hero's shield and talent
 * bonuses, and PickEffect saves the cutoffs before lowering them. They are put back when the
 * bubble starts to end or is deactivated, whichever comes first. A TouchPlayer command pulls in
 * leaves and runs two short animations, a shrinking circle and a swelling bubble.
 */
namespace Tilo.Game;

/// <summary>The bubble: nothing hurts the hero inside it, and the world sounds muffled.</summary>
public sealed class InviciblePickup : Pickup
{
    private const float LowestCutoff = 1500;
    private const float CircleSeconds = 0.25f;

    /// <summary>The radius of <see cref="attractCircle"/> at scale 1.</summary>
    private const float CircleRadius = 4;

    private const float SwellSeconds = 0.125f;
    private const float ShrinkSeconds = 0.0625f;

    /// <summary>How quickly the blinking speeds up.</summary>
    public float coefClignottant = 5;

    public LayerMask layerCoins;

    /// <summary>How many hertz it takes off the music.</summary>
    public float musicCutoffDelta = 3500;

    /// <summary>How many hertz it takes off the effects.</summary>
    public float sfxCutoffDela = 3000;

    /// <summary>Shows the reach of the pull that a tap on the hero starts.</summary>
    public required Sprite attractCircle;

    public required Sprite bubbleSprite;
    public Sound? expandSound;
    public float expandVolume = 1;

    private float clignottant;
    /// <summary>
    /// The cutoffs from before the pick; null while there is nothing to put back.
    /// </summary>
    private (float Music, float Effects)? clearCutoffs;

    protected override void OnActivate()
    {
        base.OnActivate();
        attractCircle.Visible = false;
        bubbleSprite.Owner.Scale = Vector2.One;
        EndWeakEffect();
    }

    protected override void OnFirstFrame() => Mediator.current.Subscribe<TouchPlayer>(AttractAllCoins);

    protected override void OnDeactivate() => RestoreSound();

    protected override void OnPick()
    {
        // Must be found before the base call, which adds this bubble's time to the one already
        // carried. With 3 seconds left there and 10 here, the hero is then invincible for 13.
        var carried = CarriedTwin ?? this;
        base.OnPick();
        Hero.SetInvincible(carried.timeToLive);
        Hero.isActiveShield = true;

        if (Talents.shieldDef >= 1)
            Hero.rotatingShield.CreateShield(Maths.Round(Talents.shieldDefPointValue * Talents.shieldDef));
        if (Talents.shieldAtk >= 1)
        {
            var wishBonus = Hero.HasLastWish() ? Talents.lastWishDef / 2 : 0;
            LevelManager.reduceEnemyDefense = Maths.Round(Talents.shieldAtkPointValue * Talents.shieldAtk) - wishBonus;
        }
    }

    protected override void PickEffect()
    {
        base.PickEffect();
        // Pick skips this for a bubble that was put away at once, so a second one does not save
        // cutoffs that the first has already lowered.
        clearCutoffs = (Audio.Music.LowPass, Audio.Effects.LowPass);
        // With the default delta a cutoff of 20000 drops to 16500, while one of 4000 stops at the
        // floor of 1500.
        Audio.Music.LowPass = MathF.Max(LowestCutoff, Audio.Music.LowPass - musicCutoffDelta);
        Audio.Effects.LowPass = MathF.Max(LowestCutoff, Audio.Effects.LowPass - sfxCutoffDela);
    }

    protected override void WeakEffect()
    {
        // The square of the time makes the blinking quicken: with a coefficient of 5 the alpha
        // starts at 1 and first reaches 0 after about 0.56 seconds, then crosses it again at about
        // 0.97.
        bubbleSprite.Tint = bubbleSprite.Tint.WithAlpha(MathF.Cos(coefClignottant * clignottant * clignottant));
        clignottant += TimeManager.deltaTime;
    }

    protected override void EndWeakEffect()
    {
        clignottant = 0;
        bubbleSprite.Tint = bubbleSprite.Tint.WithAlpha(1);
    }

    protected override void DespawnEffect()
    {
        base.DespawnEffect();
        RestoreSound();
        EndWeakEffect();
    }

    protected override void OnDespawn()
    {
        base.OnDespawn();
        // The shield stays up if another bubble is still carried.
        Hero.isActiveShield = CarriedTwin is not null;
    }

    private void RestoreSound()
    {
        if (clearCutoffs is { } cutoffs)
            (Audio.Music.LowPass, Audio.Effects.LowPass) = cutoffs;
        // Cleared so that the deactivation that follows does not write old values over newer ones.
        clearCutoffs = null;
    }

    private void AttractAllCoins(TouchPlayer touch)
    {
        var radius = Talents.buffPower * 1.5f + 5;
        Hero.AttractCoins(radius, layerCoins);
        LevelCamera.ShakeScreen(1, CircleSeconds);
        Run(AttractCircle(radius));
        Run(ExpandBubble());
    }

    private IEnumerator<Wait> AttractCircle(float circleSize)
    {
        attractCircle.Visible = true;
        for (var fade = CircleSeconds; fade > 0; fade -= TimeManager.deltaTime)
        {
            // The logarithm takes the alpha from 1 down to 0 when about 37% of the time is left,
            // before the circle has shrunk away.
            attractCircle.Tint = attractCircle.Tint.WithAlpha(1 + MathF.Log(fade / CircleSeconds));
            // For a reach of 8 the scale starts at 8 / 4 = 2 and falls evenly towards 0.
            attractCircle.Owner.Scale = new Vector2(circleSize / CircleRadius * fade / CircleSeconds);
            yield return Wait.Frame;
        }

        attractCircle.Visible = false;
    }

    private IEnumerator<Wait> ExpandBubble()
    {
        soundSource?.VaryPitch();
        soundSource?.PlayOneShot(expandSound, expandVolume);
        for (var time = 0f; time < SwellSeconds + ShrinkSeconds; time += TimeManager.deltaTime)
        {
            // Rises from 0 to 1 in an eighth of a second and falls back twice as fast: at 0.15625
            // seconds it is 0.5, a scale of 1.5.
            var swell = time < SwellSeconds ? time / SwellSeconds : 1 - (time - SwellSeconds) / ShrinkSeconds;
            bubbleSprite.Owner.Scale = new Vector2(1 + swell);
            yield return Wait.Frame;
        }

        // Frames seldom land exactly on the end, so the last step may leave some swelling to
        // clear.
        bubbleSprite.Owner.Scale = Vector2.One;
    }
}
