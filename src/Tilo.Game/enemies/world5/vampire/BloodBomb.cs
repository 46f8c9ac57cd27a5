/*
 * Grows while it falls and bursts once it is below the water line, one unit above the bottom of
 * the view. OnFrame drives it all, with hasExploded dividing the fall from the wait for the sound
 * to end.
 */
namespace Tilo.Game;

/// <summary>Harmless as it falls, it bursts on the water into a half circle of droplets.</summary>
public sealed class BloodBomb : AttackObject
{
    public float growingTime = 0.5f;
    public int numberOfDroplets = 8;
    public required Template bloodDroplet;
    public required Particles splash;
    public Sound? dropingSound, explodingSound;
    public float dropingSoundVolume = 1, explodingSoundVolume = 1;

    private float currentTime;
    private bool hasExploded;

    private static float waterHeight => CameraManager.cameraDownPosition + 1;

    protected override void OnActivate()
    {
        (currentTime, hasExploded, Owner.Scale) = (0, false, Vector2.Zero);
        Get<SoundSource>().PlayVaried(dropingSound, dropingSoundVolume);
    }

    protected override void OnFrame()
    {
        if (TimeManager.paused || Hero.isDead)
            return;

        Owner.Scale = new Vector2(Maths.Clamp01(currentTime / growingTime));
        currentTime += TimeManager.deltaTime;
        // Following the flag each frame also brings the sprite back when a bomb is activated
        // again.
        Get<Sprite>().Visible = !hasExploded;
        if (!hasExploded && Position.Y < waterHeight)
            Explosion();
        else if (hasExploded && !Get<SoundSource>().IsPlaying)
            Despawn();
    }

    private void Explosion()
    {
        hasExploded = true;
        Get<SoundSource>().PlayVaried(explodingSound, explodingSoundVolume);
        splash.Play();
        // The indices 0 and 9 of a count of 10 are left out when there are 8 droplets.
        for (var droplet = 1; droplet <= numberOfDroplets; droplet++)
            Arena.Launch(bloodDroplet, Position, Arena.FanAngle(droplet, numberOfDroplets + 2, 0, -180));
    }
}
