using System.Runtime.InteropServices;

namespace Tilo.Engine;

/// <summary>Finds what overlaps a trigger by sweeping along x, and reports how that differs from the previous step.</summary>
internal sealed class OverlapTracker(LayerMatrix layers)
{
    private readonly List<Extent> extents = [];
    private readonly List<Overlap> found = [];
    private List<Overlap> reported = [];
    private List<Overlap> previous = [];

    public void Step(ReadOnlySpan<Collider> colliders)
    {
        Measure(colliders);
        Sweep(CollectionsMarshal.AsSpan(extents));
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
            if (isOngoing || overlap.IsLive)
                reported.Add(overlap);
            if (overlap.IsLive)
                overlap.Report(isOngoing ? ContactPhase.Stay : ContactPhase.Enter);
        }
    }

    private void Measure(ReadOnlySpan<Collider> colliders)
    {
        extents.Clear();
        foreach (var collider in colliders)
        {
            var (outline, layer) = (collider.Outline, collider.Owner.Layer);
            extents.Add(new Extent(outline.Min, outline.Max, layer, layers.MetBy(layer), collider.IsTrigger, collider, outline));
        }

        CollectionsMarshal.AsSpan(extents).Sort();
    }

    private void Sweep(ReadOnlySpan<Extent> sorted)
    {
        found.Clear();
        for (var i = 0; i < sorted.Length; i++)
        {
            ref readonly var left = ref sorted[i];
            for (var j = i + 1; j < sorted.Length && sorted[j].Min.X <= left.Max.X; j++)
            {
                ref readonly var right = ref sorted[j];
                var canMeet = (left.IsTrigger || right.IsTrigger) && left.Meets.Contains(right.Layer);
                if (canMeet && left.Outline.Overlaps(right.Outline))
                    Record(left.Collider, right.Collider);
            }
        }

        CollectionsMarshal.AsSpan(found).Sort();
    }

    private void Record(Collider a, Collider b)
    {
        var (bodyOfA, bodyOfB) = (a.Body, b.Body);
        var arePartsOfOne = a.Owner == b.Owner || (bodyOfA is not null && bodyOfA == bodyOfB);
        if (!arePartsOfOne)
            found.Add(new Overlap(a, bodyOfA, b, bodyOfB));
    }

    private readonly record struct Extent(
        Vector2 Min, Vector2 Max, Layer Layer, LayerMask Meets, bool IsTrigger, Collider Collider, Outline Outline)
        : IComparable<Extent>
    {
        public int CompareTo(Extent other) => Min.X.CompareTo(other.Min.X);
    }
}
