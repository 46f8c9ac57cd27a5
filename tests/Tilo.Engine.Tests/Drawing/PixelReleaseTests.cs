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

        Parallel.ForEach(images, new ParallelOptions { MaxDegreeOfParallelism = 8 }, PixelRelease.Dispose);
        PixelRelease.WaitUntilGiven();

        Assert.All(images, image => Assert.Equal(IntPtr.Zero, image.Handle));
    }

    [Fact]
    public void WithoutThreadsPixelsAreLetGoOfAtOnce()
    {
        var image = Pixels();

        PixelRelease.Dispose(image);

        Assert.Equal(IntPtr.Zero, image.Handle);
    }

    public void Dispose() => stage.Dispose();

    private static SKImage Pixels()
    {
        using var bitmap = new SKBitmap(8, 8);
        return SKImage.FromPixelCopy(bitmap.Info, bitmap.GetPixels());
    }
}
