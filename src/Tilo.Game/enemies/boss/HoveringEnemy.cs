namespace Tilo.Game;

/// <summary>A boss that flies in at mid-height and bobs up and down there.</summary>
public abstract class HoveringEnemy : Enemy
{
    // How far it bobs either way, and its pace in radians a game second.
    public float amplitude;
    public float waveFrequence;

    private float timeMouvement;

    protected bool IsSinking => MathF.Cos(waveFrequence * timeMouvement) < 0;

    /// <summary>While this holds, it hangs still in the air.</summary>
    protected virtual bool HoldsStill => false;

    protected override void OnCreate()
    {
        base.OnCreate();
        popPosition.Y = startPosition.Y = CameraManager.HalfHeight - LevelCamera.yOffset / 2;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!IsFightOn || popEnemy)
            return;

        if (!HoldsStill)
            timeMouvement += TimeManager.deltaTime;
        Position = startPosition + new Vector2(0, amplitude * MathF.Sin(waveFrequence * timeMouvement));
    }
}
