using SkiaSharp;

namespace Tilo.Engine;

/// <summary>Finds room for rectangles on a square page, in rows of a few set heights, left to right.</summary>
internal sealed class RowPacker(int side)
{
    private const int RowStep = 16;

    private readonly List<SKRectI> freeRows = [];
    private int rowsBottom;

    public int Side { get; } = side;

    /// <summary>Null if the page has no room left.</summary>
    public SKRectI? Reserve(int width, int height)
    {
        var rowHeight = (height + RowStep - 1) / RowStep * RowStep;
        var index = freeRows.FindIndex(row => row.Width >= width && row.Height >= height && row.Height <= rowHeight * 3 / 2);
        if (index < 0)
        {
            if (rowsBottom + rowHeight > Side || width > Side)
                return null;

            index = freeRows.Count;
            freeRows.Add(SKRectI.Create(0, rowsBottom, Side, rowHeight));
            rowsBottom += rowHeight;
        }

        var free = freeRows[index];
        freeRows[index] = free with { Left = free.Left + width };
        return SKRectI.Create(free.Left, free.Top, width, height);
    }

    public void Clear()
    {
        freeRows.Clear();
        rowsBottom = 0;
    }
}
