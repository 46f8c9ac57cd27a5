namespace Tilo.Engine;

/// <summary>A drawable's place in one frame's drawing, or that of one of its passes.</summary>
/// <param name="pass">Which pass, or null for all that it draws at once.</param>
internal readonly struct DrawOrder(Drawable drawable, int? pass = null) : IComparable<DrawOrder>
{
    private readonly long rank = ((long)drawable.SortingLayer << 32) + drawable.Order;
    private readonly float depth = drawable.Owner.Depth;
    private readonly int serial = drawable.Serial;

    public Drawable Drawable { get; } = drawable;

    public int? Pass { get; } = pass;

    public int CompareTo(DrawOrder other)
    {
        if (rank != other.rank)
            return rank.CompareTo(other.rank);
        if (Pass != other.Pass)
            return (Pass ?? 0).CompareTo(other.Pass ?? 0);

        return depth != other.depth ? other.depth.CompareTo(depth) : serial.CompareTo(other.serial);
    }
}
