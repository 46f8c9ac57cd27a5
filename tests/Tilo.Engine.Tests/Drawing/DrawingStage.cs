using SkiaSharp;

namespace Tilo.Engine.Tests;

/// <summary>A stage that draws, with a blue background and 20 pixels to the unit.</summary>
public abstract class DrawingStage : TestStage
{
    protected DrawingStage()
        : base(draws: true)
    {
        Resize(320, 200);
        Place("""{ "Camera": { "halfHeight": 5, "background": "#0000ff" } }""");
        Svg("white", """viewBox="-100 -100 200 200" """, """<rect x="-100" y="-100" width="200" height="200" fill="#fff"/>""");

        // Red on the left, green on the right, standing on its origin.
        Svg("flag", """viewBox="0 -100 200 100" """, """
            <rect y="-100" width="100" height="100" fill="#f00"/><rect x="100" y="-100" width="100" height="100" fill="#0f0"/>
            """);
    }

    protected void Resize(int width, int height) => Platform.Display.Apply(new Resolution(width, height), WindowMode.Windowed);

    protected void Svg(string name, string attributes, string body) =>
        Files.WriteText($"{name}.svg", $"<svg xmlns=\"http://www.w3.org/2000/svg\" {attributes}>\n{body}</svg>");

    protected static SKBitmap Render()
    {
        var bitmap = new SKBitmap(Platform.Display.Size.Width, Platform.Display.Size.Height);
        using var canvas = new SKCanvas(bitmap);
        Graphics.Draw(canvas);
        return bitmap;
    }

    /// <summary>Draws a frame and compares the colours at points of the world, to one hex digit a channel.</summary>
    protected static void AssertSeen(params (float X, float Y, string Color)[] expected)
    {
        using var frame = Render();
        Assert.Equal(expected, expected.Select(spot => (spot.X, spot.Y, ColorAt(frame, new Vector2(spot.X, spot.Y)))));
    }

    private static string ColorAt(SKBitmap frame, Vector2 point)
    {
        var pixel = Vector2.Transform(Graphics.Camera.WorldToScreen(point), Graphics.Screen.WindowMatrix);
        var color = frame.GetPixel((int)pixel.X, (int)pixel.Y);
        return $"{(color.Red + 8) / 17:x}{(color.Green + 8) / 17:x}{(color.Blue + 8) / 17:x}";
    }
}
