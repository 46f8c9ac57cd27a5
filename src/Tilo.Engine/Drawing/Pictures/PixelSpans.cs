using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tilo.Engine;

/// <summary>
/// Where a bitmap holds drawn pixels and where opaque ones, found once as it is rasterised: what is clear need not be
/// filled, and what is opaque hides what was drawn before it.
/// </summary>
internal static class PixelSpans
{
    private const int MostStrips = 32, NarrowestStrip = 16;
    private const uint LeastOpaque = 0xFF000000;

    /// <summary>The box around every pixel that is not clear; null if none is.</summary>
    public static SKRectI? DrawnBox(SKBitmap bitmap)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var width = bitmap.Width;
        SKRectI? box = null;
        for (var y = 0; y * width < pixels.Length; y++)
        {
            var row = pixels.Slice(y * width, width);
            var first = row.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;

            var drawn = new SKRectI(first, y, row.LastIndexOfAnyExcept(0u) + 1, y + 1);
            box = SKRectI.Union(box ?? drawn, drawn);
        }

        return box;
    }

    /// <summary>The greatest alpha in each row, from the top: rows that a cut-off hides all across need not be filled.</summary>
    public static byte[] RowAlphas(SKBitmap bitmap, int top, int bottom)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var width = bitmap.Width;
        var alphas = new byte[bottom - top];
        for (var y = top; y < bottom; y++)
            alphas[y - top] = (byte)(Greatest(pixels.Slice(y * width, width)) >> 24);

        return alphas;
    }

    /// <summary>
    /// For each of a row of equal strips, the rows that hold drawn pixels, and a run of rows in which it is opaque wherever
    /// the filter reads it; in fractions from the bottom, bottom over top where there are none. Both are empty where the
    /// bitmap is too narrow to be cut. Also such a run of rows that are opaque all across.
    /// </summary>
    public static ((float Bottom, float Top)[] Drawn, (float Bottom, float Top)[] Opaque, (float Bottom, float Top) OpaqueRows)
        Strips(SKBitmap bitmap)
    {
        var (width, height) = (bitmap.Width, bitmap.Height);
        var count = Math.Min(MostStrips, width / NarrowestStrip);
        count = count < 2 ? 0 : count;
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var (highest, lowest) = (new int[count], new int[count]);
        Array.Fill(highest, height);
        Array.Fill(lowest, -1);
        var (opaque, across) = (new Runs[count], default(Runs));
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            across.Extend(y, IsOpaque(row));

            // A band repeats across, so the filter blends each end of a row with the other.
            var ends = row[width - 1] >= LeastOpaque && row[0] >= LeastOpaque;
            for (var strip = 0; strip < count; strip++)
            {
                // A column to either side, which the filter blends in at the strip's edges.
                var from = Math.Max(0, strip * width / count - 1);
                var to = Math.Min(width, ((strip + 1) * width + count - 1) / count + 1);
                opaque[strip].Extend(y, IsOpaque(row[from..to]) && (from > 0 && to < width || ends));
                if (row[from..to].IndexOfAnyExcept(0u) < 0)
                    continue;

                highest[strip] = Math.Min(highest[strip], y);
                lowest[strip] = y;
            }
        }

        var drawn = new (float Bottom, float Top)[count];
        var solid = new (float Bottom, float Top)[count];
        for (var strip = 0; strip < count; strip++)
        {
            drawn[strip] = lowest[strip] < 0
                ? (1, 0)
                : ((float)Math.Max(0, height - lowest[strip] - 2) / height, (float)Math.Min(height, height - highest[strip] + 1) / height);
            solid[strip] = opaque[strip].Best(height);
        }

        return (drawn, solid, across.Best(height));
    }

    /// <summary>Alpha is the highest byte of a pixel, so the greatest pixel has the greatest alpha.</summary>
    private static uint Greatest(ReadOnlySpan<uint> row)
    {
        var most = Vector<uint>.Zero;
        var whole = row.Length - row.Length % Vector<uint>.Count;
        for (var x = 0; x < whole; x += Vector<uint>.Count)
            most = Vector.Max(most, new Vector<uint>(row[x..]));

        var greatest = 0u;
        for (var lane = 0; lane < Vector<uint>.Count; lane++)
            greatest = Math.Max(greatest, most[lane]);
        foreach (var pixel in row[whole..])
            greatest = Math.Max(greatest, pixel);

        return greatest;
    }

    private static bool IsOpaque(ReadOnlySpan<uint> pixels) => pixels.IndexOfAnyExceptInRange(LeastOpaque, uint.MaxValue) < 0;

    /// <summary>
    /// The run of opaque rows that is worth most to what is drawn before it: the one along the bottom edge, as a band or a
    /// ground stands on it, else the one along the top edge, else the longest.
    /// </summary>
    private struct Runs
    {
        private int start, longestStart, longestEnd, topEnd, bottomStart;
        private bool isIn;

        public void Extend(int row, bool isOpaque)
        {
            if (isOpaque && !isIn)
                start = row;
            if (isOpaque && row + 1 - start > longestEnd - longestStart)
                (longestStart, longestEnd) = (start, row + 1);
            if (isOpaque && start == 0)
                topEnd = row + 1;
            isIn = isOpaque;
            bottomStart = isOpaque ? start : row + 1;
        }

        /// <summary>
        /// In fractions from the bottom, one row short at an end within the bitmap, where the filter blends in the row
        /// beyond; none at all is bottom over top.
        /// </summary>
        public readonly (float Bottom, float Top) Best(int height)
        {
            var (from, to) = bottomStart < height ? (bottomStart, height) : topEnd > 0 ? (0, topEnd) : (longestStart, longestEnd);
            (from, to) = (from == 0 ? 0 : from + 1, to == height ? height : to - 1);
            return to > from ? ((float)(height - to) / height, (float)(height - from) / height) : (1, 0);
        }
    }
}
