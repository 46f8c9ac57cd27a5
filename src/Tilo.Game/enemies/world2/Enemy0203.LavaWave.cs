/*
 * Plays the egg attack as one chain of routines. EggDrop lets the egg fall to the splash height,
 * then waits for GrowingLavaWave and MovingLavaWave in turn. Both draw the wave through ShowWave,
 * and lavaWave.Active doubles as the sign that touching the hero hurts him.
 */
namespace Tilo.Game;

// The egg, and the wave that rolls along the bottom of the view from where it fell in.
public sealed partial class Enemy0203
{
    private const float EggTilt = 15;
    private const float EggSplashHeight = 1.5f;
    private const float FirstWaveScale = 0.1f;
    private const float WaveGrowthSeconds = 1;
    private const float LavaWaveMaxHeight = CameraManager.HalfHeight / 2;
    private const float LavaWaveMinHeight = LavaWaveMaxHeight / 2;

    /// <summary>The share of its size that the wave has left at the end of its way.</summary>
    private const float SpentWaveShare = 0.6f;

    public required SceneObject eggDrop;
    public Sound? eggDropSound;
    public float eggDropVolume = 1;

    public required SceneObject lavaWave;
    public float lwNormalAttackDelay, lwHardAttackDelay, lwHellAttackDelay;
    public int lwNormalDamage, lwHardDamage, lwHellDamage;

    // In units a game second.
    public float lwNormalSpeed, lwHardSpeed, lwHellSpeed;

    /// <summary>
    /// Local to the drake, and recorded in OnCreate before an egg has fallen, so that each new egg
    /// starts from the same place under it.
    /// </summary>
    private Vector2 initialEggPosition;

    private float lavaWaveSpeed => ByMode(lwNormalSpeed, lwHardSpeed, lwHellSpeed);

    protected override void OnContactEnter(Contact contact)
    {
        // This holds while the wave grows as well as while it rolls.
        if (!isDead && contact.IsHero && lavaWave.Active)
            HurtByTouch(ByMode(lwNormalDamage, lwHardDamage, lwHellDamage));
    }

    private IEnumerator<Wait> EggDrop()
    {
        (eggDrop.LocalPosition, eggDrop.Rotation) = (initialEggPosition, Dice.Range(-EggTilt, EggTilt));
        eggDrop.Active = true;
        myAudio?.PlaySpecificSound(eggDropSound, eggDropVolume, changePitch: true);
        myAnim.Trigger("lay");
        // The splash height is fixed in the view, so it drops as the camera's offset rises: with a
        // yOffset of 1 the egg vanishes at 0.5.
        while (eggDrop.Y > EggSplashHeight - LevelCamera.yOffset)
            yield return Wait.Frame;

        eggDrop.Active = false;
        // Picked once and handed to both routines, so the wave starts rolling at the size it grew
        // to.
        var fullScale = Dice.Range(LavaWaveMinHeight, LavaWaveMaxHeight);
        yield return Wait.For(GrowingLavaWave(fullScale));
        yield return Wait.For(MovingLavaWave(fullScale));
    }

    private IEnumerator<Wait> GrowingLavaWave(float fullScale)
    {
        for (var elapsed = 0f; elapsed < WaveGrowthSeconds; elapsed += TimeManager.deltaTime)
        {
            // Position.X is read anew each frame, so the growing wave stays under the drake. For a
            // fullScale of 2, it is 1.05 halfway through.
            ShowWave(Position.X, Maths.Lerp(FirstWaveScale, fullScale, elapsed / WaveGrowthSeconds));
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> MovingLavaWave(float fullScale)
    {
        var (from, to) = (Position.X, CameraManager.cameraStartPosition);
        // The start is fixed here, so the drake's later moves don't shift the wave. The speed must
        // be above zero for the loop to end.
        for (var x = from; x > to; x -= lavaWaveSpeed * TimeManager.deltaTime)
        {
            // InverseLerp runs from 0 at the start to 1 at the left end, so halfway along the wave
            // has 0.8 of its full scale.
            ShowWave(x, fullScale * Maths.Lerp(1, SpentWaveShare, Maths.InverseLerp(from, to, x)));
            yield return Wait.Frame;
        }

        lavaWave.Active = false;
    }

    private void ShowWave(float x, float scale)
    {
        (lavaWave.Position, lavaWave.Scale) = (new Vector2(x, CameraManager.cameraDownPosition), new Vector2(scale));
        // Shown after it is placed, so that it doesn't appear where the last wave ended.
        lavaWave.Active = true;
    }
}
