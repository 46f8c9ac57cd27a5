using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Tilo.Engine;

/// <summary>
/// What opaque quads will paint over, so that what they hide of earlier quads need not be filled. It is kept for each
/// column of pixels as the rows covered from the canvas's bottom edge up and from its top edge down, as grounds and bands
/// are; quads are handed to it from the last drawn to the first, so that each meets only what is drawn after it.
/// </summary>
internal sealed class Occlusion
{
    /// <summary>Edges this near a pixel's middle may fall on either side of it, once the rasteriser has rounded them.</summary>
    private const float Doubt = 1 / 64f;

    /// <summary>Far beyond any canvas, and still a whole number of pixels.</summary>
    private const float Far = 1 << 20;

    /// <summary>For each column, the first row of the run covered from the bottom edge; the edge itself if none is.</summary>
    private int[] fromBottom = [];

    /// <summary>For each column, the row just below the run that is covered from the top edge.</summary>
    private int[] fromTop = [];

    private SKRectI canvas;

    /// <summary>Whether nothing is covered yet, so that nothing can be cut.</summary>
    public bool IsClear { get; private set; } = true;

    /// <summary>Forgets all that is covered, for quads on a canvas with these bounds.</summary>
    public void Begin(SKRectI bounds)
    {
        if (IsClear && bounds == canvas)
            return;

        canvas = bounds;
        if (fromBottom.Length < bounds.Width)
            (fromBottom, fromTop) = (new int[bounds.Width], new int[bounds.Width]);
        fromBottom.AsSpan(0, bounds.Width).Fill(bounds.Bottom);
        fromTop.AsSpan(0, bounds.Width).Fill(bounds.Top);
        IsClear = true;
    }

    /// <summary>Notes an area of the canvas that is painted opaque, where it adjoins what is covered from an edge.</summary>
    public void Cover(in SKRect area)
    {
        // Only the pixels whose middles it surely covers.
        var left = Math.Max(MayLast(area.Left) + 1, canvas.Left);
        var right = Math.Min(MayFirst(area.Right) - 1, canvas.Right - 1);
        var (top, bottom) = (MayLast(area.Top) + 1, MayFirst(area.Bottom) - 1);
        if (right < left || bottom < top)
            return;

        IsClear = false;
        var (rise, fall) = (Math.Max(top, canvas.Top), Math.Min(bottom + 1, canvas.Bottom));
        ref var belows = ref fromBottom[left - canvas.Left];
        ref var aboves = ref fromTop[left - canvas.Left];
        var (count, column) = ((nuint)(right - left + 1), (nuint)0);
        if (Vector.IsHardwareAccelerated)
        {
            var (first, past) = (new Vector<int>(top), new Vector<int>(bottom + 1));
            var (risen, fallen) = (new Vector<int>(rise), new Vector<int>(fall));
            for (; column + (nuint)Vector<int>.Count <= count; column += (nuint)Vector<int>.Count)
            {
                var below = Vector.LoadUnsafe(ref belows, column);
                var joinsBelow = Vector.LessThan(first, below) & Vector.GreaterThanOrEqual(past, below);
                Vector.ConditionalSelect(joinsBelow, risen, below).StoreUnsafe(ref belows, column);
                var above = Vector.LoadUnsafe(ref aboves, column);
                var joinsAbove = Vector.LessThanOrEqual(first, above) & Vector.GreaterThan(past, above);
                Vector.ConditionalSelect(joinsAbove, fallen, above).StoreUnsafe(ref aboves, column);
            }
        }

        for (; column < count; column++)
        {
            ref var below = ref Unsafe.Add(ref belows, column);
            if (top < below && bottom + 1 >= below)
                below = rise;
            ref var above = ref Unsafe.Add(ref aboves, column);
            if (top <= above && bottom + 1 > above)
                above = fall;
        }
    }

