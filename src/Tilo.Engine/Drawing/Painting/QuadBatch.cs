using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tilo.Engine;

/// <summary>
/// Collects quads and hands them to Skia, a call for each run of quads with the same brush, without garbage. Until then
/// the parts of quads that later opaque ones paint over are cut away, as a software renderer pays for every pixel filled.
/// </summary>
/// <remarks>SkiaSharp's own call takes whole arrays only, hence the three direct calls into its native library.</remarks>
internal sealed unsafe partial class QuadBatch
{
    private const string Library = "libSkiaSharp";
    public const int UsualCapacity = 2048;

    /// <summary>Runs with different brushes that are held back at once, at most.</summary>
    private const int MostRuns = 128;

    private readonly int capacity;
    private readonly Vector2[] positions;
    private readonly Vector2[] texels;
    private readonly uint[] colors;
    private readonly ushort[] indices;

    /// <summary>What each quad paints opaque on the canvas; empty where it paints nothing opaque.</summary>
    private readonly SKRect[] opaque;

    private readonly Run[] runs = new Run[MostRuns];
    private readonly Occlusion occlusion = new();
    private readonly SKPaint paint = new() { Color = SKColors.White };
    private int count;
    private int runCount;
    private SKRectI canvasBounds;

    /// <param name="capacity">The quads held back at most.</param>
    public QuadBatch(int capacity = UsualCapacity)
    {
        this.capacity = capacity;
        (positions, texels, colors) = (new Vector2[capacity * 4], new Vector2[capacity * 4], new uint[capacity * 4]);
        opaque = new SKRect[capacity];
        indices = new ushort[capacity * 6];
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (ushort)(i / 6 * 4 + corners[i % 6]);
    }

    public SKCanvas? Canvas
    {
        get;
        set
        {
            field = value;
            if (value is not null)
                canvasBounds = value.DeviceClipBounds;
        }
    }

    /// <summary>Whether parts of quads that later ones hide are left out. Only a comparison turns it off.</summary>
    public bool Occludes { get; set; } = true;

    /// <summary>How many calls have been made so far.</summary>
    public int Calls { get; private set; }

    /// <summary>
    /// How many pixels of the canvas all the quads so far have covered, counted again where they overlap and after what
    /// was hidden was cut; a turned quad's share that lies off the canvas is taken to be that of the box around it.
    /// </summary>
    public double PixelsCovered { get; private set; }

    /// <summary>Adds the part of a texture in <paramref name="source"/>, upright over <paramref name="area"/>.</summary>
    /// <param name="opaquePart">
    /// Where within the area the texture is surely opaque, if anywhere. Plain colour needs none, as its alpha tells.
    /// </param>
    public void Add(
        in Brush with, in Rect area, in Matrix3x2 toDevice, in SKRect source, uint color, in Rect opaquePart = default)
    {
        var first = Reserve(with);

        // Each corner on its own, so that areas which share an edge get the very same one.
        positions[first] = Vector2.Transform(area.Min, toDevice);
        positions[first + 1] = Vector2.Transform(new Vector2(area.Right, area.Bottom), toDevice);
        positions[first + 2] = Vector2.Transform(area.Max, toDevice);
        positions[first + 3] = Vector2.Transform(new Vector2(area.Left, area.Top), toDevice);
        texels[first] = new Vector2(source.Left, source.Bottom);
        texels[first + 1] = new Vector2(source.Right, source.Bottom);
        texels[first + 2] = new Vector2(source.Right, source.Top);
        texels[first + 3] = new Vector2(source.Left, source.Top);
        colors.AsSpan(first, 4).Fill(color);

        var covers = color >> 24 == byte.MaxValue && Covers(with) && toDevice.M12 == 0 && toDevice.M21 == 0;
        var part = with.Texture is null ? area : opaquePart;
        opaque[first / 4] = covers && part.Width > 0 && part.Height > 0
            ? Bounds(Vector2.Transform(part.Min, toDevice), Vector2.Transform(part.Max, toDevice))
            : SKRect.Empty;
    }

    /// <summary>Adds a quad of plain colour, blended between its four corners.</summary>
    public void Add(in Brush with, ReadOnlySpan<Vector2> corners, ReadOnlySpan<uint> cornerColors)
    {
        var first = Reserve(with);
        corners.CopyTo(positions.AsSpan(first, 4));
        cornerColors.CopyTo(colors.AsSpan(first, 4));

        var isOpaque = Covers(with) && cornerColors.IndexOfAnyExceptInRange(0xFF000000u, uint.MaxValue) < 0;
        var isUpright = corners[0].Y == corners[1].Y && corners[2].Y == corners[3].Y && corners[0].X == corners[3].X
            && corners[1].X == corners[2].X;
        opaque[first / 4] = isOpaque && isUpright ? Bounds(corners[0], corners[2]) : SKRect.Empty;
    }

