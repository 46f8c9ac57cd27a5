using System.Collections.Concurrent;
using SkiaSharp;

namespace Tilo.Engine;

/// <summary>
/// Gives pixels in memory back on another thread. On the thread that draws, those of a scene left at 3840x2160, some
/// 300 to 700 pictures, held the curtain still for 20 to 25 ms. A texture must still be let go of where it is drawn.
/// </summary>
internal static class PixelRelease
{
    private static readonly ConcurrentQueue<SKImage> due = new();
    private static readonly Action drain = Drain;
    private static int isDraining;

    public static void Dispose(SKImage? image)
    {
        if (image is null || image.IsTextureBacked)
        {
            image?.Dispose();
            return;
        }

        due.Enqueue(image);
        if (Interlocked.Exchange(ref isDraining, 1) == 0)
            Platform.RunInBackground(drain);
    }

    private static void Drain()
    {
        do
        {
            while (due.TryDequeue(out var image))
                image.Dispose();
            Volatile.Write(ref isDraining, 0);
        }
        while (!due.IsEmpty && Interlocked.Exchange(ref isDraining, 1) == 0);
    }
}
