using SkiaSharp;

namespace Tilo.Engine.Tests;

/// <summary>What is left out of a frame because something opaque is drawn over it later, which must never show.</summary>
public sealed class OcclusionTests : DrawingStage
{
    /// <summary>320 pixels across and 200 down: a unit's height of rows across the view is 6,400 pixels.</summary>
    private const int UnitOfRows = 320 * 20;

    [Theory]
    // Opaque across the view, along its bottom or top edge: what lies behind it is left out.
    [InlineData("""{ "position": [0, -3], "Gradient": { "size": [16, 4], "colors": ["#ff0000"], "order": 1 } }""", 4)]
    [InlineData("""{ "position": [0, 3], "Gradient": { "size": [16, 4], "colors": ["#ff0000"], "order": 1 } }""", 4)]
    // In several pieces, which together span the view.
    [InlineData("""
        { "position": [-4, -4], "Gradient": { "size": [8, 2], "colors": ["#ff0000"], "order": 1 },
          "children": { "Right": { "position": [8, 0], "Gradient": { "size": [8, 2], "colors": ["#00ff00"], "order": 1 } } } }
        """, 2)]
    // What shows through, or adds to what is under it, hides nothing.
    [InlineData("""{ "position": [0, -3], "Gradient": { "size": [16, 4], "colors": ["#ff000088"], "order": 1 } }""", 0)]
    [InlineData("""
        { "position": [0, -3],
          "Gradient": { "size": [16, 4], "colors": ["#ff0000"], "order": 1, "material": { "blend": "Additive" } } }
        """, 0)]
    // Drawn first, it is itself hidden, all of it.
    [InlineData("""{ "position": [0, -3], "Gradient": { "size": [16, 4], "colors": ["#ff0000"], "order": -1 } }""", 4)]
    // Rows are left out only where they are hidden all across, and only from an edge of the view in.
    [InlineData("""{ "position": [-4, -3], "Gradient": { "size": [8, 4], "colors": ["#ff0000"], "order": 1 } }""", 0)]
    [InlineData("""{ "Gradient": { "size": [16, 4], "colors": ["#ff0000"], "order": 1 } }""", 0)]
    // A gradient hides as plain colour does.
    [InlineData("""{ "position": [0, -3], "Gradient": { "size": [16, 4], "colors": ["#ff0000", "#0000ff"], "order": 1 } }""", 4)]
    public void WhatIsDrawnLaterHidesOnlyWhereItIsOpaqueAcrossTheViewFromAnEdge(string cover, float hiddenUnits)
    {
        Place("""{ "Gradient": { "fillsView": true, "colors": ["#ffffff"] } }""");
        Place(cover);

        Assert.Equal(hiddenUnits * UnitOfRows, PixelsSparedAndSameFrame(), 1);
    }

    [Fact]
    public void OnlyQuadsThatAreOpaqueAllOverReplaceWhatIsBeneathThemUnblended()
    {
        // One run of plain colour: the translucent square, drawn with the opaque ones, must still blend with the white.
        Place("""{ "Gradient": { "fillsView": true, "colors": ["#ffffff"] } }""");
        Place("""{ "position": [-4, 0], "Gradient": { "size": [4, 4], "colors": ["#ff0000"], "order": 1 } }""");
        Place("""{ "position": [4, 0], "Gradient": { "size": [4, 4], "colors": ["#ff000088"], "order": 2 } }""");

        AssertSeen((-4, 0, "f00"), (4, 0, "f77"), (0, 3, "fff"));
    }

    [Fact]
    public void APatternHidesWithItsOpaqueRowsAndWhatItHidesHidesTooDownToASkyWhoseColoursAreKept()
    {
        // A band of earth below a clear sky, and the sky behind it in two colours, to be cut where no whole colour falls.
        Svg("earth", """viewBox="0 -200 400 200" data-wrap="x" """, """
            <rect y="-100" width="400" height="100" fill="#0f0"/><path d="M0-100L200-190L400-100Z" fill="#0f08"/>
            """);
        Place("""{ "Gradient": { "fillsView": true, "colors": ["#ff0000", "#0000ff"], "order": -2 } }""");
        Place("""{ "position": [0, -3.85], "Gradient": { "size": [16, 2.3], "colors": ["#ffffff"], "order": -1 } }""");
        Place("""{ "position": [-8, -5], "Sprite": { "picture": "earth", "size": [16, 2], "fill": "Tiled" } }""");

        // The earth's lower half is opaque but for a row of its pixels that the filter blends with the clear one above;
        // the sky is cut where the white band hides it.
        Assert.Equal((0.95f + 2.3f) * UnitOfRows, PixelsSparedAndSameFrame(levelsOff: 1), 1);
    }

    [Theory]
    // Rows painted all across, from the top, of ten; the bitmap is cut in strips of 16 columns.
    [InlineData("0-10", false, 0, 1)]
    [InlineData("6-10", false, 0, 0.3f)]
    [InlineData("0-4", false, 0.7f, 1)]
    // The run along the bottom counts for more than a longer one above it.
    [InlineData("0-6 8-10", false, 0, 0.1f)]
    // The filter reads a column of the next strip, which is clear.
    [InlineData("0-10", true, 1, 0)]
    public void AStripIsOpaqueOnlyWhereAllThatTheFilterReadsIsOpaque(string rows, bool clearsNext, float bottom, float top)
    {
        using var bitmap = new SKBitmap(64, 10, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        using (var ink = new SKPaint { Color = SKColors.Red })
        {
            foreach (var run in rows.Split(' ').Select(run => run.Split('-').Select(int.Parse).ToArray()))
                canvas.DrawRect(SKRect.Create(0, run[0], 64, run[1] - run[0]), ink);
        }

        if (clearsNext)
            bitmap.Erase(SKColors.Transparent, SKRectI.Create(16, 0, 1, 10));

        using var raster = Raster.Uncropped(bitmap, Rect.At(Vector2.Zero, Vector2.One));

        Assert.Equal((bottom, top), raster.OpaqueStrips[0]);
        Assert.Equal((bottom, top), raster.OpaqueRows);
    }

    /// <summary>How many fewer pixels a frame fills for what is hidden; it must look the very same.</summary>
    /// <param name="levelsOff">How far a channel may be off, where a cut gradient's new corner had to round its colour.</param>
    private static double PixelsSparedAndSameFrame(int levelsOff = 0)
    {
        var painter = Graphics.Painter;
        painter.Occludes = false;
        var start = painter.PixelsCovered;
        using var whole = Render();
        var filled = painter.PixelsCovered - start;
        painter.Occludes = true;
        start = painter.PixelsCovered;
        using var spared = Render();

        var (wholeBytes, sparedBytes) = (whole.Bytes, spared.Bytes);
        Assert.Equal(wholeBytes.Length, sparedBytes.Length);
        Assert.InRange(wholeBytes.Zip(sparedBytes, (one, other) => Math.Abs(one - other)).Max(), 0, levelsOff);
        return filled - (painter.PixelsCovered - start);
    }
}
