/*
 * Checks how a sprite's settings and material, and masks, gradients, darkness and trails, show in
 * a frame. Most tests write a picture, place a sprite and compare colours at points of the world,
 * where a hundred units of a viewBox make one unit and the flag is red for x from 0 to 1 and green
 * from 1 to 2. Tests of filling read PixelsCovered, a running total, just before a single frame
 * and bound the difference, so nothing else may be drawn between the two readings.
 */
namespace Tilo.Engine.Tests;

public sealed class SpriteTests : DrawingStage
{
    private const string Box = """width="100" height="400" """;
    private const string RedToBlue = """<stop offset="0" stop-color="#ff0000"/><stop offset="1" stop-color="#0000ff"/>""";

    /// <summary>
    /// The point is looked up in the flag after the setting is applied. Tiled to 6 by 2, x 3.5
    /// falls 1.5 into the second tile, which is green; stretched to the same size, red reaches to x
    /// 3. A tint of alpha 0x88 leaves 136 of red and lets 119 of blue through, which rounds to
    /// "807". An offset of 0.5 moves the picture by half its width, and a scale of 2 makes x 0.75
    /// read what lies at 1.5.
    /// </summary>
    [Theory]
    [InlineData(""" "flipX": true """, -1.5f, 0.5f, "0f0")]
    [InlineData(""" "flipY": true """, 0.5f, -0.5f, "f00")]
    [InlineData(""" "size": [6, 2] """, 2.5f, 1.5f, "f00")]
    [InlineData(""" "size": [6, 2], "fill": "Tiled" """, 3.5f, 1.5f, "0f0")]
    [InlineData(""" "size": [4.5, 1], "fill": "Tiled" """, 4.25f, 0.5f, "f00")]
    [InlineData(""" "size": [0, 0], "fill": "Tiled" """, 0.5f, 0.5f, "00f")]
    [InlineData(""" "visible": false """, 0.5f, 0.5f, "00f")]
    [InlineData(""" "tint": "#888888" """, 0.5f, 0.5f, "800")]
    [InlineData(""" "tint": "#ffffff88" """, 0.5f, 0.5f, "807")]
    [InlineData(""" "material": { "blend": "Additive" } """, 0.5f, 0.5f, "f0f")]
    [InlineData(""" "material": { "flash": "#ffffff" } """, 0.5f, 0.5f, "fff")]
    [InlineData(""" "material": { "baseColor": "#ff0000", "targetColor": "#ffff00" } """, 0.5f, 0.5f, "ff0")]
    [InlineData(""" "material": { "baseColor": "#ff0000", "targetColor": "#ffff00" } """, 1.5f, 0.5f, "0f0")]
    [InlineData(""" "material": { "textureOffset": [0.5, 0] } """, 1.5f, 0.5f, "f00")]
    [InlineData(""" "material": { "textureScale": [2, 1] } """, 0.75f, 0.5f, "0f0")]
    [InlineData(""" "material": { "picture": "white" } """, 1.5f, 0.5f, "fff")]
    public void EachSettingShowsInThePicture(string settings, float x, float y, string color)
    {
        Place($$"""{ "Sprite": { "picture": "flag", {{settings}} } }""");

        AssertSeen((x, y, color));
    }

    [Theory]
    [InlineData("Stretched", "f00")]
    [InlineData("Tiled", "0f0")]
    public void SlicedPicturesKeepTheirEnds(string fill, string middle)
    {
        Svg("bar", """viewBox="0 -100 300 100" data-slice="50 0 50 0" """, """
            <path d="M0 0H300V-100H0Z" fill="#fff"/><path d="M50 0H150V-100H50Z" fill="#f00"/>
            <path d="M150 0H250V-100H150Z" fill="#0f0"/>
            """);
        // The ends keep 0.5 units each, which leaves 6 for the middle. Stretched, its red half
        // runs from 0.5 to 3.5, so x 2 is red. Tiled, the 2-unit middle repeats three times and x
        // 2 lies in the first green stretch, from 1.5 to 2.5.
        Place($$"""{ "Sprite": { "picture": "bar", "size": [7, 1], "fill": "{{fill}}" } }""");

        AssertSeen((0.3f, 0.5f, "fff"), (0.8f, 0.5f, "f00"), (2, 0.5f, middle), (6.2f, 0.5f, "0f0"), (6.7f, 0.5f, "fff"));
    }

