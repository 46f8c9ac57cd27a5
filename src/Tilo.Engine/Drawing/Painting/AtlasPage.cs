using SkiaSharp;

namespace Tilo.Engine;

/// <summary>One large texture that is filled with rasters, row by row.</summary>
internal sealed class AtlasPage : IDisposable
{
    public const int Side = 2048;

    /// <summary>Each raster's edge is drawn out this far, so that filtering never picks up its neighbour.</summary>
    private const int Gutter = 1;

    private const int RowStep = 16;

    private readonly SKSurface surface;
    private readonly List<SKRectI> freeRows = [];
    private readonly List<Raster> residents = [];
    private SKImage? snapshot;
    private int rowsBottom;

    public AtlasPage(Atlas atlas, GRRecordingContext? context)
    {
        var info = new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul);
        surface = context is null ? SKSurface.Create(info) : SKSurface.Create(context, budgeted: false, info);
        Atlas = atlas;
        Texture = new Texture(() => snapshot ??= surface.Snapshot());
    }

    /// <summary>Null once the page has been thrown away.</summary>
    public Atlas? Atlas { get; private set; }

    public Texture Texture { get; }

    /// <summary>The pixels still taken by rasters that have been released.</summary>
    public float VacantArea { get; private set; }

    public bool TryAdd(Raster raster)
    {
        if (Reserve((int)raster.Whole.Width + 2 * Gutter, (int)raster.Whole.Height + 2 * Gutter) is not { } cell)
            return false;

        // While a snapshot lives, drawing on the surface would copy all of it.
        DropSnapshot();
        var slot = SKRect.Inflate(cell, -Gutter, -Gutter);
        using var shader = raster.Image.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(slot.Left, slot.Top));
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawRect(cell, paint);
        raster.Page = this;
        raster.Slot = slot;
        residents.Add(raster);
        raster.LeavePixelsToPage();
        return true;
    }

    public void NoteVacancy(SKRect slot) => VacantArea += slot.Width * slot.Height;

    /// <summary>A copy in memory of the pixels in a slot.</summary>
    public SKImage ReadBack(SKRect slot)
    {
        var area = SKRectI.Round(slot);
        using var pixels = new SKBitmap(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        surface.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, area.Left, area.Top);
        return SKImage.FromPixelCopy(pixels.Info, pixels.GetPixels());
    }

    public void Dispose()
    {
        foreach (var raster in residents)
        {
            if (raster.Page == this)
                raster.TakePixelsBack();
        }

        residents.Clear();
        DropSnapshot();
        surface.Dispose();
        Atlas = null;
    }

    private SKRectI? Reserve(int width, int height)
    {
        var rowHeight = (height + RowStep - 1) / RowStep * RowStep;
        var index = freeRows.FindIndex(row => row.Width >= width && row.Height >= height && row.Height <= rowHeight * 3 / 2);
        if (index < 0)
        {
            if (rowsBottom + rowHeight > Side)
                return null;

            index = freeRows.Count;
            freeRows.Add(SKRectI.Create(0, rowsBottom, Side, rowHeight));
            rowsBottom += rowHeight;
        }

        var free = freeRows[index];
        freeRows[index] = free with { Left = free.Left + width };
        return SKRectI.Create(free.Left, free.Top, width, height);
    }

    private void DropSnapshot()
    {
        Texture.Invalidate();
        snapshot?.Dispose();
        snapshot = null;
    }
}
