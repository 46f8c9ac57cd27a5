using SkiaSharp;

namespace Tilo.Engine.Tests;

public sealed class TextPageTests
{
    [Fact]
    public void AFullPageIsWipedForTheNextTextButNotAgainWithinASecond()
    {
        using var page = new TextPage();
        page.BeginFrame(null);
        Assert.NotNull(page.Reserve(600, 600, frame: 1));
        var generation = page.Generation;

        // A screen whose texts need more room than the page would otherwise set them all anew on every frame.
        Assert.Null(page.Reserve(600, 600, frame: 2));
        Assert.Equal(generation, page.Generation);

        Assert.Equal(SKRectI.Create(0, 0, 600, 600), page.Reserve(600, 600, frame: 61));
        Assert.NotEqual(generation, page.Generation);
    }
}
