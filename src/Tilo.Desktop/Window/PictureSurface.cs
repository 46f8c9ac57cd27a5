using SkiaSharp;

namespace Tilo.Desktop;

/// <summary>A picture as a square SDL image, for the icon and the cursors.</summary>
internal sealed unsafe class PictureSurface : IDisposable
{
    /// <summary>Enough for the parts of one picture. A cursor is first made in play, when the player first presses.</summary>
    private const int BatchedQuads = 64;

    public PictureSurface(Picture picture, int pixels)
    {
        using var bitmap = new SKBitmap(pixels, pixels, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var painter = new Painter(BatchedQuads);
        canvas.Clear();
        painter.Begin(canvas);
        painter.View = new Matrix3x2(1, 0, 0, -1, 0, pixels);
        painter.DrawStretched(picture, new Rect(0, 0, pixels, pixels), Matrix3x2.Identity, Color.White);
        painter.End();

        Handle = SDL_CreateSurface(pixels, pixels, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
        using var drawn = bitmap.PeekPixels();
        drawn.ReadPixels(bitmap.Info.WithAlphaType(SKAlphaType.Unpremul), Handle->pixels, Handle->pitch);
    }

    public SDL_Surface* Handle { get; }

    public void Dispose() => SDL_DestroySurface(Handle);
}