    [Fact]
    public void TheCutOffRevealsAPictureInTheOrderOfItsAlpha()
    {
        Svg("film", """viewBox="0 -100 200 100" fill="#fff" """, """
            <path d="M0 0H100V-100H0Z"/><path d="M100 0H200V-100H100Z" opacity=".4"/>
            """);
        var film = Place("""{ "Sprite": { "picture": "film" } }""").Get<Sprite>().OwnMaterial();

        // At 1 even the opaque half is gone. At 0.2 the half with alpha 0.4 shows as full white,
        // not blended with the blue: what passes the cut-off is drawn opaque.
        foreach (var (cutoff, left, right) in new[] { (1f, "00f", "00f"), (0.6f, "fff", "00f"), (0.2f, "fff", "fff") })
        {
            film.Cutoff = cutoff;
            AssertSeen((0.5f, 0.5f, left), (1.5f, 0.5f, right));
        }
    }

    [Theory]
    // A film over the view whose upper half is faint: 2 units by 1, 800 pixels in all.
    [InlineData(1f, "00f", "00f", 0, 0)]
    [InlineData(0.6f, "00f", "fff", 400, 480)]
    [InlineData(0.2f, "fff", "fff", 800, 800)]
    public void ACutOffFillsOnlyTheRowsThatItLetsShow(float cutoff, string top, string bottom, float leastPixels, float mostPixels)
    {
        Svg("film", """viewBox="0 -100 200 100" fill="#fff" """, """
            <path d="M0 -50H200V-100H0Z" opacity=".4"/><path d="M0 0H200V-50H0Z"/>
            """);
        Place("""{ "Sprite": { "picture": "film" } }""").Get<Sprite>().OwnMaterial().Cutoff = cutoff;
        // At 20 pixels to the unit a row of the film is 40 pixels. The lower half is 400, and the
        // upper bound of 480 leaves room for two more rows where the halves meet.
        var before = Graphics.Painter.PixelsCovered;

        AssertSeen((1, 0.8f, top), (1, 0.2f, bottom));
        Assert.InRange(Graphics.Painter.PixelsCovered - before, leastPixels, mostPixels);
    }

    [Theory]
    // A speck that slides over the sprite, and past its edge, without repeating.
    [InlineData("none", "<rect x=\"250\" y=\"-200\" width=\"100\" height=\"100\"/>", 0.25f, 2, 1.5f, 3, 1.5f, 1.5f)]
    [InlineData("none", "<rect x=\"250\" y=\"-200\" width=\"100\" height=\"100\"/>", -0.25f, 3.75f, 1.5f, 1.5f, 1.5f, 0.8f)]
    // A band that repeats across: only its strip along the bottom is filled.
    [InlineData("x", "<rect y=\"-50\" width=\"400\" height=\"50\"/>", 0.4f, 3.5f, 0.25f, 3.5f, 1, 2.4f)]
    // One that repeats across with a single pillar: the clear stretch beside it is left out.
    [InlineData("x", "<rect x=\"100\" y=\"-200\" width=\"100\" height=\"200\"/>", 0.4f, 3.7f, 1, 2, 1, 3.6f)]
    public void ASlidingPictureFillsOnlyWhereItIsDrawn(
        string wrap, string shape, float offset, float drawnX, float drawnY, float clearX, float clearY, float mostUnits)
    {
        // At the size of a window, where a strip is wide and high enough in pixels to be worth a quad of its own: 80 pixels
        // to the unit, so the whole area of 8 units would be 51,200 pixels.
        Resize(1280, 800);
        Svg("speck", $"viewBox=\"0 -200 400 200\" data-wrap=\"{wrap}\" fill=\"#f00\"", shape);
        // The offset is a share of the picture's 4 units, and a positive one moves the drawing
        // left. The speck at 2.5 to 3.5 goes to 1.5 to 2.5 with 0.25, and with -0.25 to 3.5 to
        // 4.5, of which the sprite's edge cuts half. The pillar at 1 to 2 moves by 1.6 and wraps,
        // so that it shows from 3.4 to 4 and from 0 to 0.4.
        Place($$"""{ "Sprite": { "picture": "speck", "material": { "textureOffset": [{{offset}}, 0] } } }""");
        var before = Graphics.Painter.PixelsCovered;

        AssertSeen((drawnX, drawnY, "f00"), (clearX, clearY, "00f"));
        // One square unit is 80 × 80 = 6,400 pixels. The lower bound of 1 makes sure that the
        // sprite was filled at all.
        Assert.InRange(Graphics.Painter.PixelsCovered - before, 1, mostUnits * 6400);
    }

