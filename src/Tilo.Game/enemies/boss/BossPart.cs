namespace Tilo.Game;

/// <summary>A part of a boss that takes hits by itself, and so has its own blink and its own moment of invincibility.</summary>
public abstract class BossPart : Component
{
    private const float BlinkPeriod = 0.05f;

    public Material? invincibleMaterial;

    private Material? initialMaterial;
    private Routine? blink;

    public Sprite mySprite => field ??= Get<Sprite>();

    public Body myRb => field ??= Get<Body>();

    public bool invincible => blink is { IsRunning: true };

    protected Animator myAnim => field ??= Get<Animator>();

    protected SoundSource myAudio => field ??= Get<SoundSource>();

    /// <summary>
    /// Makes a hit felt: the part blinks and ignores others for a while, the view shakes and the game stops short.
    /// </summary>
    public void StartInvincibility(float invulnerabilityTime, Hit hit)
    {
        blink?.Stop();
        blink = Run(HurtEffect(invulnerabilityTime));
        hit.ShakeView();
        _StaticFunction.SleepGame(Hit.StopMilliseconds);
    }

    protected override void OnCreate() => initialMaterial = mySprite.Material;

    protected virtual void ShowMaterial(Material? material) => mySprite.Material = material;

    /// <summary>Ends whatever the part is doing, the blink included.</summary>
    protected void Interrupt()
    {
        StopRoutines();
        ShowMaterial(initialMaterial);
    }

    private IEnumerator<Wait> HurtEffect(float hurtingTime)
    {
        for (var elapsed = 0f; elapsed < hurtingTime; elapsed += TimeManager.deltaTime)
        {
            ShowMaterial((int)(elapsed / BlinkPeriod) % 2 == 0 ? invincibleMaterial : initialMaterial);
            yield return Wait.Frame;
        }

        ShowMaterial(initialMaterial);
    }
}
