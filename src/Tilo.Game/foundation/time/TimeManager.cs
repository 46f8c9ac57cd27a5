namespace Tilo.Game;

/// <summary>The game's own clock: real seconds that stand still in a pause or a hit-stop. Each scene starts it anew.</summary>
[HookOrder(Create = HookOrders.Managers, Frame = HookOrders.GameClock)]
public sealed class TimeManager : Component
{
    /// <summary>While the game runs, bodies, clips and particles go three times as fast as real time.</summary>
    public const float RunningScale = 3;

    /// <summary>The frame rate that the game was first tuned at. A figure once given per frame is this many per second.</summary>
    public const float TunedFrameRate = 60;

    /// <summary>The game seconds that one physics step covers while the game runs.</summary>
    public const float StepSeconds = EngineClock.Step / RunningScale;

    public static float deltaTime { get; private set; }

    public static float time { get; private set; }

    /// <summary>True in a pause, but not in a hit-stop.</summary>
    public static bool paused { get; private set; }

    public static void PauseGame()
    {
        paused = true;
        Clock.Scale = 0;
    }

    public static void ResumeGame()
    {
        paused = false;
        Clock.Scale = RunningScale;
    }

    protected override void OnCreate()
    {
        (deltaTime, time) = (0, 0);
        ResumeGame();
    }

    protected override void OnFrame()
    {
        if (Clock.Scale == 0)
        {
            deltaTime = 0;
            return;
        }

        paused = false;
        deltaTime = Clock.SmoothRealDelta;
        time += deltaTime;
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (!focused)
            UIManager.uiManager?.PauseManager();
    }
}
