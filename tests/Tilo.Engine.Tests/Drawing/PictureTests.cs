/*
 * Checks how SVG files become pictures: how parts pose, how one file's pictures share definitions,
 * which errors broken files give, and when pixels are made and freed. A test writes its files,
 * places sprites or loads scenes, then reads colours from a drawn frame or asks a picture's
 * rasters what they hold. A hundred units of a viewBox make one unit of the world, with y down in
 * the file and up in the world. Order matters in the scene tests: files are written before a scene
 * reads them, and the curtain is added before the next scene is asked for.
 */
namespace Tilo.Engine.Tests;

public sealed class PictureTests : DrawingStage
{
    [Fact]
    public void PartsFollowTheirParentsAndHiddenOnesWaitForAPose()
    {
        // The hand is listed before the arm it hangs from, so parents must be found by id and not
        // by order. The arm's pivot, 100 0, is the point (1, 0) of the world.
        Svg("arm", """viewBox="0 -50 300 100" """, """
            <g id="hand" data-parent="arm"><rect x="200" y="-50" width="100" height="100" fill="#0f0"/></g>
            <g id="arm" data-pivot="100 0"><rect x="100" y="-50" width="100" height="100" fill="#f00"/></g>
            <g id="spark" data-hidden=""><rect y="-50" width="50" height="100" fill="#fff"/></g>
            """);
        IPosable sprite = Place("""{ "Sprite": { "picture": "arm" } }""").Get<Sprite>();
        AssertSeen((0.25f, 0, "00f"), (1.5f, 0, "f00"), (2.5f, 0, "0f0"));

        sprite.Poser = new RaisedArm();
        // Turned by 90 degrees about (1, 0), the arm stands on its pivot from y 0 to 1 and carries
        // the hand to y 1 to 2, which leaves the hand's old place at (2.5, 0) blue.
        AssertSeen((0.25f, 0, "fff"), (1, 0.5f, "f00"), (1, 1.5f, "0f0"), (2.5f, 0, "00f"));
    }

    [Fact]
    public void PicturesOfOneFileShareItsDefinitionsStylesAndShapes()
    {
        // Picture b lies by its own viewBox, from (-1, -1) to (0, 0), whatever its x, width and
        // height say. The box has no fill of its own, so it is yellow from the root in a, and
        // green from the class on the use element in b.
        Svg("set", """fill="#ff0" """, """
            <style>.leaf { fill: url(#green) }</style>
            <defs><linearGradient id="green"><stop stop-color="#0f0"/></linearGradient></defs>
            <svg id="a" viewBox="0 -100 100 100"><rect id="box" y="-100" width="100" height="100"/></svg>
            <svg id="b" x="500" width="9" height="9" viewBox="-100 0 100 100">
              <use href="#box" x="-100" y="100" class="leaf"/>
            </svg>
            """);
        Place("""{ "Sprite#a": { "picture": "set#a" }, "Sprite#b": { "picture": "set#b" } }""");

        AssertSeen((0.5f, 0.5f, "ff0"), (-0.5f, -0.5f, "0f0"), (-0.5f, 0.5f, "00f"));
    }

    /// <summary>
    /// Svg puts the body on the second line of the file, after the opening tag, hence the ":2:" in
    /// the messages.
    /// </summary>
    [Theory]
    [InlineData("<g>", "bad", ":2:")]
    [InlineData("""<g id="a" data-parent="b"/>""", "bad", ":2: data-parent names no part")]
    [InlineData("""<g id="a" data-parent="b"/><g id="b" data-parent="a"/>""", "bad", "loop")]
    [InlineData("""<g id="a" data-pivot="1 up"/>""", "bad", ":2: 'up'")]
    [InlineData("""<path fill="url(#gone)"/>""", "bad", ":2: nothing in this file has the id 'gone'")]
    [InlineData("""<svg id="a"/>""", "bad#a", ":2: a picture needs a viewBox")]
    [InlineData("""<svg id="a"/>""", "bad#b", "holds [a]")]
    public void BrokenPicturesNameTheirFileLineAndCause(string body, string path, string expected)
    {
        Svg("bad", """viewBox="0 0 1 1" """, body);

        var message = Assert.Throws<ContentException>(() => Content.Load<Picture>(path)).Message;

        Assert.Contains("bad.svg", message);
        Assert.Contains(expected, message);
    }

