/*
 * Checks where anchors, world points and columns put widgets, in screen coordinates that count
 * upwards from the bottom left.
 */
namespace Tilo.Engine.Tests;

public sealed class WidgetLayoutTests : WidgetStage
{
    /// <summary>
    /// The layout is made for 1280 by 720 and scales by the smaller ratio of the two sides. In the
    /// first case the centre is 20 + 50 = 70 across and 720 - 10 - 20 = 690 up; doubling the screen
    /// doubles both. At 1600 by 720 the scale stays 1, so the right edge gives 1600 - 50. Anchors
    /// may lie off the screen.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, """ "anchor": "top-left", "offset": [20, -10], "size": [100, 40] """, 70, 690)]
    [InlineData(2560, 1440, """ "anchor": "top-left", "offset": [20, -10], "size": [100, 40] """, 140, 1380)]
    [InlineData(1600, 720, """ "anchor": "right", "size": 100 """, 1550, 360)]
    [InlineData(1280, 800, """ "anchor": "fill-top", "size": [0, 100] """, 640, 750)]
    [InlineData(1280, 720, """ "anchor": [1, -0.5, 1.5, 0] """, 1600, -180)]
    public void AnchorsFollowTheScreen(int width, int height, string widget, float x, float y)
    {
        Show($$""" "Box": { "Widget": { {{widget}} } } """);
        // Changed after the widget was shown, so the layout must follow a new screen size.
        Platform.Display.Apply(new Resolution(width, height), WindowMode.Windowed);
        Step();

        Assert.Equal(new Vector2(x, y), Named<Widget>("Box").ScreenCenter);
    }

    [Fact]
    public void AWidgetFindsAWorldPointInAMirroredView()
    {
        Place("""{ "Camera": { "halfHeight": 3.6, "mirrored": true } }""");
        Show(""" "Box": { "Widget": { "anchor": "top-right", "origin": 0.5, "size": 10 } } """);

        Named<Widget>("Box").PlaceAtWorld(new Vector2(2, 1));

        // At 100 pixels a world unit, mirroring puts x at 640 - 200 and leaves y at 360 + 100.
        Assert.InRange(Vector2.Distance(new Vector2(440, 460), Named<Widget>("Box").ScreenCenter), 0, 0.01f);
    }

    [Fact]
    public void AColumnSkipsHiddenRowsAndGrowsWithTheOthers()
    {
        Show("""
            "Column": { "Widget": { "anchor": "top", "size": [100, 0] },
              "VerticalLayout": { "spacing": 5, "paddingTop": 10 }, "children": {
              "Words": { "Widget": { "anchor": "fill-top", "size": [0, 40] } },
              "Hidden": { "active": false, "Widget": { "size": 500 } },
              "Last": { "Widget": { "size": 30 } } } }
            """);

        // Padding 10, rows of 40 and 30 and one gap of 5; the hidden row adds neither height nor a
        // gap.
        Assert.Equal(85, Named<Widget>("Column").Height);
        Assert.Equal(720 - 70, Named<Widget>("Last").ScreenCenter.Y);
    }
}
