namespace Tilo.Engine;

/// <summary>How a sliced picture is cut along one axis: a border, one or more copies of the middle, the other border.</summary>
internal readonly struct Slicing
{
    private readonly Slice first;
    private readonly Slice middle;
    private readonly Slice last;

    public Slicing(float pictureLength, float firstBorder, float lastBorder, float length, float scale, bool repeat)
    {
        // Borders that do not fit shrink together.
        var borders = firstBorder + lastBorder;
        var borderScale = borders * scale > length && borders > 0 ? length / borders : scale;
        var between = length - borders * borderScale;
        var pattern = pictureLength - borders;
        var copies = repeat && pattern > 0 ? Math.Max(1, (int)MathF.Round(between / (pattern * scale))) : 1;
        var lastShare = lastBorder / pictureLength;
        first = new Slice(0, firstBorder * borderScale, 0, firstBorder / pictureLength);
        middle = new Slice(first.Length, between / copies, first.Share, pattern / pictureLength);
        last = new Slice(first.Length + between, lastBorder * borderScale, 1 - lastShare, lastShare);
        Count = copies + 2;
    }

    public int Count { get; }

    public Slice this[int index] =>
        index == 0 ? first : index == Count - 1 ? last : middle with { Start = middle.Start + (index - 1) * middle.Length };

    /// <summary>Exactly where the next slice starts: a rounding error between two can leave a row of pixels undrawn.</summary>
    public float EndOf(int index) => index == Count - 1 ? last.Start + last.Length : this[index + 1].Start;

    /// <summary>Where a slice is drawn, and which fraction of the picture it shows.</summary>
    public readonly record struct Slice(float Start, float Length, float From, float Share);
}
