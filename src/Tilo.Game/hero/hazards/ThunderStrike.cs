namespace Tilo.Game;

/// <summary>Lightning that falls ahead of the hero and leaves a fire in his way.</summary>
[HookOrder(Create = AfterBreakable)]
public sealed class ThunderStrike : Component
{
    /// <summary>Its <see cref="explosion"/> switches the collider on when activated, and must not have the last word.</summary>
    private const int AfterBreakable = 1;

    private const float LeastDistance = 7;

    /// <summary>Lets the whirlwind blow the fire out.</summary>
    public required DestroyObject explosion;

    public Sound? audioThunder;
    public float thunderVolume = 0.8f;
    public Sound? audioFire;
    public float fireVolume = 0.8f;

    private bool thunderAppeared;

    /// <summary>The clip calls this when the flames are up.</summary>
    public void FireAppear()
    {
        Get<Collider>().Enabled = true;
        explosion.canExplode = true;

        var myAudio = Get<SoundSource>();
        myAudio.VaryPitch();
        myAudio.Play(audioFire, fireVolume);
    }

    protected override void OnActivate()
    {
        Get<Sprite>().Visible = thunderAppeared = false;
        Get<Collider>().Enabled = false;
        Get<SoundSource>().Volume = thunderVolume;
        explosion.canExplode = false;
    }

    protected override void OnFrame()
    {
        if (!thunderAppeared && Owner.X <= Hero.Owner.X + LeastDistance * MathF.Max(1, Hero.RatioSpeed()))
        {
            Get<Sprite>().Visible = thunderAppeared = true;
            Get<Animator>().Trigger("thunder");
            Get<SoundSource>().PlayOneShot(audioThunder);
        }

        if (Owner.X < CameraManager.cameraStartPosition)
            Get<Animator>().Trigger("end");
    }
}
