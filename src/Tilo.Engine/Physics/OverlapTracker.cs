/*
 * Each step measures all colliders, sweeps them for overlapping pairs and compares the result with
 * the pairs kept from the step before. Both lists are sorted by generation, which the binary
 * searches between them rely on. Handlers run only after the sweep is complete.
 */
using System.Runtime.InteropServices;

namespace Tilo.Engine;

/// <summary>Finds what overlaps a trigger by sweeping along x, and reports how that differs from the previous step.</summary>
internal sealed class OverlapTracker(LayerMatrix layers)
{
    private readonly List<Extent> extents = [];

    /// <summary>The left edge of each extent with its place in <see cref="extents"/>, sorted: far less to move than extents.</summary>
    private (float Left, int Index)[] order = [];
    private readonly List<Overlap> found = [];
    private List<Overlap> reported = [];
    private List<Overlap> previous = [];

    public void Step(ReadOnlySpan<Collider> colliders)
    {
        Measure(colliders);
        Sweep(CollectionsMarshal.AsSpan(extents), order.AsSpan(0, extents.Count));
        (previous, reported) = (reported, previous);
        reported.Clear();

        // Exits go first, so that an object that was reused between two steps leaves before it enters again.
        foreach (var overlap in previous)
        {
            if (CollectionsMarshal.AsSpan(found).BinarySearch(overlap) < 0)
                overlap.Report(ContactPhase.Exit);
        }

        foreach (var overlap in found)
        {
            var isOngoing = CollectionsMarshal.AsSpan(previous).BinarySearch(overlap) >= 0;
            // An ongoing pair is kept even if a handler has just switched it off, so that the next
            // step reports its exit. A new pair that died before its enter is dropped and gets no
            // exit. Adding in the order of found keeps this list sorted too.
            if (isOngoing || overlap.IsLive)
                reported.Add(overlap);
            if (overlap.IsLive)
                overlap.Report(isOngoing ? ContactPhase.Stay : ContactPhase.Enter);
        }
    }

    private void Measure(ReadOnlySpan<Collider> colliders)
    {
        extents.Clear();
        if (order.Length < colliders.Length)
            order = new (float, int)[colliders.Length * 2];

        foreach (var collider in colliders)
        {
            var (outline, layer) = (collider.Outline, collider.Owner.Layer);
            // The count before the Add is the place that the extent is about to take.
            order[extents.Count] = (outline.Min.X, extents.Count);
            extents.Add(new Extent(outline.Max.X, layer, layers.MetBy(layer), collider.IsTrigger, collider, outline));
        }

        order.AsSpan(0, extents.Count).Sort();
    }

    private void Sweep(ReadOnlySpan<Extent> all, ReadOnlySpan<(float Left, int Index)> sorted)
    {
        found.Clear();
        for (var i = 0; i < sorted.Length; i++)
        {
            ref readonly var left = ref all[sorted[i].Index];
            // Later entries start no further left, so the first one past the right edge ends the
            // search. An extent from 0 to 2 is tested against those starting at 1 and 2, but not
            // 3.
            for (var j = i + 1; j < sorted.Length && sorted[j].Left <= left.Right; j++)
            {
                ref readonly var right = ref all[sorted[j].Index];
                // One side's mask is enough, because LayerMatrix records each separation for both
                // layers.
                var canMeet = (left.IsTrigger || right.IsTrigger) && left.Meets.Contains(right.Layer);
                if (canMeet && left.Outline.Overlaps(right.Outline))
                    Record(left.Collider, right.Collider);
            }
        }

        // The sweep finds pairs in order of x, but Step searches them by generation.
        CollectionsMarshal.AsSpan(found).Sort();
    }

    private void Record(Collider a, Collider b)
    {
        var (bodyOfA, bodyOfB) = (a.Body, b.Body);
        // Two colliders without a body are not parts of one, hence the null test.
        var arePartsOfOne = a.Owner == b.Owner || (bodyOfA is not null && bodyOfA == bodyOfB);
        if (!arePartsOfOne)
            found.Add(new Overlap(a, bodyOfA, b, bodyOfB));
    }

    private readonly record struct Extent(float Right, Layer Layer, LayerMask Meets, bool IsTrigger, Collider Collider, Outline Outline);
}
