using SkiaSharp;

namespace Tilo.Engine;

/// <summary>
/// How strongly a colour covers each point of a coarse grid, laid over an area as one small texture that blends smoothly
/// between the points. A soft shadow drawn this way costs a few quads, where a mesh of its cells would cost thousands.
/// </summary>
internal sealed class ShadeGrid(int columns, int rows) : IDisposable
{
    private const int BytesPerPoint = 4;

    private readonly byte[] points = new byte[(columns + 1) * (rows + 1) * BytesPerPoint];
    private SKImage? image;
    private Texture? texture;

    /// <summary>The cells across; there is one more point.</summary>
    public int Columns { get; } = columns;

    /// <summary>The cells from bottom to top.</summary>
    public int Rows { get; } = rows;

    /// <summary>The shades as last <see cref="Take"/>n, on the device or in memory.</summary>
    public Texture Texture => texture ??= new Texture(() => image ?? throw new InvalidOperationException("No shades yet."));

    /// <summary>Sets a point's shade, from 0 (clear) to 1 (the full colour), from the bottom left.</summary>
    public void Set(int column, int row, float shade)
    {
        // Premultiplied white, which the colour of the quads then tints.
        var value = (byte)(Math.Clamp(shade, 0, 1) * 255 + 0.5f);
        points.AsSpan(((Rows - row) * (Columns + 1) + column) * BytesPerPoint, BytesPerPoint).Fill(value);
    }

    /// <summary>Whether the point is wholly clear.</summary>
    public bool IsClear(int column, int row) => points[((Rows - row) * (Columns + 1) + column) * BytesPerPoint] == 0;

    /// <summary>Makes the texture show the shades set so far.</summary>
    public void Take()
    {
        Release();
        var info = new SKImageInfo(Columns + 1, Rows + 1, SKColorType.Rgba8888, SKAlphaType.Premul);
        image = SKImage.FromPixelCopy(info, points);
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

    public void Dispose() => Release();
}
