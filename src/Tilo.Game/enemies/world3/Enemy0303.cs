/*
 * Drives the giant bat's choice between scream and swarm, and its dazzling. A scream only starts
 * the waving clip, whose calls to ShockWave count down currentWave until FireFan launches the
 * waves. The swarm runs as a routine, and the bat holds still while that is live or while it is
 * stunned.
 */
namespace Tilo.Game;

/// <summary>The giant bat. It screams fans of shock waves and calls its swarm; in the dark, a bright light dazzles it.</summary>
public sealed partial class Enemy0303 : HoveringEnemy
{
    private const int Scream = 1;
    private const float DegreesPerWave = 12;

    private static readonly Vector2 Mouth = new(-1.25f, 0);

    public required Template shockWave;
    public float shockWaveAttackDelay;

    /// <summary>The wing beats that it draws breath for.</summary>
    public int animationToWave = 3;
    public Sound? batScreamSound;
    public float batScreamVolume = 1;

    private int currentWave;

    protected override bool HoldsStill => stunned || batSwarm.IsLive;

    /// <summary>Called by the waving clip, once a wing beat.</summary>
    public void ShockWave()
    {
        if (currentWave == 1)
            myAudio?.PlaySpecificSound(batScreamSound, batScreamVolume, changePitch: true);
        // The value is compared before it is lowered. From 3, the first three calls return, the
        // third with the scream, and the fourth finds 0, fires and sets the count back to 3.
        if (currentWave-- > 0)
            return;

        FireFan();
        currentWave = animationToWave;
        myAnim.Set("waving", false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        currentWave = animationToWave;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Without the check on stunned, a hero who stays level would pay light and start a new
        // stun in each frame.
        if (IsFightOn && !popEnemy && !stunned && IsInSpotlight())
            Dazzle();
    }

    protected override void ChooseAttack(int attackNumber)
    {
        if (attackNumber == Scream)
        {
            timeToFire += shockWaveAttackDelay;
            myAnim.Set("waving", true);
        }
        else
        {
            timeToFire += batSwarmAttackDelay;
            Run(BatSwarm());
        }
    }

    protected override void Despawn()
    {
        StopRoutines();
        // StopRoutines may have cut BatSwarm off before its own recall, so the swarm is put away
        // here as well.
        RecallSwarm();
        base.Despawn();
        myAnim.Trigger("dead");
        Arena.HideAll<ShockWave>();
    }

    private void FireFan()
    {
        var fan = Fan.DownTo(CameraManager.cameraDownPosition, Position, DegreesPerWave);
        for (var i = 0; i < fan.Count; i++)
            Arena.Launch(shockWave, Position + Mouth, fan[i]);
    }
}
