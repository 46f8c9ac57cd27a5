using System.Diagnostics;
using System.Runtime;
using SkiaSharp;
using Tilo.Desktop;
using static SDL.SDL3;

namespace Tilo.Dev;

/// <summary>
/// The game's own loop in its real window, paced, reading SDL's events and feeding the speakers as it ships, with its save
/// in memory. Each frame is timed as it runs.
/// </summary>
internal sealed class ShippedLoop : IDisposable, IFrameWatch
{
    private const int FloorLayers = 5;
    private const string FloorPicture =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1600 900"><rect width="1600" height="900" fill="#58a"/></svg>""";

    private readonly GameWindow window = new();
    private readonly GameLoop loop;
    private readonly Picture floor = Picture.Parse("floor", FloorPicture);
    private (long Start, double CpuMs, long Bytes, double Covered, int Calls) begun;
    private (double CpuMs, long Bytes) played, submitted;
    private FrameCost last;

    public ShippedLoop(Resolution size)
    {
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        var platform = new HeadlessPlatform(Repository.ContentFolder) { Display = window, Draws = true, UsesThreads = true };
        loop = new GameLoop(window, platform) { Watch = this };
        loop.Open();
        window.Apply(size, WindowMode.Windowed);
        HeadlessGame.SkipSigns();
        loop.ShowFrame();
    }

    private static (double CpuMs, long Bytes) Meters => (CpuClock.Milliseconds, GC.GetAllocatedBytesForCurrentThread());

    public int FramesPerSecond => window.TargetFrameRate;

    /// <summary>One frame of the loop, waited for as the game waits.</summary>
    public FrameCost Frame()
    {
        loop.ShowFrame();
        return last;
    }

    /// <summary>A frame played at once, for long play in which only memory is watched.</summary>
    public void Hurry(bool drawn)
    {
        SDL_PumpEvents();
        SDL_FlushEvents((uint)SDL.SDL_EventType.SDL_EVENT_FIRST, (uint)SDL.SDL_EventType.SDL_EVENT_LAST);
        loop.Stage!.Frame(1f / window.TargetFrameRate);
        if (drawn)
            window.Draw(static (canvas, device) => Graphics.Draw(canvas, device));
    }

    /// <summary>
    /// The mean garbage of every thread in a frame of the title screen, once it and the menu are ready and the runtime has
    /// done compiling again the code that runs hot: code compiled ahead is, on a thread of the runtime's own that makes a
    /// few hundred bytes as it starts, once and not again.
    /// </summary>
    public double IdleBytes()
    {
        const int Frames = 300, CalmFrames = 120, MostFrames = 1800;
        for (var frame = 0; frame < Frames || Scenes.IsPreparing; frame++)
            Hurry(drawn: true);
        for (var (frame, calm, compiled) = (0, 0, -1L); calm < CalmFrames && frame < MostFrames; frame++)
        {
            Frame();
            var now = JitInfo.GetCompiledMethodCount();
            (calm, compiled) = (now == compiled ? calm + 1 : 0, now);
        }

        var before = GC.GetTotalAllocatedBytes(precise: true);
        for (var frame = 0; frame < Frames; frame++)
            Frame();
        return (GC.GetTotalAllocatedBytes(precise: true) - before) / (double)Frames;
    }

    /// <summary>
    /// Makes the window another size, and shows the menu in it once, as a player sees it before choosing a world: its
    /// first frame makes the window's buffers anew, which is no part of any load that follows.
    /// </summary>
    public void Resize(Resolution size)
    {
        window.Apply(size, WindowMode.Windowed);
        loop.ShowFrame();
    }

    /// <summary>Shows five full-screen layers and nothing else, the least that a picture with a backdrop can cost.</summary>
    public double TimeFloor()
    {
        var start = Stopwatch.GetTimestamp();
        window.Draw(PaintFloor);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Changes scene behind the loading overlay, frame by frame, up to the new scene's first picture.</summary>
    public SceneChange ChangeScene(int scene)
    {
        var (left, watch) = (Scenes.Active, Stopwatch.StartNew());

        // Within the next frame, as a click starts it: the change's first step is part of that frame.
        Graphics.Camera.After(0, () => Graphics.Camera.Run(_StaticFunction.LoadingScene(scene)));
        var frames = new List<double>();
        do
            frames.Add(Frame().WholeMs);
        while (Scenes.Active == left || Scenes.IsLoading);
        var loadMs = watch.Elapsed.TotalMilliseconds - _StaticFunction.LoadingOverlaySeconds * 1000;
        return new SceneChange(scene, window.Size, loadMs, frames.Max(), frames.Median());
    }

    public SceneChange Enter(int world, Mode mode)
    {
        EarnedSave.ChooseRestedHero(Progress.currentHero);
        HeadlessGame.ChooseWorld(world, (int)mode);
        return ChangeScene(world);
    }

    public void Dispose()
    {
        loop.Dispose();
        floor.Release();
        window.Dispose();
    }

    void IFrameWatch.Begin()
    {
        begun = (Stopwatch.GetTimestamp(), CpuClock.Milliseconds,
        GC.GetAllocatedBytesForCurrentThread(), Graphics.Painter.PixelsCovered, Graphics.Painter.DrawCalls);
    }

    void IFrameWatch.Played() => played = Meters;

    void IFrameWatch.Submitted() => submitted = Meters;

    void IFrameWatch.Shown()
    {
        var wholeMs = Stopwatch.GetElapsedTime(begun.Start).TotalMilliseconds;
        last = new FrameCost(
            CpuMs: submitted.CpuMs - begun.CpuMs,
            SubmitMs: submitted.CpuMs - played.CpuMs,
            Bytes: GC.GetAllocatedBytesForCurrentThread() - begun.Bytes,
            WholeMs: wholeMs,
            WholeCpuMs: CpuClock.Milliseconds - begun.CpuMs,
            Screens: (Graphics.Painter.PixelsCovered - begun.Covered) / (Graphics.Screen.Width * Graphics.Screen.Height),
            DrawCalls: Graphics.Painter.DrawCalls - begun.Calls);
    }

    private void PaintFloor(SKCanvas canvas, GRContext device)
    {
        var painter = Graphics.Painter;
        canvas.Clear(SKColors.Black);
        painter.Begin(canvas, device);
        painter.View = Graphics.Screen.WindowMatrix;
        var screen = Rect.At(Vector2.Zero, Graphics.Screen.Size);
        for (var layer = 0; layer < FloorLayers; layer++)
            painter.DrawStretched(floor, screen, Matrix3x2.Identity, Color.White.WithAlpha(0.5f));
        painter.End();
    }
}
