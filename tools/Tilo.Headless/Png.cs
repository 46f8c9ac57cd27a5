/*
 * Draws through a callback onto an off-screen Skia bitmap and returns it as PNG bytes; OfFrame
 * does so for the stage at display size.
 */
using SkiaSharp;

namespace Tilo.Headless;

/// <summary>Makes image files without a window.</summary>
public static class Png
{
    /// <summary>The running stage's present frame.</summary>
    public static byte[] OfFrame() =>
        Render(Platform.Display.Size.Width, Platform.Display.Size.Height, canvas => Graphics.Draw(canvas));

    public static byte[] Render(int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        // Pixels that the callback leaves alone stay transparent.
        canvas.Clear();
        draw(canvas);
        // This is a view of the bitmap's own memory, so the bitmap must outlive the encoding.
        using var pixels = bitmap.PeekPixels();
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        return data.ToArray();
    }
}
