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

    /// <summary>The part of the image that holds drawn pixels and a clear rim, in fractions from its bottom left.</summary>
    public Rect Drawn { get; private init; } = new(0, 0, 1, 1);

    /// <summary>
    /// For each of a row of equal strips from left to right, the rows that hold drawn pixels, or bottom over top where none
    /// do; in fractions from the bottom, with a clear rim. Empty where the image is too narrow to be cut.
    /// </summary>
    public (float Bottom, float Top)[] Strips { get; private init; } = [];

    /// <summary>
    /// For each of those strips, a run of rows in which all that the filter reads is opaque, in the same terms: the one
    /// along the bottom edge if there is one, else the one along the top, else the longest.
    /// </summary>
    public (float Bottom, float Top)[] OpaqueStrips { get; private init; } = [];

    /// <summary>Such a run of rows that are opaque all across.</summary>
    public (float Bottom, float Top) OpaqueRows { get; private init; } = (1, 0);

    /// <summary>The greatest alpha in each row of the image, from the top; empty where it was not found.</summary>
    public byte[] RowAlphas { get; private init; } = [];

    /// <summary>The atlas page that holds a copy, if one does.</summary>
    public AtlasPage? Page { get; set; }

    /// <summary>Where on that page the copy is.</summary>
    public SKRect Slot { get; set; }

    public bool IsDisposed { get; private set; }

    /// <summary>Whether the pixels have been handed to the device as a texture of their own.</summary>
    public bool IsOnDevice => isOnDevice;

    /// <summary>Whether the pixels are held here, and not only on an atlas page.</summary>
    public bool HasOwnPixels => image is not null;

    /// <summary>The pixels as a texture of their own, which can repeat and be of any size.</summary>
    public Texture Alone => alone ??= new Texture(() => Image);

    /// <summary>Copies what is drawn on a bitmap that covers <paramref name="bounds"/>; null if nothing is.</summary>
    public static Raster? Cropped(SKBitmap bitmap, Rect bounds)
    {
        if (PixelSpans.DrawnBox(bitmap) is not { } box)
            return null;

        // A clear rim lets the edges of a turned picture blend smoothly.
        box.Inflate(1, 1);
        box.Intersect(bitmap.Info.Rect);
        using var pixels = bitmap.PeekPixels();
        using var cropped = pixels.ExtractSubset(box)!;
        var pixel = bounds.Size / new Vector2(bitmap.Width, bitmap.Height);
        var corner = bounds.Min + new Vector2(box.Left, bitmap.Height - box.Bottom) * pixel;
        return new Raster(SKImage.FromPixelCopy(cropped), Rect.At(corner, new Vector2(box.Width, box.Height) * pixel))
        {
            RowAlphas = PixelSpans.RowAlphas(bitmap, box.Top, box.Bottom),
        };
    }

    /// <summary>Copies all of a bitmap that covers <paramref name="bounds"/>, and notes where it is drawn.</summary>
    public static Raster Uncropped(SKBitmap bitmap, Rect bounds)
    {
        var (width, height) = (bitmap.Width, bitmap.Height);
        var drawn = default(Rect);
        if (PixelSpans.DrawnBox(bitmap) is { } box)
        {
            box.Inflate(1, 1);
            box.Intersect(bitmap.Info.Rect);
            drawn = new Rect(
                (float)box.Left / width, (float)(height - box.Bottom) / height, (float)box.Right / width,
                (float)(height - box.Top) / height);
        }

        var image = SKImage.FromPixelCopy(bitmap.Info, bitmap.GetPixels());
        var (strips, opaqueStrips, opaqueRows) = PixelSpans.Strips(bitmap);
        return new Raster(image, bounds)
        {
            Drawn = drawn,
            Strips = strips,
            OpaqueStrips = opaqueStrips,
            OpaqueRows = opaqueRows,
            RowAlphas = PixelSpans.RowAlphas(bitmap, 0, height),
        };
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
            PixelRelease.Dispose(image);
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

            PixelRelease.Dispose(image);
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
            PixelRelease.Dispose(image);
            image = null;
        }
    }
}
