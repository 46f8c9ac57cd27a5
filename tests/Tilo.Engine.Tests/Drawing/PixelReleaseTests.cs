/*
 * Checks when PixelRelease frees images: at once, or aside on another thread while IsAside is set
 * and the platform uses threads. IsAside is static, so a test that sets it must clear it again.
 */
using SkiaSharp;

namespace Tilo.Engine.Tests;

public sealed class PixelReleaseTests : IDisposable
{
    private readonly HeadlessPlatform platform = new(new MemoryFolder());
    private readonly Stage stage;

    public PixelReleaseTests() => stage = new Stage(platform, []);

    [Fact]
    public void PixelsHandedOverFromManyThreadsAreAllGivenBackBeforeTheWaitEnds()
    {
        platform.UsesThreads = true;
        var images = Enumerable.Range(0, 2000).Select(_ => Pixels()).ToArray();

        PixelRelease.IsAside = true;
        try
        {
            Parallel.ForEach(images, new ParallelOptions { MaxDegreeOfParallelism = 8 }, PixelRelease.Dispose);
        }
        finally
        {
            // Cleared even if a release throws, or later tests would inherit it.
            PixelRelease.IsAside = false;
        }

        PixelRelease.WaitUntilGiven();

        // SkiaSharp sets the handle to zero when an image is disposed, so this shows that none is
        // left waiting.
        Assert.All(images, image => Assert.Equal(IntPtr.Zero, image.Handle));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void PixelsGoAtOnceOutsideTheReleaseOfASceneOrWithoutThreads(bool usesThreads, bool isAside)
    {
        platform.UsesThreads = usesThreads;
        var image = Pixels();

        PixelRelease.IsAside = isAside;
        PixelRelease.Dispose(image);
        PixelRelease.IsAside = false;

        Assert.Equal(IntPtr.Zero, image.Handle);
    }

    public void Dispose() => stage.Dispose();

    private static SKImage Pixels()
    {
        using var bitmap = new SKBitmap(8, 8);
        // The image gets a copy of the pixels because the bitmap is disposed on return.
        return SKImage.FromPixelCopy(bitmap.Info, bitmap.GetPixels());
    }
}
