using SkiaSharp;

namespace Tilo.Engine;

/// <summary>Gathers small rasters on a few pages as they are first drawn, so that they share one draw call.</summary>
internal sealed class Atlas : IDisposable
{
    private const int LargestRaster = 640;
    private const float MostVacantArea = AtlasPage.Side * AtlasPage.Side / 4f;

    private readonly List<AtlasPage> pages = [];
    private GRRecordingContext? context;

    public int PageCount => pages.Count;

    public static bool Takes(Raster raster) => raster.Whole.Width <= LargestRaster && raster.Whole.Height <= LargestRaster;

    public bool Holds(Raster raster) => raster.Page?.Atlas == this;

    /// <summary>Starts afresh if the pages belong to another device or much of them went with a scene.</summary>
    public void BeginFrame(GRRecordingContext? device)
    {
        var vacantArea = 0f;
        foreach (var page in pages)
            vacantArea += page.VacantArea;

        if (device != context || vacantArea > MostVacantArea)
            Dispose();

        context = device;
    }

    public void Add(Raster raster)
    {
        foreach (var page in pages)
        {
            if (page.TryAdd(raster))
                return;
        }

        pages.Add(new AtlasPage(this, context));
        pages[^1].TryAdd(raster);
    }

    public void Dispose()
    {
        foreach (var page in pages)
            page.Dispose();

        pages.Clear();
    }
}
