using SkiaSharp;
using Svg.Skia;

namespace Tilo.Engine;

/// <summary>A picture's pixels, made on demand in steps of density, so that it is sharp at any size.</summary>
internal sealed class PictureRasters
{
    public const int LevelsPerDoubling = 4;

    /// <summary>512 pixels to the unit.</summary>
    public const int HighestLevel = 9 * LevelsPerDoubling;

    /// <summary>8 pixels to the unit.</summary>
    private const int LowestLevel = 3 * LevelsPerDoubling;

    private const float LargestSide = 4096;

    /// <summary>Enlarging by this much does not show, and spares the next level's memory.</summary>
    private const float Tolerance = 1.05f;

    private static int madeInBackground;

    private readonly SvgSource source;
    private readonly float highestDensity;
    private readonly Lock gate = new();
    private SKPicture?[]? drawings;

    public PictureRasters(SvgSource source)
    {
        this.source = source;
        highestDensity = LargestSide / MathF.Max(source.Bounds.Width, source.Bounds.Height);
        Parts = new RasterLadder<Raster?[]>(gate, RasteriseParts);
        Whole = new RasterLadder<Raster>(gate, RasteriseWhole);
    }

    /// <summary>Each part, cropped to what it covers; null where it covers nothing.</summary>
    public RasterLadder<Raster?[]> Parts { get; }

    /// <summary>The figure at rest, over exactly its bounds.</summary>
    public RasterLadder<Raster> Whole { get; }

    public bool IsPrepared => drawings is not null;

    /// <summary>Whether levels that a picture was drawn without are still being made on other threads.</summary>
    public static bool AreAnyMade => Volatile.Read(ref madeInBackground) > 0;

    // Only the recorded drawing is kept, as the document behind it is many times larger.
    private SKPicture?[] Drawings =>
        drawings ??= [.. source.Parts.Select((_, part) => SKSvg.CreateFromSvg(source.DocumentOf(part)).Picture)];

    public void Release()
    {
        using var held = gate.EnterScope();
        foreach (var raster in Parts.TakeAll().SelectMany(level => level).Concat(Whole.TakeAll()))
            raster?.Dispose();
        foreach (var drawing in drawings ?? [])
            drawing?.Dispose();
        drawings = null;
    }

    /// <summary>Makes something on another thread, counted in <see cref="AreAnyMade"/> until it is done.</summary>
    public static void MakeInBackground(Action make)
    {
        Interlocked.Increment(ref madeInBackground);
        Platform.RunInBackground(() =>
        {
            try
            {
                make();
            }
            finally
            {
                Interlocked.Decrement(ref madeInBackground);
            }
        });
    }

    public int LevelFor(float pixelsPerUnit)
    {
        var density = MathF.Min(pixelsPerUnit / Tolerance, highestDensity);
        return Math.Clamp((int)MathF.Ceiling(MathF.Log2(density) * LevelsPerDoubling), LowestLevel, HighestLevel);
    }

    private Raster?[] RasteriseParts(int level)
    {
        using var bitmap = CreateBitmap(level);
        var rasters = new Raster?[source.Parts.Length];
        for (var part = 0; part < rasters.Length; part++)
        {
            bitmap.Erase(SKColors.Transparent);
            Draw(part, bitmap);
            if ((rasters[part] = Raster.Cropped(bitmap, source.Bounds)) is { } raster)
                FreshRasters.Note(raster);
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

        var whole = Raster.Uncropped(bitmap, source.Bounds);
        FreshRasters.Note(whole);
        return whole;
    }

    private bool IsHidden(int part) => part >= 0 && (source.Parts[part].IsHidden || IsHidden(source.Parts[part].Parent));

    private SKBitmap CreateBitmap(int level)
    {
        var density = MathF.Min(float.Exp2((float)level / LevelsPerDoubling), highestDensity);
        var size = Vector2.Max(Vector2.Round(source.Bounds.Size * density), Vector2.One);
        return new SKBitmap((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
    }

    private void Draw(int part, SKBitmap bitmap)
    {
        if (Drawings[part] is not { } drawing)
            return;

        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(bitmap.Width / drawing.CullRect.Width, bitmap.Height / drawing.CullRect.Height);
        canvas.DrawPicture(drawing);
    }
}