    /// <summary>Hands over all that is held back. Later quads can no longer hide any part of these.</summary>
    public void Flush()
    {
        if (count == 0 || Canvas is null)
            return;

        if (Occludes)
            LeaveOutHidden();
        for (var run = 0; run < runCount; run++)
        {
            var (brush, first, isHidden) = runs[run];
            var end = run + 1 < runCount ? runs[run + 1].First : count;
            if (isHidden)
                continue;

            paint.Shader = brush.Texture?.ShaderFor(brush.Wrap, brush.Material?.Effect ?? default);
            paint.IsDither = brush.Texture is null && !brush.IsSmooth;
            paint.BlendMode = brush.Material?.Blend == Blend.Additive ? SKBlendMode.Plus
                : IsOpaque(first, end) ? SKBlendMode.Src
                : SKBlendMode.SrcOver;
            Submit(Canvas, brush, first, end - first);
            paint.Shader = null;
            Calls++;
        }

        for (var first = 0; first < count * 4; first += 4)
            CountCovered(first);
        (count, runCount) = (0, 0);
    }

    [LibraryImport(Library, EntryPoint = "sk_vertices_make_copy")]
    private static partial nint CopyVertices(
        SKVertexMode mode, int count, Vector2* positions, Vector2* texels, uint* colors, int indexCount, ushort* indices);

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_vertices")]
    private static partial void DrawVertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [LibraryImport(Library, EntryPoint = "sk_vertices_unref")]
    private static partial void FreeVertices(nint vertices);

    /// <summary>Whether a brush paints opaque where its colour and texture are.</summary>
    private static bool Covers(in Brush brush) =>
        brush.Material is not { } material || material is { Blend: Blend.Normal, Cutoff: <= 0 };

    private static SKRect Bounds(Vector2 corner, Vector2 opposite)
    {
        var (least, most) = (Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
        return new SKRect(least.X, least.Y, most.X, most.Y);
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    /// <summary>From the last quad to the first, cuts each to what the quads after it leave in sight.</summary>
    private void LeaveOutHidden()
    {
        occlusion.Begin(canvasBounds);
        for (var (run, quad, isHidden) = (runCount - 1, count - 1, true); quad >= 0; quad--)
        {
            var first = quad * 4;
            if (!occlusion.IsClear)
                occlusion.Trim(positions.AsSpan(first, 4), texels.AsSpan(first, 4), colors.AsSpan(first, 4));

            if (opaque[quad].Width > 0)
                occlusion.Cover(opaque[quad]);

            // A run that is hidden all over needs no call.
            isHidden &= positions[first] == positions[first + 2];
            if (quad == runs[run].First)
                (runs[run].IsHidden, run, isHidden) = (isHidden, run - 1, true);
        }
    }

    /// <summary>
    /// Whether each quad of a run paints opaque all over what is left of it, as plain colour at full alpha does: then it
    /// replaces what lies beneath without blending, which software GL fills for 2 to 3 percent less of a frame.
    /// </summary>
    private bool IsOpaque(int firstQuad, int endQuad)
    {
        const float Slack = 0.01f;
        for (var quad = firstQuad; quad < endQuad; quad++)
        {
            var (least, most) = BoxOf(quad * 4);
            var solid = opaque[quad];
            var isCut = most.X <= least.X || most.Y <= least.Y;
            if (!isCut && (solid.Width <= 0 || least.X < solid.Left - Slack || least.Y < solid.Top - Slack
                || most.X > solid.Right + Slack || most.Y > solid.Bottom + Slack))
                return false;
        }

        return true;
    }

    /// <summary>The upright box around the quad whose first corner is at <paramref name="first"/>.</summary>
    private (Vector2 Least, Vector2 Most) BoxOf(int first)
    {
        var (a, b, c, d) = (positions[first], positions[first + 1], positions[first + 2], positions[first + 3]);
        return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    private void CountCovered(int first)
    {
        var (a, b, c, d) = (positions[first], positions[first + 1], positions[first + 2], positions[first + 3]);
        var (least, most) = BoxOf(first);
        var box = (most - least).X * (most - least).Y;
        var onCanvas = Vector2.Max(
            Vector2.Min(most, new Vector2(canvasBounds.Right, canvasBounds.Bottom))
            - Vector2.Max(least, new Vector2(canvasBounds.Left, canvasBounds.Top)),
            Vector2.Zero);
        if (box > 0)
            PixelsCovered += MathF.Abs(Cross(c - a, d - b)) / 2 * (onCanvas.X * onCanvas.Y / box);
    }

    private int Reserve(in Brush with)
    {
        if (count == capacity || runCount == MostRuns && with != runs[runCount - 1].Brush)
            Flush();
        if (runCount == 0 || with != runs[runCount - 1].Brush)
            runs[runCount++] = new Run(with, count, IsHidden: false);

        return 4 * count++;
    }

    /// <summary>Quads from the first on that share a brush, up to the next run.</summary>
    private record struct Run(Brush Brush, int First, bool IsHidden);

    private void Submit(SKCanvas canvas, in Brush brush, int first, int quads)
    {
        fixed (Vector2* firstPosition = &positions[first * 4], firstTexel = &texels[first * 4])
        fixed (uint* firstColor = &colors[first * 4])
        fixed (ushort* firstIndex = indices)
        {
            var usedTexels = brush.Texture is null ? null : firstTexel;
            var vertices = CopyVertices(
                SKVertexMode.Triangles, quads * 4, firstPosition, usedTexels, firstColor, quads * 6, firstIndex);
            DrawVertices(canvas.Handle, vertices, SKBlendMode.Modulate, paint.Handle);
            FreeVertices(vertices);
        }
    }
}
