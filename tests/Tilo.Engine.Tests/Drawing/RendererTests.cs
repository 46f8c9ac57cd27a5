/*
 * Checks what the renderer decides for a whole frame: drawing order, light, mirroring, bars around
 * the view, leaving the view, and how many draw calls a frame takes. Tests place items, change a
 * setting and compare colours at points of the world, or read the painter's running counters
 * before and after a frame. The view is 16 by 10 units about the origin, and the white picture
 * covers 2 by 2 units about its item. Two small components at the end serve the tests of passes
 * and of departures.
 */
using SkiaSharp;

namespace Tilo.Engine.Tests;

public sealed class RendererTests : DrawingStage
{
    [Fact]
    public void LayerBeatsOrderAndOrderBeatsDepth()
    {
        // Equal in rank, the one placed later lies on top. No step below is undone, so each
        // setting must overrule those before it.
        var red = Place("""{ "Sprite": { "picture": "white", "tint": "#ff0000" } }""").Get<Sprite>();
        var white = Place("""{ "Sprite": { "picture": "white" } }""").Get<Sprite>();
        AssertSeen((0, 0, "fff"));

        white.Owner.Depth = 1;
        AssertSeen((0, 0, "f00"));

        red.Order = -1;
        AssertSeen((0, 0, "fff"));

        red.SortingLayer = SortingLayer.Player;
        AssertSeen((0, 0, "f00"));
    }

    [Fact]
    public void AmbientLightSparesWhatIsUnlit()
    {
        Place("""{ "position": [-2, 0], "Sprite": { "picture": "white" } }""");
        Place("""{ "position": [2, 0], "Sprite": { "picture": "white", "material": { "lit": false } } }""");

        Graphics.Camera.AmbientLight = new Color(1, 0, 0);

        AssertSeen((-2, 0, "f00"), (2, 0, "fff"));
    }

    [Fact]
    public void AMirroredViewSwapsSidesInThePictureAndForThePointer()
    {
        Place("""{ "position": [4, 2], "Sprite": { "picture": "white" } }""");

        Graphics.Camera.Mirrored = true;

        using var frame = Render();
        Assert.Equal(SKColors.White, frame.GetPixel(80, 60));
        // The pixel at (80, 60) is counted from the top, but screen points are counted from the
        // bottom, so the pointer is at 200 - 60 = 140.
        Assert.True(Vector2.Distance(new Vector2(4, 2), Graphics.Camera.ScreenToWorld(new Vector2(80, 140))) < 0.001f);
    }

    [Theory]
    [InlineData(600, 200, 530, 200)]
    [InlineData(311, 400, 311, 200)]
    public void ExtremeWindowsGetBars(int windowWidth, int windowHeight, int width, int height)
    {
        Resize(windowWidth, windowHeight);
        // A hundred units wide, the white square fills any view here, so whatever stays black is a
        // bar.
        Place("""{ "scale": 50, "Sprite": { "picture": "white" } }""");

        using var frame = Render();

        var screen = Graphics.Screen;
        Assert.Equal(new Vector2(width, height), screen.Size);
        Assert.Equal(width * height, frame.Pixels.Count(pixel => pixel != SKColors.Black));
        Assert.Equal(screen.Size / 2, screen.FromWindow(new Vector2(windowWidth, windowHeight) / 2));
    }

    [Fact]
    public void LeavingTheViewIsToldOnceAndOnlyAfterHavingBeenInIt()
    {
        var wanderer = Place("""{ "position": [20, 0], "Sprite": { "picture": "white" }, "ViewWatcher": {} }""");
        // Each pair gives a position and the departures counted so far. The picture reaches one
        // unit to each side and the view ends at -8: at -8.5 its right edge is still inside, at
        // -9.5 it is out.
        foreach (var (x, times) in new[] { (20, 0), (0, 0), (-8.5f, 0), (-9.5f, 1), (-20, 1), (0, 1) })
        {
            wanderer.X = x;
            Step();
            Assert.Equal(times, wanderer.Get<ViewWatcher>().Departures);
        }

        // A pool puts it back outside the view.
        wanderer.Active = false;
        wanderer.X = 20;
        wanderer.Active = true;
        Step();
        Assert.Equal(1, wanderer.Get<ViewWatcher>().Departures);
    }

    [Fact]
    public void DifferentPicturesShareOneCallAndAFrameMakesNoGarbage()
    {
        for (var i = 0; i < 100; i++)
            Place($$"""{ "Sprite": { "picture": "{{(i % 2 == 0 ? "flag" : "white")}}" } }""");
        Place("""{ "Sprite": { "picture": "flag", "material": { "flash": "#ffffff" } } }""");
        using var bitmap = Render();
        using var canvas = new SKCanvas(bitmap);
        // Two frames go before the measured one, so that making pixels and growing buffers is not
        // counted.
        Graphics.Draw(canvas);
        var (calls, bytes) = (Graphics.Painter.DrawCalls, GC.GetAllocatedBytesForCurrentThread());

        Graphics.Draw(canvas);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - bytes);
        // The hundred sprites take one call although their pictures alternate; the flashing one
        // needs another.
        Assert.Equal(2, Graphics.Painter.DrawCalls - calls);
    }

    [Fact]
    public void DrawablesOfOneRankAreDrawnPassByPassSoThatTheirLikePicturesShareACall()
    {
        // Each lays a wide red bar, then a picture over it: drawn one after the other, that takes four calls.
        Place("""{ "position": [-2, 0], "TwoPasses": { "picture": "white" } }""");
        Place("""{ "position": [2, 0], "TwoPasses": { "picture": "white" } }""");
        using var bitmap = Render();
        using var canvas = new SKCanvas(bitmap);
        var calls = Graphics.Painter.DrawCalls;

        Graphics.Draw(canvas);

        Assert.Equal(2, Graphics.Painter.DrawCalls - calls);
        // The left one's picture lies over the right one's bar.
        AssertSeen((-1.5f, 0, "fff"), (0, 0, "f00"), (2, 0, "fff"));
    }

    public sealed class TwoPasses : Drawable
    {
        public required Picture picture;

        /// <summary>
        /// Covers both passes: the bar's width and the picture's height.
        /// </summary>
        public override Rect Bounds => new Rect(-4, -1, 4, 1).Transformed(Owner.Matrix);

        /// <summary>
        /// Tells the renderer that it may call Draw once for each pass and put other drawables of
        /// the same rank between.
        /// </summary>
        public override int Passes => 2;

        public override void Draw(Painter painter)
        {
            Draw(painter, 0);
            Draw(painter, 1);
        }

        public override void Draw(Painter painter, int pass)
        {
            if (pass == 0)
                painter.FillRect(new Rect(-4, -0.5f, 4, 0.5f), Owner.DrawMatrix, new Color(1, 0, 0));
            else
                painter.DrawPicture(picture, Owner.DrawMatrix, Color.White);
        }
    }

    public sealed class ViewWatcher : Component
    {
        public int Departures { get; private set; }

        protected override void OnLeftView() => Departures++;
    }
}
