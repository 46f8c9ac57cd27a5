namespace Tilo.Game;

/// <summary>The giant bat. It screams fans of shock waves and calls its swarm; in the dark, a bright light dazzles it.</summary>
public sealed partial class Enemy0303 : Enemy
{
    private const int Scream = 1;
    private const float DegreesPerWave = 12;

    private static readonly Vector2 Mouth = new(-1.25f, 0);

    // Its hover: the height in units, and the pace in radians a game second.
    public float amplitude;
    public float waveFrequence;

    public required Template shockWave;
    public float shockWaveAttackDelay;

    /// <summary>The wing beats that it draws breath for.</summary>
    public int animationToWave = 3;
    public Sound? batScreamSound;
    public float batScreamVolume = 1;

    private float timeMouvement;
    private int currentWave;

    /// <summary>Called by the waving clip, once a wing beat.</summary>
    public void ShockWave()
    {
        if (currentWave == 1)
            myAudio?.PlaySpecificSound(batScreamSound, batScreamVolume, changePitch: true);
        if (currentWave-- > 0)
            return;

        FireFan();
        currentWave = animationToWave;
        myAnim.Set("waving", false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        startPosition.Y = popPosition.Y = CameraManager.HalfHeight - (LevelCamera.yOffset / 2);
        currentWave = animationToWave;
    }

    protected override void OnFrame()
    {
        if (!IsFightOn)
            return;

        base.OnFrame();
        if (popEnemy)
            return;

        Position = startPosition + new Vector2(0, amplitude * MathF.Sin(waveFrequence * timeMouvement));
        if (!stunned && IsInSpotlight())
            Dazzle();
        if (!stunned && !batSwarm.IsLive)
            timeMouvement += TimeManager.deltaTime;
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
        RecallSwarm();
        base.Despawn();
        myAnim.Trigger("dead");
        Arena.HideAll<ShockWave>();
    }

    /// <summary>The fan spans the whole height of the view where the hero is.</summary>
    private void FireFan()
    {
        var up = Arena.AngleTo(Position, CameraManager.cameraUpPosition);
        var down = Arena.AngleTo(Position, CameraManager.cameraDownPosition);
        var count = (int)MathF.Ceiling((down - up) / DegreesPerWave);
        for (var i = 0; i < count; i++)
            Arena.Launch(shockWave, Position + Mouth, Arena.FanAngle(i, count, up, down));
    }
}
