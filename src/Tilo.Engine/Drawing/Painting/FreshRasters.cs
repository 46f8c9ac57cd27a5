using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Tilo.Engine;

/// <summary>
/// The large rasters made while a curtain hides the world, which the painter hands to the device a few a frame before any
/// frame draws them: handed over by the frames that first drew them, a world at 3840x2160 kept the window still for a
/// fifth of a second or more.
/// </summary>
internal static class FreshRasters
{
    private static readonly ConcurrentQueue<Raster> made = new();
    private static volatile bool isGathering;

    /// <summary>Whether rasters made from now on are gathered, from the start of a change behind the curtain to its end.</summary>
    public static bool IsGathering
    {
        set
        {
            isGathering = value;
            if (!value)
                made.Clear();
        }
    }

    /// <summary>
    /// Called on any thread as a raster is made. Those that an atlas would take are left to it: placed ahead too, they
    /// filled more pages, and the peak of memory at 1280x720 rose from 350 to 373 MB to 400 to 410 in the runs that measured it.
    /// </summary>
    public static void Note(Raster raster)
    {
        if (isGathering && !Atlas.Takes(raster))
            made.Enqueue(raster);
    }

    public static bool TryTake([NotNullWhen(true)] out Raster? raster) => made.TryDequeue(out raster);
}
