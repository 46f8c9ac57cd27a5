/*
 * Covers the mouse cursor that a gamepad moves in the menus. One test checks that pushing several
 * controls together is no faster than one stick. The other checks that the cursor reaches the
 * corners of a small window and can press the buttons there.
 */
namespace Tilo.Game.Tests;

public sealed class PadCursorTests : MenuTest
{
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void A_full_diagonal_moves_the_menus_cursor_at_the_speed_of_one_stick(bool left, bool right, bool cross)
    {
        Game.OpenTitle();
        var pad = Game.PlugInPad();
        var start = MouseCursor.mouseCursor.mousePosition;

        // All together, the sticks that the menus read add up to well past one full push.
        foreach (var (axis, pushed) in new[] { (PadAxis.LeftX, left), (PadAxis.LeftY, left), (PadAxis.RightX, right), (PadAxis.RightY, right) })
            pad.Set(axis, pushed ? 1 : 0);
        pad.Set(PadButton.Up, cross);
        pad.Set(PadButton.Right, cross);
        Game.RunFor(0.25f);

        var moved = MouseCursor.mouseCursor.mousePosition - start;
        // Full speed is half the longer screen side per second. On a screen 1280 wide that is 640,
        // so a quarter of a second moves the cursor 160.
        var speed = MathF.Max(Graphics.Screen.Width, Graphics.Screen.Height) / 2;
        Assert.Equal(45, moved.Angle(), 1);
        Assert.Equal(speed * 0.25f, moved.Length(), speed * 0.03f);
    }

    [Fact]
    public void In_the_smallest_window_the_pads_cursor_reaches_every_corner_and_the_buttons_beside_them()
    {
        Game.OpenTitle();
        Game.Host.Display.Apply(new Resolution(640, 360), WindowMode.Windowed);
        var pad = Game.PlugInPad();
        foreach (var corner in new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(1, 1), new Vector2(-1, 1) })
        {
            pad.Set(PadAxis.LeftX, corner.X);
            pad.Set(PadAxis.LeftY, corner.Y);
            // In a 640-wide window the speed is 320, or about 226 along each axis on a diagonal.
            // Crossing the full width takes some 2.8 seconds, so 4 are enough.
            Game.RunFor(4);
            // Maps a stick direction of -1 to 0 and of 1 to the full screen size.
            var reached = (corner + Vector2.One) / 2 * Graphics.Screen.Size;
            Assert.Equal(reached, MouseCursor.mouseCursor.mousePosition);
        }

        // The sticks are released first, as they would keep dragging the cursor away from the
        // buttons.
        pad.Set(PadAxis.LeftX, 0);
        pad.Set(PadAxis.LeftY, 0);
        Game.ClickThrough("bContinue", "wStory", "Done");
        Game.RunFor(1);
        Assert.False(Game.IsShown("wTutoriel"));
    }
}
