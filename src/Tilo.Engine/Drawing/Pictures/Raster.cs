using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tilo.Engine;

/// <summary>Pixels, and the area of their picture that they cover.</summary>
internal sealed class Raster(SKImage image, Rect area) : IDisposable
{
    private readonly Lock gate = new();
    private SKImage? image = image;
    private Texture? alone;
    private bool isOnDevice;

    /// <summary>The pixels. Those that an atlas page holds alone are read back from it.</summary>
    public SKImage Image
    {
        get
        {
            lock (gate)
                return image ??= Page!.ReadBack(Slot);
        }
    }

    public Rect Area { get; } = area;

    /// <summary>All of the image, in pixels.</summary>
    public SKRect Whole { get; } = SKRect.Create(image.Width, image.Height);

    /// <summary>The atlas page that holds a copy, if one does.</summary>
    public AtlasPage? Page { get; set; }

    /// <summary>Where on that page the copy is.</summary>
    public SKRect Slot { get; set; }

    public bool IsDisposed { get; private set; }

    /// <summary>Whether the pixels are held here, and not only on an atlas page.</summary>
    public bool HasOwnPixels => image is not null;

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

        lock (gate)
        {
            alone?.Invalidate();
            image?.Dispose();
            image = texture;
        }
    }

    /// <summary>Lets go of the pixels once an atlas page has its copy, so that they are not held twice.</summary>
    public void LeavePixelsToPage()
    {
        lock (gate)
        {
            // Pixels that are also drawn alone stay, as that texture is made from them.
            if (alone is not null)
                return;

            image?.Dispose();
            image = null;
        }
    }

    /// <summary>Takes the pixels back from a page that is about to go.</summary>
    public void TakePixelsBack()
    {
        lock (gate)
        {
            if (!IsDisposed)
                image ??= Page!.ReadBack(Slot);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            IsDisposed = true;
            Page?.NoteVacancy(Slot);
            alone?.Invalidate();
            image?.Dispose();
            image = null;
        }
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
