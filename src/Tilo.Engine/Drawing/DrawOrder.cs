namespace Tilo.Engine;

/// <summary>A drawable's place in one frame's drawing.</summary>
internal readonly struct DrawOrder(Drawable drawable) : IComparable<DrawOrder>
{
    private readonly long rank = ((long)drawable.SortingLayer << 32) + drawable.Order;
    private readonly float depth = drawable.Owner.Depth;
    private readonly int serial = drawable.Serial;

    public Drawable Drawable { get; } = drawable;

    public int CompareTo(DrawOrder other)
    {
        if (rank != other.rank)
            return rank.CompareTo(other.rank);

        return depth != other.depth ? other.depth.CompareTo(depth) : serial.CompareTo(other.serial);
    }
}
