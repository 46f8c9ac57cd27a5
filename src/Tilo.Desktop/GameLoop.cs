namespace Tilo.Desktop;

/// <summary>Runs the game in a window until the player leaves.</summary>
internal sealed class GameLoop(GameWindow window, DesktopPlatform platform)
{
    /// <summary>Logged once the first picture is on the screen.</summary>
    public const string StartedLine = "the title is up";

    private const string IconPath = "shared/icon";

    public void Run()
    {
        using var stage = TiloGame.CreateStage(platform);
        using var speakers = new Speakers(stage.Audio);
        var events = new EventPump(window, stage);
        window.SetIcon(Content.Load<Picture>(IconPath));
        Scenes.Load(0);

        var pacer = new FramePacer();
        ShowFrame();
        platform.WriteLog(StartedLine);
        while (!platform.HasQuit)
            ShowFrame();

        void ShowFrame()
        {
            // Events are read after the sleep, so that a press shows in the very next picture.
            float seconds = pacer.WaitForFrame(window.TargetFrameRate);
            events.Pump();
            stage.Frame(seconds);
            window.SetTextEntry(Input.Keyboard.WantsText);
            window.Draw(static (canvas, device) => Graphics.Draw(canvas, device));
        }
    }
}
