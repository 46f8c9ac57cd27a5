namespace Tilo.Game;

/// <summary>
/// One merged box of ground, in its block's space. One that is upside down is described as its mirror image, standing on
/// the floor, so that floors and ceilings are built and drawn alike.
/// </summary>
/// <param name="Left">Where it begins.</param>
/// <param name="Right">Where it ends.</param>
/// <param name="Top">The height of its surface.</param>
/// <param name="IsPlatform">It floats instead of reaching out of the view.</param>
/// <param name="IsUpsideDown">Its surface faces down.</param>
public readonly record struct Slab(int Left, int Right, float Top, bool IsPlatform, bool IsUpsideDown)
{
    /// <summary>The height of the usual ceiling, which is the mirror image of the usual floor.</summary>
    public const float CeilingHeight = 7;

    /// <summary>Bosses work out where to drop leaves from the middle of a box this deep.</summary>
    private const float Depth = 3;
    private const float PlatformThickness = 0.6f;

    /// <summary>What is solid, the right way up again.</summary>
    public Rect Box
    {
        get
        {
            var bottom = IsPlatform ? Top - PlatformThickness : MathF.Min(Top, 0) - Depth;
            return IsUpsideDown ? new(Left, CeilingHeight - Top, Right, CeilingHeight - bottom) : new(Left, bottom, Right, Top);
        }
    }

    public bool IsFloor => !IsPlatform && !IsUpsideDown;

    public bool IsCeiling => !IsPlatform && IsUpsideDown;

    public bool Covers(int column) => column >= Left && column < Right;
}
