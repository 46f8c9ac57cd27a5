namespace Tilo.Engine;

// A frame that only prepares the device, under a curtain, hands it no more new pixels than it can take in a frame.
public sealed partial class Painter
{
    private long? uploadBudget;
    private long uploaded;

    /// <summary>Whether the last frame left out pictures that its budget of new pixels had no room for.</summary>
    internal bool LeftOutUploads { get; private set; }

    /// <summary>From the next frame on, new pictures of at most so many pixels a frame reach the device; null for all.</summary>
    internal void LimitUploads(long? pixels) => uploadBudget = pixels;

    /// <summary>
    /// Hands the device large pictures made behind the curtain of a change of scene, which the next scene is about to
    /// draw, up to so many pixels in this frame.
    /// </summary>
    internal void UploadAhead(long pixels)
    {
        while (device is not null && uploaded < pixels && FreshRasters.TryTake(out var raster))
        {
            if (raster.IsDisposed || raster.IsOnDevice)
                continue;

            raster.MoveTo(device);
            uploaded += (long)(raster.Whole.Width * raster.Whole.Height);
        }
    }

    private void BeginUploads() => (uploaded, LeftOutUploads) = (0, false);

    /// <summary>False if the picture is new to the device and this frame has handed it enough already.</summary>
    private bool MayUpload(Raster raster)
    {
        if (uploadBudget is not { } budget || device is null || atlas.Holds(raster) || raster.IsOnDevice)
            return true;

        var pixels = (long)(raster.Whole.Width * raster.Whole.Height);
        if (uploaded > 0 && uploaded + pixels > budget)
        {
            LeftOutUploads = true;
            return false;
        }

        uploaded += pixels;
        return true;
    }
}
