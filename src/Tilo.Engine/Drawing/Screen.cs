namespace Tilo.Engine;

/// <summary>The part of the window that shows the game: all of it, or less with bars where it is too wide or too tall.</summary>
public readonly record struct Screen
{
    public const float NarrowestAspect = 1.55f;
    public const float WidestAspect = 2.65f;

    public Screen(int windowWidth, int windowHeight)
    {
        // A minimised window may report no size at all.
        (windowWidth, windowHeight) = (Math.Max(windowWidth, 2), Math.Max(windowHeight, 1));
        Width = Math.Min(windowWidth, (int)(windowHeight * WidestAspect));
        Height = Math.Min(windowHeight, (int)(windowWidth / NarrowestAspect));
        Corner = new Vector2((windowWidth - Width) / 2, (windowHeight - Height) / 2);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The screen's top left corner, in pixels from the window's.</summary>
    public Vector2 Corner { get; }

    public Vector2 Size => new(Width, Height);

    public float Aspect => (float)Width / Height;

    /// <summary>From screen pixels (y up) to window pixels (y down).</summary>
    internal Matrix3x2 WindowMatrix => new(1, 0, 0, -1, Corner.X, Corner.Y + Height);

    /// <summary>Turns pixels from the window's top left into pixels from the screen's bottom left.</summary>
    public Vector2 FromWindow(Vector2 pixel) => new(pixel.X - Corner.X, Corner.Y + Height - pixel.Y);

    /// <summary>From the world to screen pixels, so that <paramref name="view"/> fills the screen.</summary>
    internal Matrix3x2 Projection(Rect view, bool mirrored)
    {
        var scale = Height / view.Height;
        return Matrix3x2.CreateTranslation(-view.Center)
            * Matrix3x2.CreateScale(mirrored ? -scale : scale, scale)
            * Matrix3x2.CreateTranslation(Size / 2);
    }
}
