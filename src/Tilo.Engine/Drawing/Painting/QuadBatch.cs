using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tilo.Engine;

/// <summary>Collects quads and hands them to Skia in one call, without garbage.</summary>
/// <remarks>SkiaSharp's own call takes whole arrays only, hence the three direct calls into its native library.</remarks>
internal sealed unsafe partial class QuadBatch
{
    private const string Library = "libSkiaSharp";
    public const int UsualCapacity = 2048;

    private readonly int capacity;
    private readonly Vector2[] positions;
    private readonly Vector2[] texels;
    private readonly uint[] colors;
    private readonly ushort[] indices;
    private readonly SKPaint paint = new() { Color = SKColors.White };
    private Brush brush;
    private int count;
    private SKRectI canvasBounds;

    /// <param name="capacity">The quads handed over in one call at most.</param>
    public QuadBatch(int capacity = UsualCapacity)
    {
        this.capacity = capacity;
        (positions, texels, colors) = (new Vector2[capacity * 4], new Vector2[capacity * 4], new uint[capacity * 4]);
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

    /// <summary>How many calls have been made so far.</summary>
    public int Calls { get; private set; }

    /// <summary>
    /// How many pixels of the canvas all the quads so far have covered, counted again where they overlap; a turned quad's
    /// share that lies off the canvas is taken to be that of the box around it.
    /// </summary>
    public double PixelsCovered { get; private set; }

    /// <summary>Adds the part of a texture in <paramref name="source"/>, upright over <paramref name="area"/>.</summary>
    public void Add(in Brush with, in Rect area, in Matrix3x2 toDevice, in SKRect source, uint color)
    {
        var first = Reserve(with);

        // Each corner on its own, so that areas which share an edge get the very same one.
        positions[first] = Vector2.Transform(area.Min, toDevice);
        positions[first + 1] = Vector2.Transform(new Vector2(area.Right, area.Bottom), toDevice);
        positions[first + 2] = Vector2.Transform(area.Max, toDevice);
        positions[first + 3] = Vector2.Transform(new Vector2(area.Left, area.Top), toDevice);
        CountCovered(first);
        texels[first] = new Vector2(source.Left, source.Bottom);
        texels[first + 1] = new Vector2(source.Right, source.Bottom);
        texels[first + 2] = new Vector2(source.Right, source.Top);
        texels[first + 3] = new Vector2(source.Left, source.Top);
        colors.AsSpan(first, 4).Fill(color);
    }

    /// <summary>Adds a quad of plain colour, blended between its four corners.</summary>
    public void Add(in Brush with, ReadOnlySpan<Vector2> corners, ReadOnlySpan<uint> cornerColors)
    {
        var first = Reserve(with);
        corners.CopyTo(positions.AsSpan(first, 4));
        cornerColors.CopyTo(colors.AsSpan(first, 4));
        CountCovered(first);
    }

    public void Flush()
    {
        if (count == 0 || Canvas is null)
            return;

        paint.Shader = brush.Texture?.ShaderFor(brush.Wrap, brush.Material?.Effect ?? default);
        paint.IsDither = brush.Texture is null && !brush.IsSmooth;
        paint.BlendMode = brush.Material?.Blend == Blend.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        Submit(Canvas);
        paint.Shader = null;
        count = 0;
        Calls++;
    }

    [LibraryImport(Library, EntryPoint = "sk_vertices_make_copy")]
    private static partial nint CopyVertices(
        SKVertexMode mode, int count, Vector2* positions, Vector2* texels, uint* colors, int indexCount, ushort* indices);

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_vertices")]
    private static partial void DrawVertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [LibraryImport(Library, EntryPoint = "sk_vertices_unref")]
    private static partial void FreeVertices(nint vertices);

    private void CountCovered(int first)
    {
        var (a, b, c, d) = (positions[first], positions[first + 1], positions[first + 2], positions[first + 3]);
        var (least, most) = (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        var box = (most - least).X * (most - least).Y;
        var onCanvas = Vector2.Max(
            Vector2.Min(most, new Vector2(canvasBounds.Right, canvasBounds.Bottom))
            - Vector2.Max(least, new Vector2(canvasBounds.Left, canvasBounds.Top)),
            Vector2.Zero);
        if (box > 0)
            PixelsCovered += MathF.Abs(Cross(c - a, d - b)) / 2 * (onCanvas.X * onCanvas.Y / box);
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private int Reserve(in Brush with)
    {
        if (count == capacity || with != brush)
        {
            Flush();
            brush = with;
        }

        return 4 * count++;
    }

    private void Submit(SKCanvas canvas)
    {
        fixed (Vector2* firstPosition = positions, firstTexel = texels)
        fixed (uint* firstColor = colors)
        fixed (ushort* firstIndex = indices)
        {
            var usedTexels = brush.Texture is null ? null : firstTexel;
            var vertices = CopyVertices(
                SKVertexMode.Triangles, count * 4, firstPosition, usedTexels, firstColor, count * 6, firstIndex);
            DrawVertices(canvas.Handle, vertices, SKBlendMode.Modulate, paint.Handle);
            FreeVertices(vertices);
        }
    }
}
