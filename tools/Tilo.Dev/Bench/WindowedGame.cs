/*
 * Runs the shipped game in a real window and measures each frame's time, CPU, garbage and drawing.
 * The constructor opens the window, times a bare backdrop, notes the memory peak and only then
 * loads the menu. From there Frame does the work: it steps the game once, may draw it, and returns
 * the costs as differences between meter readings. The idle measurement and the scene changes are
 * loops around Frame, and Enter picks a world before it changes scene.
 */
using System.Diagnostics;
using SDL;
using SkiaSharp;
using Tilo.Desktop;
using static SDL.SDL3;

namespace Tilo.Dev;

/// <summary>The game in the real window, with its sound mixed and its save in memory, stepped and timed frame by frame.</summary>
internal sealed class WindowedGame : IDisposable
{
    private const int FloorLayers = 5;
    private const string FloorPicture =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1600 900"><rect width="1600" height="900" fill="#58a"/></svg>""";

    private readonly GameWindow window = new();
    private readonly Picture floor = Picture.Parse("floor", FloorPicture);
    private readonly Speakers speakers;
    /// <summary>
    /// Kept as one delegate, since passing the method itself would allocate a new one in each drawn
    /// frame and add to the bytes measured.
    /// </summary>
    private readonly Action<SKCanvas, GRContext> paint;
    /// <summary>
    /// The meters as Paint ends, or as the step ends in a frame that is not drawn, which makes
    /// SubmitMs zero there.
    /// </summary>
    private (double CpuMs, long Bytes) submitted;

    public WindowedGame(Resolution size)
    {
        window.Open();
        // Has to precede the speakers, so that SDL takes its silent driver when they start.
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        Game = new HeadlessGame(
            new HeadlessPlatform(Repository.ContentFolder) { Display = window, Draws = true, UsesThreads = true });
        Allocator.TrimAtEachSwitch(Scenes);
        speakers = new Speakers(Audio);
        paint = Paint;
        // The result is dropped: this first draw makes the graphics driver take its memory before
        // the peak is read. The peak never falls, so reading it after the menu loads would count
        // the game too.
        TimeFloor();
        EmptyMb = Soak.PeakMb;
        Scenes.Load(0);
        window.Apply(size, WindowMode.Windowed);
        Game.SkipHelpSigns();
        Frame();
    }

    public HeadlessGame Game { get; }

    /// <summary>What the runtime, the libraries and the graphics driver took before the game had loaded anything.</summary>
    public double EmptyMb { get; }

    /// <summary>
    /// Bytes count this thread alone; what worker threads allocate is left out.
    /// </summary>
    private static (double CpuMs, long Bytes) Meters => (CpuClock.Milliseconds, GC.GetAllocatedBytesForCurrentThread());

    public FrameCost Frame(bool drawn = true)
    {
        // Queued window events are thrown away before the clock starts, so real input neither
        // reaches the game nor adds to the cost.
        SDL_PumpEvents();
        SDL_FlushEvents((uint)SDL_EventType.SDL_EVENT_FIRST, (uint)SDL_EventType.SDL_EVENT_LAST);
        var (start, before, covered, calls) =
            (Stopwatch.GetTimestamp(), Meters, Graphics.Painter.PixelsCovered, Graphics.Painter.DrawCalls);
        Game.Step();
        var simulated = submitted = Meters;
        if (drawn)
            window.Draw(paint);
        var wholeMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return new FrameCost(
            CpuMs: submitted.CpuMs - before.CpuMs,
            SubmitMs: submitted.CpuMs - simulated.CpuMs,
            Bytes: submitted.Bytes - before.Bytes,
            WholeMs: wholeMs,
            WholeCpuMs: Meters.CpuMs - before.CpuMs,
            Screens: (Graphics.Painter.PixelsCovered - covered) / (Graphics.Screen.Width * Graphics.Screen.Height),
            DrawCalls: Graphics.Painter.DrawCalls - calls);
    }

    /// <summary>The mean garbage of a frame in which the player does nothing, once the screen has settled.</summary>
    public double IdleBytes()
    {
        const int Frames = 400;
        for (var frame = 0; frame < Frames; frame++)
            Frame();
        // Each element plays a frame as it is averaged. Frame reads the meters itself, so the
        // query's own garbage stays out.
        return Enumerable.Range(0, Frames).Average(_ => Frame().Bytes);
    }

    /// <summary>Shows five full-screen layers and nothing else, the least that a picture with a backdrop can cost.</summary>
    public double TimeFloor()
    {
        var start = Stopwatch.GetTimestamp();
        window.Draw(PaintFloor);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Changes scene behind the loading overlay, at the real frame rate, up to the new scene's first picture.</summary>
    public SceneChange ChangeScene(int scene)
    {
        var (left, pacer, watch) = (Scenes.Active, new FramePacer(), Stopwatch.StartNew());
        Graphics.Camera.Run(_StaticFunction.LoadingScene(scene));
        var longestFrameMs = 0.0;
        while (Scenes.Active == left)
        {
            // The step follows the time that really passed: 0.02 s gives 50 frames per second. A
            // wait of 4 s would round to 0, so 1 is the least.
            Game.FramesPerSecond = Math.Max(1, Maths.Round(1 / pacer.WaitForFrame(window.TargetFrameRate)));
            longestFrameMs = Math.Max(longestFrameMs, Frame().WholeMs);
        }
        Game.FramesPerSecond = window.TargetFrameRate;
        // The overlay's fixed time is taken off, leaving what the load itself added.
        return new SceneChange(watch.Elapsed.TotalMilliseconds - _StaticFunction.LoadingOverlaySeconds * 1000, longestFrameMs);
    }

    /// <summary>
    /// World numbers double as scene numbers; 0 is the menu.
    /// </summary>
    public SceneChange Enter(int world, Mode mode)
    {
        EarnedSave.ChooseRestedHero(Progress.currentHero);
        Game.ChooseWorld(world, (int)mode);
        return ChangeScene(world);
    }

    /// <summary>
    /// The window goes last, after all that plays or draws through it.
    /// </summary>
    public void Dispose()
    {
        speakers.Dispose();
        floor.Release();
        Game.Dispose();
        window.Dispose();
    }

    private void Paint(SKCanvas canvas, GRContext device)
    {
        Graphics.Draw(canvas, device);
        submitted = Meters;
    }

    private void PaintFloor(SKCanvas canvas, GRContext device)
    {
        var painter = Graphics.Painter;
        canvas.Clear(SKColors.Black);
        painter.Begin(canvas, device);
        painter.View = Graphics.Screen.WindowMatrix;
        var screen = Rect.At(Vector2.Zero, Graphics.Screen.Size);
        // At half opacity each layer blends with those below, so none can be skipped as hidden.
        for (var layer = 0; layer < FloorLayers; layer++)
            painter.DrawStretched(floor, screen, Matrix3x2.Identity, Color.White.WithAlpha(0.5f));
        painter.End();
    }
}
