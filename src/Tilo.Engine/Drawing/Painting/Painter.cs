using SkiaSharp;

namespace Tilo.Engine;

/// <summary>Draws pictures and coloured shapes in batches. Every transform is y up and leads into <see cref="View"/>.</summary>
public sealed partial class Painter : IDisposable
{
    /// <summary>How often the device's cache is swept of what went out of use, and what counts as out of use.</summary>
    private const int FramesBetweenSweeps = 60;
    private const long UnusedMilliseconds = 3000;

    /// <summary>What the device is made to forget in a frame, once pictures have been released.</summary>
    private const long BytesSweptAFrame = 48L << 20;

    private readonly QuadBatch batch;
    private readonly Atlas atlas = new();

    private GRContext? device;
    private int framesSinceSweep;
    private volatile bool sweepsSoon;

    public Painter()
        : this(QuadBatch.UsualCapacity)
    {
    }

    /// <param name="batchedQuads">
    /// The quads that are drawn in one call at most. A painter for one picture needs few, and holds less.
    /// </param>
    public Painter(int batchedQuads) => batch = new QuadBatch(batchedQuads);

    /// <summary>From the space being drawn (the world, or the screen in pixels) to the canvas's pixels.</summary>
    public Matrix3x2 View { get; set; }

    /// <summary>Multiplies all that is drawn, unless its material is unlit.</summary>
    public Color Light { get; set; } = Color.White;

    internal int DrawCalls => batch.Calls;

    /// <summary>Whether parts of quads that later opaque ones hide are left out. Only a comparison turns it off.</summary>
    internal bool Occludes
    {
        get => batch.Occludes;
        set => batch.Occludes = value;
    }

    internal double PixelsCovered => batch.PixelsCovered;

    internal int AtlasPages => atlas.PageCount;

    private SKCanvas Canvas => batch.Canvas ?? throw new InvalidOperationException("The painter is used outside a frame.");

    /// <param name="canvas">Where to draw until <see cref="End"/>.</param>
    /// <param name="device">The graphics device behind the canvas; null for one in memory.</param>
    public void Begin(SKCanvas canvas, GRRecordingContext? device = null)
    {
        batch.Canvas = canvas;
        this.device = device as GRContext;
        atlas.BeginFrame(device);
        BeginUploads();
    }

    public void End()
    {
        batch.Flush();
        batch.Canvas = null;

        // Left to itself the device keeps every texture that it ever made for a shrinking flare or a passing effect.
        if (device is not null && ++framesSinceSweep >= FramesBetweenSweeps)
        {
            device.PurgeUnusedResources(UnusedMilliseconds);
            framesSinceSweep = 0;
        }

        // A little at a time: a world's textures at 3840x2160 took 25 to 30 ms to let go of, on top of a frame.
        if (device is not null && sweepsSoon)
        {
            device.GetResourceCacheUsage(out _, out var before);
            device.PurgeUnlockedResources(BytesSweptAFrame, preferScratchResources: false);
            device.GetResourceCacheUsage(out _, out var after);
            sweepsSoon = before - after >= BytesSweptAFrame;
        }
    }

    /// <summary>Lets the device forget, a little at each frame's end, the textures of pictures released meanwhile.</summary>
    /// <remarks>Any thread may call it; only the one that draws may touch the device.</remarks>
    internal void SweepSoon() => sweepsSoon = true;

    public void FillRect(Rect area, in Matrix3x2 transform, Color color, Material? material = null) =>
        batch.Add(BrushFor(null, material), area, transform * View, default, Shade(color, material));

    /// <summary>Fills the quad through four corners, given in order around it, blending the colour of each.</summary>
    public void FillQuad(ReadOnlySpan<Vector2> corners, ReadOnlySpan<Color> colors, Material? material = null)
    {
        Span<Vector2> onCanvas = stackalloc Vector2[4];
        Span<uint> shaded = stackalloc uint[4];
        for (var i = 0; i < 4; i++)
        {
            onCanvas[i] = Vector2.Transform(corners[i], View);
            shaded[i] = Shade(colors[i], material);
        }

        batch.Add(BrushFor(null, material), onCanvas, shaded);
    }

    /// <summary>Confines drawing to an area until <see cref="PopClip"/>.</summary>
    public void PushClip(Rect area, in Matrix3x2 transform)
    {
        BeginCanvas(transform).ClipRect(new SKRect(area.Left, area.Bottom, area.Right, area.Top));
        Canvas.ResetMatrix();
    }

    /// <summary>Confines drawing to a path until <see cref="PopClip"/>.</summary>
    public void PushClip(SKPath path, in Matrix3x2 transform)
    {
        BeginCanvas(transform).ClipPath(path, antialias: true);
        Canvas.ResetMatrix();
    }

    public void PopClip() => Restore();

    /// <summary>The raw canvas under a transform, until <see cref="EndCanvas"/>. Text needs a transform that flips y.</summary>
    internal SKCanvas BeginCanvas(in Matrix3x2 transform)
    {
        batch.Flush();
        var m = transform * View;
        Canvas.Save();
        Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        return Canvas;
    }

    internal void EndCanvas() => Restore();

    public void Dispose() => atlas.Dispose();

    /// <summary>Materials that only tint are left out, so that they do not end a batch.</summary>
    private static Brush BrushFor(Texture? texture, Material? material, Wrap wrap = Wrap.None) =>
        new(texture, wrap, material is { NeedsOwnBatch: true } ? material : null);

    private void Restore()
    {
        batch.Flush();
        Canvas.Restore();
    }

    private Color Lit(Color color, Material? material)
    {
        if (material is null)
            return color * Light;

        return material.Lit ? color * material.Color * Light : color * material.Color;
    }

    private uint Shade(Color color, Material? material) => Pack(Lit(color, material));

    private static uint Pack(Color color)
    {
        var channels = Vector4.Clamp(new Vector4(color.A, color.R, color.G, color.B), Vector4.Zero, Vector4.One) * 255.5f;
        return (uint)(int)channels.X << 24 | (uint)(int)channels.Y << 16 | (uint)(int)channels.Z << 8 | (uint)(int)channels.W;
    }
}