    /// <summary>
    /// Cuts off the rows of an upright quad that are wholly covered, moving its texels along, and its colours where they
    /// change from one edge to the other (as a sky's do); a quad that is covered all over collapses to a point. One whose
    /// colours change across it, or whose alpha changes, is only ever collapsed, as a new corner could not keep them.
    /// </summary>
    /// <param name="corners">Around the quad from a corner on its lower edge; left as they are unless it is upright.</param>
    public void Trim(Span<Vector2> corners, Span<Vector2> texels, Span<uint> colors)
    {
        var (a, b, c, d) = (corners[0], corners[1], corners[2], corners[3]);
        if (a.Y != b.Y || c.Y != d.Y || a.X != d.X || b.X != c.X || a.X == b.X || a.Y == d.Y)
            return;

        // The pixels whose middles it may cover.
        var (lowest, highest) = (MathF.Max(a.Y, d.Y), MathF.Min(a.Y, d.Y));
        var left = Math.Max(MayFirst(MathF.Min(a.X, b.X)), canvas.Left);
        var right = Math.Min(MayLast(MathF.Max(a.X, b.X)), canvas.Right - 1);
        var (top, bottom) = (Math.Max(MayFirst(highest), canvas.Top), Math.Min(MayLast(lowest), canvas.Bottom - 1));
        if (right < left || bottom < top)
            return;

        // Most quads meet a column that is covered neither up to their bottom nor down to their top right away.
        if (fromBottom[left - canvas.Left] > bottom && fromTop[left - canvas.Left] <= top)
            return;

        var (covered, coveredAbove) = CoveredAll(left - canvas.Left, right - left + 1, top, bottom);
        if (covered <= top || coveredAbove > bottom || coveredAbove >= covered)
        {
            corners.Fill(a);
            return;
        }

        // Corners 0 and 1 share an edge, as do 2 and 3: colours that change only between those edges can be cut anywhere.
        if (colors[0] != colors[1] || colors[2] != colors[3] || colors[0] >> 24 != colors[2] >> 24)
            return;

        if (covered <= bottom)
            MoveEdge(corners, texels, colors, lowest, covered);
        if (coveredAbove > top)
            MoveEdge(corners, texels, colors, highest, coveredAbove);
    }

    /// <summary>
    /// Rows from the first of these down, and above the second, are covered in every column of a span. It stops as soon as
    /// some column is covered neither up to the bottom row nor down to the top one, as then nothing can be cut.
    /// </summary>
    private (int Covered, int CoveredAbove) CoveredAll(int from, int count, int top, int bottom)
    {
        ref var belows = ref fromBottom[from];
        ref var aboves = ref fromTop[from];
        var (covered, coveredAbove, column) = (canvas.Top, canvas.Bottom, (nuint)0);
        if (Vector.IsHardwareAccelerated && count >= Vector<int>.Count)
        {
            var (most, least) = (new Vector<int>(covered), new Vector<int>(coveredAbove));
            var (lowest, highest) = (new Vector<int>(bottom), new Vector<int>(top));
            for (; column + (nuint)Vector<int>.Count <= (nuint)count; column += (nuint)Vector<int>.Count)
            {
                most = Vector.Max(most, Vector.LoadUnsafe(ref belows, column));
                least = Vector.Min(least, Vector.LoadUnsafe(ref aboves, column));
                if (Vector.GreaterThanAny(most, lowest) && Vector.LessThanOrEqualAny(least, highest))
                    return (bottom + 1, top);
            }

            for (var lane = 0; lane < Vector<int>.Count; lane++)
                (covered, coveredAbove) = (Math.Max(covered, most[lane]), Math.Min(coveredAbove, least[lane]));
        }

        for (; column < (nuint)count; column++)
        {
            covered = Math.Max(covered, Unsafe.Add(ref belows, column));
            coveredAbove = Math.Min(coveredAbove, Unsafe.Add(ref aboves, column));
            if (covered > bottom && coveredAbove <= top)
                break;
        }

        return (covered, coveredAbove);
    }

    /// <summary>The first pixel whose middle may lie past an edge.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int MayFirst(float edge) => (int)MathF.Ceiling(MathF.Min(MathF.Max(edge, -Far), Far) - 0.5f - Doubt);

    /// <summary>The last pixel whose middle may lie before an edge.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int MayLast(float edge) => (int)MathF.Floor(MathF.Min(MathF.Max(edge, -Far), Far) - 0.5f + Doubt);

    /// <summary>Moves the corners on one edge to another height, with the texels and colours that they show.</summary>
    private static void MoveEdge(Span<Vector2> corners, Span<Vector2> texels, Span<uint> colors, float edge, float height)
    {
        // The first corner shares a side with the last, and the second with the third.
        MoveCorner(corners, texels, colors, corners[0].Y == edge ? (0, 3) : (3, 0), height);
        MoveCorner(corners, texels, colors, corners[1].Y == edge ? (1, 2) : (2, 1), height);
    }

    private static void MoveCorner(
        Span<Vector2> corners, Span<Vector2> texels, Span<uint> colors, (int Moved, int Other) side, float height)
    {
        var (from, to) = (corners[side.Moved], corners[side.Other]);
        var along = (height - from.Y) / (to.Y - from.Y);
        texels[side.Moved] = Vector2.Lerp(texels[side.Moved], texels[side.Other], along);
        colors[side.Moved] = Blend(colors[side.Moved], colors[side.Other], along);
        corners[side.Moved].Y = height;
    }

    /// <summary>The colour that lies a share of the way from one packed colour to another, each channel rounded.</summary>
    private static uint Blend(uint from, uint to, float along)
    {
        if (from == to)
            return from;

        var blended = 0u;
        for (var shift = 0; shift < 32; shift += 8)
        {
            var (start, end) = ((from >> shift) & 0xFF, (to >> shift) & 0xFF);
            blended |= (uint)MathF.Round(start + (end - (float)start) * along) << shift;
        }

        return blended;
    }
}
