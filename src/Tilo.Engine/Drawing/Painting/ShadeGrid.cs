using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tilo.Engine;

/// <summary>
/// How strongly a colour covers each point of a coarse grid, laid over an area as one small texture that blends smoothly
/// between the points. A soft shadow drawn this way costs a few quads, where a mesh of its cells would cost thousands.
/// </summary>
internal sealed class ShadeGrid : IDisposable
{
    private const int BytesPerPoint = 4;

    // Pinned, so that each frame's copy is made from the same pixels without a wrapper of its own.
    private readonly byte[] points;
    private readonly SKPixmap pixels;
    private SKImage? image;
    private Texture? texture;
    private bool isChanged = true;

    public ShadeGrid(int columns, int rows)
    {
        (Columns, Rows) = (columns, rows);
        points = GC.AllocateArray<byte>((columns + 1) * (rows + 1) * BytesPerPoint, pinned: true);
        var info = new SKImageInfo(columns + 1, rows + 1, SKColorType.Rgba8888, SKAlphaType.Premul);
        pixels = new SKPixmap(info, Marshal.UnsafeAddrOfPinnedArrayElement(points, 0));
    }

    /// <summary>The cells across; there is one more point.</summary>
    public int Columns { get; }

    /// <summary>The cells from bottom to top.</summary>
    public int Rows { get; }

    /// <summary>The shades as last <see cref="Take"/>n, on the device or in memory.</summary>
    public Texture Texture => texture ??= new Texture(() => image ?? throw new InvalidOperationException("No shades yet."));

    /// <summary>Sets a point's shade, from 0 (clear) to 1 (the full colour), from the bottom left.</summary>
    public void Set(int column, int row, float shade)
    {
        // Premultiplied white, which the colour of the quads then tints.
        var value = (byte)(Math.Clamp(shade, 0, 1) * 255 + 0.5f);
        var point = points.AsSpan(((Rows - row) * (Columns + 1) + column) * BytesPerPoint, BytesPerPoint);
        isChanged |= point[0] != value;
        point.Fill(value);
    }

    /// <summary>A point's shade as it is drawn, from 0 to 255.</summary>
    public int ShadeAt(int column, int row) => points[((Rows - row) * (Columns + 1) + column) * BytesPerPoint];

    /// <summary>Makes the texture show the shades set so far; while they stay the same, it stays.</summary>
    public void Take()
    {
        if (image is not null && !isChanged)
            return;

        Release();
        image = SKImage.FromPixelCopy(pixels);
        isChanged = false;
    }

    /// <summary>
    /// The texels between the middles of the corner points of cells, from the bottom left: so that a cell's corner falls
    /// on its point's own colour, and the edge of the grid on the edge of the area.
    /// </summary>
    public SKRect Between(int fromColumn, int fromRow, int toColumn, int toRow) =>
        new(fromColumn + 0.5f, Rows - toRow + 0.5f, toColumn + 0.5f, Rows - fromRow + 0.5f);

    /// <summary>Lets go of the texture until the next <see cref="Take"/>.</summary>
    public void Release()
    {
        texture?.Invalidate();
        image?.Dispose();
        image = null;
    }

    public void Dispose()
    {
        Release();
        pixels.Dispose();
    }
}
