namespace Tilo.Desktop;

/// <summary>Runs the game in a window until the player leaves.</summary>
internal sealed class GameLoop(GameWindow window, DesktopPlatform platform, SingleCopy copy)
{
    /// <summary>Logged once the first picture is on the screen.</summary>
    public const string StartedLine = "the title is up";

    private const string IconPath = "shared/icon";

    public void Run()
    {
        using var stage = TiloGame.CreateStage(platform);
        CheckFonts(stage.Ui.Fonts);
        Allocator.TrimAtEachSwitch(Scenes);
        OpenWindow();
        using var speakers = new Speakers(stage.Audio);
        var events = new EventPump(window, stage, speakers);
        Scenes.SwitchTo(0);

        var pacer = new FramePacer();
        ShowFrame();
        platform.WriteLog(StartedLine);
        Scenes.Preload(0);
        while (!platform.HasQuit)
            ShowFrame();

        // Closing the window saves nothing, but the disk may have room again for a save that it refused.
        _StaticFunction.WriteUnwrittenSave();

        void ShowFrame()
        {
            // Events are read after the sleep, so that a press shows in the very next picture.
            float seconds = pacer.WaitForFrame(window.TargetFrameRate);
            events.Pump();
            if (copy.TakeCall())
                window.BringForward();
            stage.Frame(seconds);
            window.SetTextEntry(Input.Keyboard.WantsText);
            window.Draw(static (canvas, device) => Graphics.Draw(canvas, device));
        }
    }

    /// <summary>Without a font every text would be blank; without the game's own, the system's stand in.</summary>
    private void CheckFonts(FontBook fonts)
    {
        if (!fonts.CanWrite)
            throw new StartupException($"Tilo found no font to write with, neither in {FontBook.Folder} nor on the system: install the Quicksand font or any other.");
        if (!fonts.HasOwnFonts)
            platform.WriteLog($"warning: the game's fonts are missing from {FontBook.Folder}; the system's stand in for them.");
    }

    /// <summary>The driver, the content and the first drawing each take a third of a second, so they go side by side.</summary>
    private void OpenWindow()
    {
        var icon = Content.Load<Picture>(IconPath);
        var content = Content;
        var loading = Task.WhenAll(
            Task.Run(() => content.Load<Template>(TiloGame.ScenePaths[0])),
            Task.Run(() => icon.PrepareFor(GameWindow.IconPixels / icon.Bounds.Width)));
        window.Open();
        loading.GetAwaiter().GetResult();
        window.SetIcon(icon);
    }
}