    [Theory]
    // Two notches in a band's top, 64 pixels wide: shallow ones would spare too few pixels for quads of their own, and
    // the band is filled whole; deep ones are left out, but for the edges that the filter blends.
    [InlineData(35, 51_000, 51_200)]
    [InlineData(120, 44_000, 49_500)]
    public void StripsThatWouldSpareFewPixelsAreJoined(int depth, float leastPixels, float mostPixels)
    {
        Resize(1280, 800);
        // The band is 320 by 160 pixels, 51,200 in all. A depth of 35 is 28 pixels, so both
        // notches hold 2 × 64 × 28 = 3,584 clear ones, and at most 200 may be spared. A depth of
        // 120 is 96 pixels, and at least 1,700 must be.
        Svg("notched", """viewBox="0 -200 400 200" data-wrap="x" fill="#f00" """, $"""
            <path d="M0 0H400V-200H320V{depth - 200}H240V-200H160V{depth - 200}H80V-200H0Z"/>
            """);
        Place("""{ "Sprite": { "picture": "notched", "material": { "textureOffset": [0.25, 0] } } }""");
        var before = Graphics.Painter.PixelsCovered;

        AssertSeen((1, 1, "f00"));
        Assert.InRange(Graphics.Painter.PixelsCovered - before, leastPixels, mostPixels);
    }

    [Fact]
    public void AMaterialIsSharedUntilASpriteTakesItsOwn()
    {
        Files.WriteText("red.material.json", """{ "color": "#ff0000" }""");
        var first = Place("""{ "position": [-2, 0], "Sprite": { "picture": "white", "material": "red" } }""").Get<Sprite>();
        var second = first.Owner.Copy(position: new Vector2(2, 0)).Get<Sprite>();

        // The copy shares the material with its model, so one change shows on both until
        // OwnMaterial gives the second sprite its own.
        first.Material!.Color = new Color(0, 1, 0);
        AssertSeen((-2, 0, "0f0"), (2, 0, "0f0"));

        second.OwnMaterial().Color = Color.White;
        AssertSeen((-2, 0, "0f0"), (2, 0, "fff"));
    }

    [Theory]
    [InlineData("Inside", "fff", "00f")]
    [InlineData("Outside", "00f", "fff")]
    public void MasksCutOnlyWhatAsksForIt(string masking, string within, string beyond)
    {
        Place($$"""{ "scale": 3, "Sprite": { "picture": "white", "masking": "{{masking}}" } }""");
        var mask = Place("""{ "Mask": { "picture": "white" }, "Sprite": { "picture": "flag" } }""");
        // The flag sits on the mask's own item and does not ask for masking, so it shows in both
        // cases.
        AssertSeen((-0.5f, 0, within), (-2, 0, beyond), (0.5f, 0.5f, "f00"));

        mask.Active = false;
        // With no mask left, every point counts as beyond one: "Inside" shows nothing and
        // "Outside" shows the whole picture.
        AssertSeen((-0.5f, 0, beyond));
    }

    [Fact]
    public void GradientsRunFromTopToBottomAndDarknessSparesItsLights()
    {
        // Four colours split the height in thirds, so the top third is plain red and the bottom
        // third plain white.
        Place("""{ "Gradient": { "fillsView": true, "colors": ["#ff0000", "#ff0000", "#ffffff", "#ffffff"] } }""");
        AssertSeen((-7, 4, "f00"), (7, -4, "fff"));

        Place("""
            { "Darkness": { "tint": "#000000", "heroCenter": 0.25, "horizontalRadius": 0.2, "verticalRadius": 0.1,
                            "center": 0.75, "radius": 0.1 } }
            """);
        // The first light is centred at (-4, -2.5) and is wider than it is high: two units to its
        // side it is bright, two units above it is dark.
        AssertSeen((-2, -2.5f, "fff"), (-4, -0.5f, "000"), (4, 3.5f, "f00"), (0, 2, "000"));
    }

