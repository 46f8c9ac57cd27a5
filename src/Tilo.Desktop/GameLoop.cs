using SkiaSharp;

namespace Tilo.Desktop;

/// <summary>Runs the game in a window until the player leaves.</summary>
internal sealed class GameLoop(GameWindow window, IPlatform platform) : IDisposable
{
    /// <summary>Logged once the first picture is on the screen.</summary>
    public const string StartedLine = "the title is up";

    private const string IconPath = "shared/icon";

    private Speakers? speakers;
    private EventPump? events;
    private FramePacer? pacer;
    private Action<SKCanvas, GRContext>? paint;

    /// <summary>Told where each frame stands. The game has none; the bench times the frames with one.</summary>
    public IFrameWatch? Watch { get; init; }

    public Stage? Stage { get; private set; }

    /// <summary>The hold on the save, which a second start of the game calls on to bring this window forward.</summary>
    public SingleCopy? Copy { get; init; }

    public void Run()
    {
        try
        {
            Open();
            while (!platform.HasQuit)
                ShowFrame();

            // Closing the window saves nothing, but the disk may have room again for a save that it refused.
            _StaticFunction.WriteUnwrittenSave();
        }
        finally
        {
            Dispose();
        }
    }

    /// <summary>Opens the window and shows the title's first frame.</summary>
    public void Open()
    {
        var stage = Stage = TiloGame.CreateStage(platform);
        CheckFonts(stage.Ui.Fonts);
        Allocator.TrimAtEachSwitch(Scenes);
        OpenWindow();
        speakers = new Speakers(stage.Audio);
        events = new EventPump(window, stage, speakers);
        paint = Paint;
        Scenes.SwitchTo(0);

        pacer = new FramePacer();
        ShowFrame();
        platform.WriteLog(StartedLine);
        Scenes.Preload(0);
    }

    /// <summary>Waits for the next frame, then reads the devices, plays the frame and shows it.</summary>
    public void ShowFrame()
    {
        // Events are read after the sleep, so that a press shows in the very next picture.
        float seconds = pacer!.WaitForFrame(window.TargetFrameRate);
        Watch?.Begin();
        events!.Pump();
        if (Copy?.TakeCall() == true)
            window.BringForward();
        Stage!.Frame(seconds);
        window.SetTextEntry(Input.Keyboard.WantsText);
        Watch?.Played();
        window.Draw(paint!);
        Watch?.Shown();
    }

    public void Dispose()
    {
        speakers?.Dispose();
        Stage?.Dispose();
        (speakers, Stage) = (null, null);
    }

    private void Paint(SKCanvas canvas, GRContext device)
    {
        Graphics.Draw(canvas, device);
        Watch?.Submitted();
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
