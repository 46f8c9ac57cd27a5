using SkiaSharp;

namespace Tilo.Engine;

/// <summary>
/// One texture on which texts are set as they change, each in a cell of its own, so that a frame draws each as two
/// quads among the others instead of having the device set it again. Once full it is wiped, and the texts still shown
/// are set anew as they are next drawn.
/// </summary>
internal sealed class TextPage : IDisposable
{
    public const int Side = 1024;

    /// <summary>A page that fills up again sooner than this after a wipe is too small for the screen, which would have
    /// every text set anew on every frame: until then the texts that find no room are set on the device.</summary>
    private const int FramesBetweenWipes = 60;

    private readonly RowPacker rows = new(Side);
    private SKSurface? surface;
    private SKImage? snapshot;
    private GRRecordingContext? context;
    private int wipedInFrame = -FramesBetweenWipes;

    public TextPage() => Texture = new Texture(() => snapshot ??= surface!.Snapshot());

    public Texture Texture { get; }

    /// <summary>Counts the wipes: a cell reserved before the last one has gone.</summary>
    public int Generation { get; private set; }

    /// <summary>Starts afresh on another device.</summary>
    public void BeginFrame(GRRecordingContext? device)
    {
        if (device != context)
            Dispose();
        context = device;
    }

    /// <summary>
    /// Room for a cell, wiping the page if it is full; null if it was wiped too lately. Anything that still samples the
    /// page must have been handed over first.
    /// </summary>
    public SKRectI? Reserve(int width, int height, int frame)
    {
        if (surface is not null && rows.Reserve(width, height) is { } cell)
            return cell;

        if (surface is not null && frame - wipedInFrame < FramesBetweenWipes)
            return null;

        wipedInFrame = frame;
        Wipe();
        return rows.Reserve(width, height);
    }

    /// <summary>The canvas on which to set a text in a cell just reserved.</summary>
    public SKCanvas Canvas
    {
        get
        {
            // While a snapshot lives, drawing on the surface would copy all of it.
            DropSnapshot();
            return surface!.Canvas;
        }
    }

    public void Dispose()
    {
        DropSnapshot();
        surface?.Dispose();
        surface = null;
        rows.Clear();
        Generation++;
    }

    private void Wipe()
    {
        var info = new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul);
        surface ??= context is null ? SKSurface.Create(info) : SKSurface.Create(context, budgeted: false, info);
        Canvas.Clear(SKColors.Transparent);
        rows.Clear();
        Generation++;
    }

    private void DropSnapshot()
    {
        Texture.Invalidate();
        snapshot?.Dispose();
        snapshot = null;
    }
}