    [Theory]
    [InlineData("""x2="0" y2="1" """,
        """<stop offset="0.25" stop-color="#ff0000"/><stop offset="75%" stop-color="#0000ff"/>""", Box, true)]
    [InlineData("""gradientUnits="userSpaceOnUse" x1="0" y1="100" x2="0" y2="300" """, RedToBlue,
        """x="-20" y="-10" width="150" height="420" """, true)]
    [InlineData("""x2="1" y2="0" """, RedToBlue, Box, false)]
    [InlineData("""x2="0" y2="1" """,
        """<stop offset="0" stop-color="#ff0000" stop-opacity="0.5"/><stop offset="1" stop-color="#0000ff"/>""", Box, false)]
    [InlineData("""x2="0" y2="1" """, RedToBlue, """x="10" width="100" height="400" """, false)]
    [InlineData("""x2="0" y2="1" gradientTransform="rotate(90)" """, RedToBlue, Box, false)]
    public void AGradientDownAllOfAPictureIsDrawnInPlainColours(string line, string stops, string rectangle, bool isPlain)
    {
        Svg("sky", """viewBox="0 0 100 400" """, $"""
            <defs><linearGradient id="air" {line}>{stops}</linearGradient></defs>
            <rect {rectangle} fill="url(#air)"/>
            """);
        Place("""{ "Sprite": { "picture": "sky" } }""");

        // Shading is set where the gradient runs straight down, its stops are opaque and its
        // rectangle covers the whole viewBox, even if it sticks out. A sideways line, a clear
        // stop, an uncovered strip or a transform each rules it out.
        Assert.Equal(isPlain, Content.Load<Picture>("sky").Shading is not null);
        // At y -1.8 the point is 180 of 400 down, which in both plain cases is 0.4 of the way
        // between the stops: 0.6 of red and 0.4 of blue, or "906".
        if (isPlain)
            AssertSeen((0.5f, -0.5f, "f00"), (0.5f, -1.8f, "906"), (0.5f, -3.5f, "00f"), (1.5f, -2, "00f"));
    }

    [Fact]
    public void DarknessDeepensSmoothlyAwayFromItsLightToTheViewsEdge()
    {
        Place("""{ "Darkness": { "tint": "#000000", "heroCenter": 0.5, "horizontalRadius": 0.25, "verticalRadius": 0.4 } }""");
        using var frame = Render();

        // Along the middle row, from the light's middle to the right edge of the window.
        var row = Enumerable.Range(160, 160).Select(x => (int)frame.GetPixel(x, 100).Blue).ToList();
        Assert.Equal(255, row[0]);
        Assert.Equal(0, row[^1]);
        // The blue of the background may only fall from one pixel to the next, by 12 at most, so
        // there is neither a hard rim nor a lighter ring.
        Assert.All(row.Zip(row.Skip(1)), pair => Assert.InRange(pair.Second, pair.First - 12, pair.First));
    }

    [Fact]
    public void ATrailFollowsThePathAndFades()
    {
        var comet = Place("""{ "position": [-5, 0], "Trail": { "lifetime": 1, "width": 2 } }""");
        for (var i = 0; i < 10; i++)
        {
            comet.X += 1;
            Step();
        }

        // Drawn before the trail ages, but read after the 120 steps, by which time it has outlived
        // its lifetime.
        using var fresh = Render();
        Step(120);

        // Pixels 220 and 100 are x 3 and -3. The comet passed -3 earlier, so the trail is fainter
        // there. Red is compared because the background has none.
        Assert.True(fresh.GetPixel(220, 100).Red > fresh.GetPixel(100, 100).Red);
        Assert.True(fresh.GetPixel(100, 100).Red > 0);
        AssertSeen((3, 0, "00f"), (-3, 0, "00f"));
    }
}
