using SkiaSharp;
using Svg.Skia;

namespace Tilo.Engine;

/// <summary>A picture's pixels, made on demand in steps of density, so that it is sharp at any size.</summary>
internal sealed class PictureRasters(SvgSource source)
{
    // Every second level doubles the density: these two are 8 and 512 pixels to the unit.
    private const int LowestLevel = 6;
    private const int HighestLevel = 18;
    private const float LargestSide = 4096;

    /// <summary>Enlarging by this much does not show, and spares the next level's double memory.</summary>
    private const float Tolerance = 1.05f;

    private readonly Raster?[]?[] parts = new Raster?[]?[HighestLevel + 2];
    private readonly Raster?[] wholes = new Raster?[HighestLevel + 2];
    private readonly float highestDensity = LargestSide / MathF.Max(source.Bounds.Width, source.Bounds.Height);

    /// <summary>A loading scene prepares pictures on other threads while the current one still draws them.</summary>
    private readonly Lock gate = new();

    private SKSvg[]? drawings;

    public bool IsPrepared => drawings is not null;

    private SKSvg[] Drawings => drawings ??= [.. source.Parts.Select((_, part) => SKSvg.CreateFromSvg(source.DocumentOf(part)))];

    /// <summary>Each part, cropped to what it covers; null where it covers nothing.</summary>
    public Raster?[] PartsAt(float pixelsPerUnit)
    {
        var level = LevelFor(pixelsPerUnit);

        // The next finer level looks as good, and spares what shrinks or wobbles from asking for each in turn.
        if ((parts[level] ?? parts[level + 1]) is { } ready)
            return ready;

        lock (gate)
            return parts[level] ??= RasteriseParts(level);
    }

    /// <summary>The figure at rest, over exactly its bounds.</summary>
    public Raster WholeAt(float pixelsPerUnit)
    {
        var level = LevelFor(pixelsPerUnit);
        lock (gate)
            return wholes[level] ?? wholes[level + 1] ?? (wholes[level] = RasteriseWhole(level));
    }

    public void Release()
    {
        using var held = gate.EnterScope();
        foreach (var raster in parts.SelectMany(level => level ?? []).Concat(wholes))
            raster?.Dispose();
        foreach (var drawing in drawings ?? [])
            drawing.Dispose();

        Array.Clear(parts);
        Array.Clear(wholes);
        drawings = null;
    }

    private int LevelFor(float pixelsPerUnit)
    {
        var density = MathF.Min(pixelsPerUnit / Tolerance, highestDensity);
        return Math.Clamp(BitOperations.Log2((uint)(density * density)) + 1, LowestLevel, HighestLevel);
    }

    private Raster?[] RasteriseParts(int level)
    {
        using var bitmap = CreateBitmap(level);
        var rasters = new Raster?[source.Parts.Length];
        for (var part = 0; part < rasters.Length; part++)
        {
            bitmap.Erase(SKColors.Transparent);
            Draw(part, bitmap);
            rasters[part] = Raster.Cropped(bitmap, source.Bounds);
        }

        return rasters;
    }

    private Raster RasteriseWhole(int level)
    {
        using var bitmap = CreateBitmap(level);
        bitmap.Erase(SKColors.Transparent);
        for (var part = 0; part < source.Parts.Length; part++)
        {
            if (!IsHidden(part))
                Draw(part, bitmap);
        }

        return new Raster(SKImage.FromPixelCopy(bitmap.Info, bitmap.GetPixels()), source.Bounds);
    }

    private bool IsHidden(int part) => part >= 0 && (source.Parts[part].IsHidden || IsHidden(source.Parts[part].Parent));

    private SKBitmap CreateBitmap(int level)
    {
        var density = MathF.Min(MathF.Sqrt(1 << level), highestDensity);
        var size = Vector2.Max(Vector2.Round(source.Bounds.Size * density), Vector2.One);
        return new SKBitmap((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
    }

    private void Draw(int part, SKBitmap bitmap)
    {
        if (Drawings[part].Picture is not { } drawing)
            return;

        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(bitmap.Width / drawing.CullRect.Width, bitmap.Height / drawing.CullRect.Height);
        canvas.DrawPicture(drawing);
    }
}
