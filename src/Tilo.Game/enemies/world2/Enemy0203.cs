/*
 * Chooses between the drake's breath and its egg, and handles its death. For a breath,
 * ChooseAttack sets the "breathing" flag and the clip calls FireBreath, which starts one delayed
 * routine for each puff and another, AnimatorEndBreath, to close the attack. An egg goes straight
 * to EggDrop. Each choice also pushes timeToFire on by the delay for the current mode.
 */
namespace Tilo.Game;

/// <summary>The drake. It hovers over the lava, breathes fans of fire with one gap, and drops eggs that raise a wave.</summary>
public sealed partial class Enemy0203 : HoveringEnemy
{
    private const int Breath = 1;
    private const float DegreesBetweenPuffs = 10;
    private const float MouthX = -1.25f;
    private const float ExhaleSeconds = 0.5f;
    private const float RecoverySeconds = 1;

    /// <summary>So many puffs at each end of the fan are never the missing one.</summary>
    private const int SurePuffs = 2;

    private const float CorpseGravityScale = 0.25f;
    private const float CorpseLift = 100;
    private const float CorpseTorque = 7;

    public required Template firebreath;
    public float fbNormalAttackDelay, fbHardAttackDelay, fbHellAttackDelay;

    /// <summary>The game seconds between two puffs.</summary>
    public float fireBreathBetweenShot;
    public Sound? fireBreathSound;
    public float fireBreathVolume = 1;
    public required JumpFireBall jumpBall;

    private bool isBreathing;

    /// <summary>Called by the clip, once it has drawn breath. The fan sweeps the way that the drake is moving.</summary>
    public void FireBreath()
    {
        // It stays set until a second after the "breathing" flag drops, so a further call from the
        // clip can't lay a second fan over the first.
        if (isBreathing)
            return;

        isBreathing = true;
        myAudio?.PlaySpecificSound(fireBreathSound, fireBreathVolume, changePitch: true);

        var downwards = Fan.DownTo(CameraManager.cameraDownPosition, Position, DegreesBetweenPuffs);
        var fan = IsSinking ? downwards : downwards.Reversed;
        // The upper bound is exclusive: in a fan of 9 the gap is one of 2 to 6, so 0, 1, 7 and 8
        // are fired. The fan needs more than four puffs for there to be a choice.
        var gap = Dice.Range(SurePuffs, fan.Count - SurePuffs);
        for (var i = 0; i < fan.Count && !Hero.isDead; i++)
        {
            // The delay goes by the place in the fan, so the missing puff leaves a pause as well
            // as a hole.
            if (i != gap)
                Run(SingleFireBreath(fan[i], fireBreathBetweenShot * i));
        }

        // With 9 puffs 0.1 seconds apart, the last leaves at 0.8, the flag drops at 1.4 and a new
        // breath is possible from 2.4.
        Run(AnimatorEndBreath(fireBreathBetweenShot * fan.Count + ExhaleSeconds));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        initialEggPosition = eggDrop.LocalPosition;
        eggDrop.Active = lavaWave.Active = false;
    }

    protected override void ChooseAttack(int attackNumber)
    {
        if (attackNumber == Breath)
        {
            timeToFire += ByMode(fbNormalAttackDelay, fbHardAttackDelay, fbHellAttackDelay);
            myAnim.Set("breathing", true);
        }
        else
        {
            timeToFire += ByMode(lwNormalAttackDelay, lwHardAttackDelay, lwHellAttackDelay);
            Run(EggDrop());
        }
    }

    protected override void Despawn()
    {
        StopRoutines();
        base.Despawn();
        // The jumping ball keeps its own clock, which stopping the drake's routines doesn't touch.
        jumpBall.Despawn();
        // MovingLavaWave, which would have hidden the wave at the end of its way, has just been
        // stopped.
        lavaWave.Active = false;
        Arena.HideAll<Firebreath>();
        myAnim.Trigger("dead");

        myRb.GravityScale = CorpseGravityScale;
        myRb.AddForce(Vector2.UnitY * CorpseLift);
        myRb.AddTorque(Dice.Range(-CorpseTorque, CorpseTorque));
    }

    private IEnumerator<Wait> SingleFireBreath(float fireRotation, float delay)
    {
        yield return WaitGameSeconds(delay);
        // The position is read after the delay, so the puff leaves from where the mouth is by
        // then, though its angle was set when the fan was made.
        Arena.Launch(firebreath, Position + new Vector2(MouthX, 0), fireRotation);
    }

    private IEnumerator<Wait> AnimatorEndBreath(float delay)
    {
        yield return WaitGameSeconds(delay);
        myAnim.Set("breathing", false);
        yield return WaitGameSeconds(RecoverySeconds);
        isBreathing = false;
    }
}
