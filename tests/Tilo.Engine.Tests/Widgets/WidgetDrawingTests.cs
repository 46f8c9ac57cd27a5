/*
 * Draws one frame of overlapping widgets and samples single pixels of the resulting PNG. The
 * picture is 1280 by 720, so a widget's horizontal offset plus 640 gives its column.
 */
using SkiaSharp;

namespace Tilo.Engine.Tests;

public sealed class WidgetDrawingTests() : WidgetStage(draws: true)
{
    [Fact]
    public void FillsClipsFadesAndSpritesAreDrawnInTheirOrder()
    {
        Files.WriteText("dot.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="-50 -50 100 100"><circle r="50" fill="#00f"/></svg>
            """);
        Show("""
            "Back": { "Image": { "color": "#ff0000", "fill": 0.5 } },
            "Window": { "Widget": { "offset": [-300, 0], "size": 100 }, "Clip": {}, "children": {
              "Dot": { "scale": 400, "Sprite": { "picture": "dot" } } } },
            "Ghost": { "Fade": { "alpha": 0 }, "children": { "Sheet": { "Image": {} } } },
            "Words": { "Widget": { "offset": [300, 0], "size": 200 },
                       "Text": { "value": "<color=#00ff00>■</color>", "size": 200 } }
            """);

        using var picture = SKBitmap.Decode(Png.OfFrame());

        // The dot shows inside its window (290 to 390), while at 420 the clip lets the red bar
        // through. At 660 the half-filled bar has ended, and the faded sheet must leave it black.
        Assert.Equal(SKColors.Blue, picture.GetPixel(340, 360));
        Assert.Equal(SKColors.Red, picture.GetPixel(420, 360));
        Assert.Equal(SKColors.Black, picture.GetPixel(660, 360));
        Assert.Equal(SKColors.Lime, picture.GetPixel(940, 360));
    }
}
