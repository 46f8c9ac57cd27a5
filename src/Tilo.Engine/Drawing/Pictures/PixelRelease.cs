using System.Collections.Concurrent;
using SkiaSharp;

namespace Tilo.Engine;

/// <summary>
/// Gives pixels in memory back on another thread while a scene is let go of. On the thread that draws, those of a scene
/// left at 3840x2160, some 300 to 700 pictures, held the curtain still for 20 to 25 ms. Otherwise they go at once, as a
/// thread's start is garbage, and a texture must be let go of where it is drawn.
/// </summary>
internal static class PixelRelease
{
    private static readonly ConcurrentQueue<SKImage> due = new();
    private static readonly Action drain = Drain;
    private static volatile bool isAside;
    private static int isDraining;
    private static int held;

    /// <summary>Whether pixels let go of from now on go back on another thread, while a scene is released.</summary>
    public static bool IsAside
    {
        set => isAside = value;
    }

    public static void Dispose(SKImage? image)
    {
        if (image is null || !isAside || image.IsTextureBacked)
        {
            image?.Dispose();
            return;
        }

        Interlocked.Increment(ref held);
        due.Enqueue(image);
        if (Interlocked.Exchange(ref isDraining, 1) == 0)
            Platform.RunInBackground(drain);
    }

    /// <summary>
    /// Waits, on a loading thread, until all pixels handed over so far are given back, for a second at most: a scene
    /// prepared while the one left still held them would raise the peak of memory.
    /// </summary>
    public static void WaitUntilGiven() => SpinWait.SpinUntil(() => Volatile.Read(ref held) == 0, millisecondsTimeout: 1000);

    private static void Drain()
    {
        do
        {
            while (due.TryDequeue(out var image))
            {
                image.Dispose();
                Interlocked.Decrement(ref held);
            }

            Volatile.Write(ref isDraining, 0);
        }
        while (!due.IsEmpty && Interlocked.Exchange(ref isDraining, 1) == 0);
    }
}