    [Theory]
    [InlineData(720, 1)]
    [InlineData(1440, 1)]
    [InlineData(720, 4)]
    public void EdgesStaySharpAtAnySize(int height, int scale)
    {
        Place($$"""{ "position": -0.5, "scale": {{scale}}, "Sprite": { "picture": "flag" } }""");
        // A frame in the small window comes first, so that pixels of the smaller size exist when
        // the window grows and the next frame must not show them enlarged.
        Render().Dispose();
        Resize(height * 16 / 9, height);

        using var frame = Render();

        var row = Enumerable.Range(0, frame.Width).Select(x => frame.GetPixel(x, height / 2));
        Assert.Contains(row, pixel => pixel.Green == 255);
        // Red is 0 in the blue background and in the green half, and 255 in the red half. It
        // changes at two edges along the row, and each may blend one pixel.
        Assert.InRange(row.Count(pixel => pixel.Red is > 16 and < 240), 0, 2);
    }

    [Fact]
    public void AReleasedPictureDrawsAgain()
    {
        var sprite = Place("""{ "Sprite": { "picture": "flag" } }""").Get<Sprite>();
        Render().Dispose();

        // The sprite keeps its picture, so the next frame has to make the pixels again.
        sprite.Picture!.Release();

        AssertSeen((0.5f, 0.5f, "f00"), (1.5f, 0.5f, "0f0"));
    }

    [Fact]
    public void TheAtlasGrowsByPagesAndShrinksWhenPicturesGo()
    {
        Resize(1280, 720);
        // Each picture has its own file, so none shares pixels with another. At 72 pixels to the
        // unit, one is 6.5 × 72 = 468 pixels wide and high.
        var large = Enumerable.Range(0, 20).Select(i =>
        {
            Svg($"large{i}", """viewBox="0 0 650 650" """, """<rect width="650" height="650" fill="#fff"/>""");
            return Place($$"""{ "position": [-8, 0], "Sprite": { "picture": "large{{i}}" } }""");
        }).ToList();
        Place("""{ "Sprite": { "picture": "flag" } }""");
        AssertSeen((-5, -1, "fff"), (0.5f, 0.5f, "f00"));
        Assert.True(Graphics.Painter.AtlasPages > 1);

        // The sprites are put out of use before their pictures are released, or the next frame
        // would make the pixels again.
        large.ForEach(item => item.Active = false);
        large.ForEach(item => item.Get<Sprite>().Picture!.Release());

        // A frame is drawn before the pages are counted, and the flag must come through the
        // shrinking with its colours right.
        AssertSeen((-5, -1, "00f"), (0.5f, 0.5f, "f00"));
        Assert.Equal(1, Graphics.Painter.AtlasPages);
    }

    /// <summary>
    /// A band of several parts that a script slides is made and drawn in one piece, before the script first moves it too;
    /// without the flag its parts are made.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASlidingBandIsMadeInOnePieceAsItLoads(bool slides)
    {
        Svg("band", """viewBox="0 -100 1000 100" data-wrap="x" """, """
            <g id="far"><rect y="-100" width="1000" height="50" fill="#0f0"/></g>
            <g id="near"><rect y="-50" width="1000" height="50" fill="#f00"/></g>
            """);
        Files.WriteText("first.json", $$"""
            { "children": {
              "Eye": { "Camera": { "halfHeight": 5 } },
              "Band": { "Sprite": { "picture": "band", "slides": {{(slides ? "true" : "false")}} } } } }
            """);
        Scenes.Load(0);

        // Looked at before any frame is drawn, so what is found here was made by the load. The
        // same checks after the frame show that drawing did not make the other kind as well.
        var rasters = Content.Load<Picture>("band").Rasters;
        Assert.Equal(slides, rasters.Whole.Levels.Any());
        Assert.Equal(!slides, rasters.Parts.Levels.Any());

        AssertSeen((0.5f, 0.25f, "f00"), (0.5f, 0.75f, "0f0"));
        Assert.Equal(slides, rasters.Whole.Levels.Any());
        Assert.Equal(!slides, rasters.Parts.Levels.Any());
    }

