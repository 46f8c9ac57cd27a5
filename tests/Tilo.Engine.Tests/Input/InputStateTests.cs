/*
 * Checks how InputState turns raw device events, which may come several to a frame, into a state
 * that holds still for a frame. The tests report events first and then call BeginFrame, which
 * moves the visible state on. Events that would hide one another within a frame are spread over
 * the following ones, which the Frames helper records as a list.
 */
namespace Tilo.Engine.Tests;

public class InputStateTests
{
    private readonly InputState input = new();

    [Fact]
    public void A_tap_shorter_than_a_frame_counts_once()
    {
        var space = input.Keyboard[Key.Space];
        input.Keyboard.Set(Key.Space, true);
        input.Keyboard.Set(Key.Space, false);

        // The press shows in the first frame and the release waits for the second, so a game that
        // looks once a frame misses neither.
        var seen = Frames(3, () => (space.Pressed, space.Held, space.Released));

        Assert.Equal([(true, true, false), (false, false, true), (false, false, false)], seen);
    }

    [Fact]
    public void A_click_lands_where_it_happened()
    {
        input.Mouse.MoveTo(new Vector2(10, 0));
        input.Mouse.SetButton(true);
        input.Mouse.SetButton(false);
        input.Mouse.MoveTo(new Vector2(500, 0));

        // The move to 500 came after the release, so it stays back until the third frame.
        // Otherwise the click would seem to land at 500.
        var seen = Frames(3, () => (input.Mouse.Position.X, input.Mouse.Button.Held));

        Assert.Equal([(10, true), (10, false), (500, false)], seen);
    }

    [Fact]
    public void A_quick_finger_begins_in_one_frame_and_ends_in_the_next()
    {
        input.Touches.Report(3, Vector2.One, TouchPhase.Began);
        input.Touches.Report(3, Vector2.One, TouchPhase.Ended);

        var seen = Frames<TouchPhase?>(3, () => input.Touches.Count > 0 ? input.Touches.All[0].Phase : null);

        Assert.Equal([TouchPhase.Began, TouchPhase.Ended, null], seen);
    }

    [Theory]
    [InlineData(0.1f, 0.1f, 0f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(-1f, 1f, -0.707f)]
    public void Sticks_have_a_dead_zone_and_a_round_range(float x, float y, float expected)
    {
        // The binding names the X axis alone, yet Y counts too. (0.1, 0.1) has a length of 0.14
        // and falls in the dead zone, while (-1, 1) has 1.41 and is cut to length 1, which leaves
        // -0.707 for X.
        input.Bind("Aim", new ActionBinding { Sticks = [PadAxis.RightX] });
        var pad = input.ConnectPad();
        pad.Set(PadAxis.RightX, x);
        pad.Set(PadAxis.RightY, y);

        input.BeginFrame();

        Assert.Equal(expected, input.Action("Aim").Axis, 0.001f);
    }

    [Fact]
    public void A_pad_button_is_an_axis_too_and_goes_with_its_pad()
    {
        input.Bind("Shoot", new ActionBinding { Buttons = [PadButton.RightTrigger] });
        var shoot = input.Action("Shoot");
        var pad = input.ConnectPad();
        pad.Set(PadButton.RightTrigger, true);

        input.BeginFrame();
        Assert.Equal((1, true, true, false), (shoot.Axis, shoot.Pressed, input.AnythingHeld, input.Keyboard.AnyPressed));

        // The button goes up at once, without another BeginFrame.
        input.DisconnectPad(pad);
        Assert.False(shoot.Held);
    }

    [Fact]
    public void Losing_the_focus_releases_everything()
    {
        input.Keyboard.Set(Key.W, true);
        input.Mouse.SetButton(true);
        input.Touches.Report(0, Vector2.One, TouchPhase.Began);
        input.ConnectPad().Set(PadButton.South, true);
        input.BeginFrame();

        input.ReleaseAll();

        // The touch stays listed for one frame as cancelled, so its users learn that it broke off.
        // The frame after that holds nothing.
        input.BeginFrame();
        Assert.Equal(TouchPhase.Cancelled, input.Touches.All[0].Phase);
        input.BeginFrame();
        Assert.False(input.AnythingHeld);
    }

    /// <summary>
    /// Looks after BeginFrame, so the first entry already contains the events reported before the
    /// call.
    /// </summary>
    private List<T> Frames<T>(int count, Func<T> look)
    {
        var seen = new List<T>();
        for (var i = 0; i < count; i++)
        {
            input.BeginFrame();
            seen.Add(look());
        }

        return seen;
    }
}
