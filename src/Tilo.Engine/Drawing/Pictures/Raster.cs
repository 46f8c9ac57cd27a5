using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tilo.Engine;

/// <summary>Pixels, and the area of their picture that they cover.</summary>
internal sealed class Raster(SKImage image, Rect area) : IDisposable
{
    private Texture? alone;
    private bool isOnDevice;

    public SKImage Image { get; private set; } = image;
    public Rect Area { get; } = area;

    /// <summary>All of the image, in pixels.</summary>
    public SKRect Whole { get; } = SKRect.Create(image.Width, image.Height);

    /// <summary>The atlas page that holds a copy, if one does.</summary>
    public AtlasPage? Page { get; set; }

    /// <summary>Where on that page the copy is.</summary>
    public SKRect Slot { get; set; }

    /// <summary>The pixels as a texture of their own, which can repeat and be of any size.</summary>
    public Texture Alone => alone ??= new Texture(() => Image);

    /// <summary>Copies what is drawn on a bitmap that covers <paramref name="bounds"/>; null if nothing is.</summary>
    public static Raster? Cropped(SKBitmap bitmap, Rect bounds)
    {
        if (FindDrawnPixels(bitmap) is not { } box)
            return null;

        // A clear rim lets the edges of a turned picture blend smoothly.
        box.Inflate(1, 1);
        box.Intersect(bitmap.Info.Rect);
        using var pixels = bitmap.PeekPixels();
        using var cropped = pixels.ExtractSubset(box)!;
        var pixel = bounds.Size / new Vector2(bitmap.Width, bitmap.Height);
        var corner = bounds.Min + new Vector2(box.Left, bitmap.Height - box.Bottom) * pixel;
        return new Raster(SKImage.FromPixelCopy(cropped), Rect.At(corner, new Vector2(box.Width, box.Height) * pixel));
    }

    /// <summary>Hands pixels that no atlas will copy over to the device, so that they are not held twice.</summary>
    public void MoveTo(GRContext device)
    {
        if (isOnDevice)
            return;

        isOnDevice = true;
        if (Image.ToTextureImage(device) is not { } texture)
            return;

        alone?.Invalidate();
        Image.Dispose();
        Image = texture;
    }

    public void Dispose()
    {
        Page?.NoteVacancy(Slot);
        alone?.Invalidate();
        Image.Dispose();
    }

    private static SKRectI? FindDrawnPixels(SKBitmap bitmap)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var width = bitmap.Width;
        SKRectI? box = null;
        for (var y = 0; y * width < pixels.Length; y++)
        {
            var row = pixels.Slice(y * width, width);
            var first = row.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;

            var drawn = new SKRectI(first, y, row.LastIndexOfAnyExcept(0u) + 1, y + 1);
            box = SKRectI.Union(box ?? drawn, drawn);
        }

        return box;
    }
}