    /// <summary>
    /// On the thread that draws, in the frame after the curtain's first, before the next scene is read: the device's
    /// textures must not be freed on another.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BehindACurtainTheSceneLeftMakesRoomBeforeTheNextIsPrepared(bool usesThreads)
    {
        Host.UsesThreads = usesThreads;
        Files.WriteText("first.json", """{ "children": { "Old": { "Sprite": { "picture": "white" } } } }""");
        Files.WriteText("second.json", """{ "children": { "New": { "Sprite": { "picture": "flag" } } } }""");
        Files.WriteText("curtain.json", """{ "children": { "Curtain": { "Canvas": { "opaque": true }, "Image": {} } } }""");
        Scenes.Load(0);
        // Loading a picture as content does not make its pixels: the flag is still unprepared
        // after this, and the old one is prepared because the first scene shows it.
        var (old, next) = (Content.Load<Picture>("white"), Content.Load<Picture>("flag"));
        Assert.True(old.Rasters.IsPrepared);

        Scenes.AddOverlay("curtain");
        Scenes.Preload(1);
        // Neither the overlay nor the preload frees the old picture by itself; that takes the step
        // below.
        Assert.True(old.Rasters.IsPrepared);
        Assert.False(next.Rasters.IsPrepared);

        Step();
        Assert.False(old.Rasters.IsPrepared);

        Scenes.SwitchTo(1);
        Assert.True(next.Rasters.IsPrepared);
    }

    /// <summary>Made behind the curtain, what it hides would be held beside the scene left, at the peak of memory.</summary>
    [Fact]
    public void AScenePreparedOnceShownMakesWhatItHidesOnlyOnceTheCurtainHasRisen()
    {
        // The white picture is used by both scenes: shown in the first, on an inactive item in the
        // second. Its pixels therefore exist at the start and must be gone after the first step,
        // or the loop below would count them as made behind the curtain.
        Files.WriteText("first.json", """{ "children": { "Old": { "Sprite": { "picture": "white" } } } }""");
        Files.WriteText("second.json", """
            { "children": { "Shown": { "Sprite": { "picture": "flag" } }, "Page": { "active": false, "Sprite": { "picture": "white" } } } }
            """);
        Files.WriteText("curtain.json", """{ "children": { "Curtain": { "Canvas": { "opaque": true } } } }""");
        Scenes.PreparedOnceShown.Add(1);
        Scenes.Load(0);
        var (shown, hidden) = (Content.Load<Picture>("flag"), Content.Load<Picture>("white"));
        Scenes.AddOverlay("curtain");
        Scenes.LoadAsync(1);

        var madeBehindCurtain = false;
        // The limit of 20 frames makes a load that never ends fail at the check below instead of
        // hanging the test.
        for (var frame = 0; frame < 20 && Scenes.IsLoading; frame++)
        {
            Step();
            // The frame in which loading ends is not counted, since the hidden picture may be made
            // by then.
            madeBehindCurtain |= Scenes.IsLoading && hidden.Rasters.IsPrepared;
        }

        Assert.False(Scenes.IsLoading);
        Assert.False(madeBehindCurtain);
        Assert.True(shown.Rasters.IsPrepared);
        Assert.True(hidden.Rasters.IsPrepared);
    }

    private sealed class RaisedArm : IPoser
    {
        public void Apply(Picture picture, Pose pose)
        {
            // Only the arm is turned; the hand follows as its child.
            pose.Parts[picture.IndexOf("arm")].Rotation = 90;
            // An alpha of 1 brings out the part that data-hidden keeps clear at rest.
            pose.Parts[picture.IndexOf("spark")].Alpha = 1;
        }
    }
}
