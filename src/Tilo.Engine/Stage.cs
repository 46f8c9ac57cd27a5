namespace Tilo.Engine;

/// <summary>The running engine: one of each subsystem, and the order in which they make a frame.</summary>
public sealed class Stage : IDisposable
{
    private static Stage? current;

    /// <param name="platform">Everything outside the game.</param>
    /// <param name="scenePaths">The content path of each scene, by index.</param>
    public Stage(IPlatform platform, IReadOnlyList<string> scenePaths)
    {
        current = this;
        Platform = platform;
        Log = new Logger(platform);
        Dice = new DiceCup(platform.Seed);
        CosmeticDice = new DiceCup(~platform.Seed);
        Content = new ContentLibrary(platform.ContentFolder);
        Scenes = new SceneDirector(scenePaths);
    }

    public static Stage Current => current ?? throw new InvalidOperationException("No stage is running.");

    public IPlatform Platform { get; }

    public Logger Log { get; }

    public DiceCup Dice { get; }

    public DiceCup CosmeticDice { get; }

    public ContentLibrary Content { get; }

    public InputState Input { get; } = new();

    public EngineClock Clock { get; } = new();

    public SceneDirector Scenes { get; }

    public PhysicsWorld Physics { get; } = new();

    public Mixer Audio { get; } = new();

    public Renderer Graphics { get; } = new();

    public WidgetSystem Ui { get; } = new();

    public EmitterSystem Emitters { get; } = new();

    internal Roster<Animator> Animators { get; } = new();

    internal HookRunner Hooks { get; } = new();

    internal Scheduler Scheduler { get; } = new();

    /// <summary>Advances the game by one frame that took <paramref name="realSeconds"/>.</summary>
    public void Frame(float realSeconds)
    {
        Input.BeginFrame();
        Clock.Advance(realSeconds);
        Audio.Advance(Clock.RealDelta);
        Scenes.FinishLoad();
        Hooks.RunFirstFrames();

        while (Clock.BeginStep())
        {
            Hooks.Run(Hook.PhysicsStep);
            Physics.Step(EngineClock.Step, Clock.StepsLeft + 1);
            Scheduler.ResumeAfterStep();
            Clock.EndStep();
        }

        Physics.Interpolate(Clock.StepFraction);
        Ui.SendEvents();
        Hooks.Run(Hook.Frame);
        Scheduler.RunFrame();
        foreach (var animator in Animators)
            Faults.Contain(animator, static playing => playing.Advance());
        Emitters.Advance();
        Hooks.Run(Hook.AfterFrame);
        Hooks.Run(Hook.WatchView);
        Scenes.RemovePending();
        Hooks.RunFirstFrames();
        Scenes.FinishLoadLate();
        Ui.Arrange();
        Audio.Publish();
    }

    /// <summary>Tells the game that its window gained or lost the focus.</summary>
    public void SetFocus(bool focused)
    {
        Input.HasFocus = focused;
        if (!focused)
        {
            Input.ReleaseAll();
            Ui.CallOffClick();
        }

        Hooks.Run(focused ? Hook.FocusGained : Hook.FocusLost);
    }

    public void Dispose()
    {
        Scenes.UnloadAll();
        Content.ReleaseAllBut([]);
        // Pixels still being given back on another thread when the process ends would be torn from under it.
        PixelRelease.WaitUntilGiven();
        Graphics.Dispose();
        current = null;
    }
}
