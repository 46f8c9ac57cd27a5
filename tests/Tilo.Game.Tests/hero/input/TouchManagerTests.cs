/*
 * Feeds keys, clicks, fingers and a pad into the game and checks the commands that come out, which
 * InputRun collects in Heard in the order of publishing. A touch on the jumping half gives
 * TouchLeft, one on the shooting half TouchRight, and letting go gives EndTouch with the same
 * finger id. Input is reported first and takes effect when the game steps, so a test has to step
 * before it looks.
 */
namespace Tilo.Game.Tests;

public class TouchManagerTests
{
    private static readonly Vector2 LeftHalf = new(200, 300);
    private static readonly Vector2 RightHalf = new(1000, 300);

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Up)]
    [InlineData(Key.W)]
    public void A_jump_shows_in_the_frame_after_its_key_went_down(Key key)
    {
        using var run = new InputRun();
        var ground = Hero.Position.Y;

        run.Game.Press(key);

        // One press gives exactly one command, although the key is down for more than one frame.
        Assert.IsType<TouchLeft>(Assert.Single(run.Heard));
        Assert.True(Hero.Position.Y > ground + 0.05f);
    }

    [Theory]
    [InlineData(1280, 720, 640, 647, true)]
    [InlineData(1280, 720, 639, 300, false)]
    [InlineData(1280, 720, 900, 648, false)]
    [InlineData(1920, 1080, 900, 300, false)]
    [InlineData(1920, 1080, 960, 900, true)]
    public void The_right_half_below_the_top_band_shoots_at_the_current_size(int width, int height, int x, int y, bool shoots)
    {
        using var run = new InputRun();
        Platform.Display.Apply(new Resolution(width, height), WindowMode.Windowed);

        run.Game.ClickAt(new Vector2(x, y));

        Assert.Equal(shoots ? [new TouchRight(1, new Vector2(x, y)), new EndTouch(1)] : [], run.Heard);
    }

    [Fact]
    public void A_tap_zone_takes_one_click_instead_of_the_weapon()
    {
        using var run = new InputRun();
        var holder = SceneObject.Create("Holder");
        var taps = holder.Add(new TapCounter());
        // The zone is created under the holder, whose TapCounter receives the tap.
        Content.Load<Template>("shared/tap-zone").Create(holder, Graphics.Camera.ScreenToWorld(RightHalf));

        run.Game.ClickAt(RightHalf);
        Assert.IsType<TouchClickable>(Assert.Single(run.Heard));

        run.Game.ClickAt(RightHalf);
        // The zone is spent after one click, so the second click at the same point reaches the
        // weapon and the counter stays at 1.
        Assert.IsType<TouchRight>(run.Heard[1]);
        Assert.Equal(1, taps.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_fingers_jump_and_shoot_on_halves_that_the_last_hell_swaps(bool swapped)
    {
        using var run = new InputRun(mobile: true);
        (Data.currentLevel, Data.currentDifficulty) = (7, swapped ? PlayMode.Hell : PlayMode.Hard);
        // Only level 7 on hell swaps the halves; the same level on hard keeps them.
        var (jump, shot) = swapped ? (RightHalf, LeftHalf) : (LeftHalf, RightHalf);

        // All four reports arrive before the next step. Finger 4 begins and ends in between, and
        // must still give both its jump and its release.
        Input.Touches.Report(4, jump, TouchPhase.Began);
        Input.Touches.Report(5, shot, TouchPhase.Began);
        Input.Touches.Report(5, shot + Vector2.One, TouchPhase.Held);
        Input.Touches.Report(4, jump, TouchPhase.Ended);
        run.Game.Step(2);

        // The held move of finger 5 publishes nothing and only updates rightTouchPosition. It is
        // never lifted, so there is no EndTouch for it.
        Assert.Equal([new TouchLeft(4, jump), new TouchRight(5, shot), new EndTouch(4)], run.Heard);
        Assert.Equal(shot + Vector2.One, TouchManager.current.rightTouchPosition);
    }

    [Theory]
    [InlineData(TouchPhase.Cancelled, false)]
    [InlineData(TouchPhase.Ended, true)]
    public void A_finger_that_is_cancelled_or_lifted_in_a_pause_is_released(TouchPhase phase, bool paused)
    {
        using var run = new InputRun(mobile: true);
        Input.Touches.Report(2, RightHalf, TouchPhase.Began);
        run.Game.Step();
        if (paused)
            run.Game.Press(Key.Escape);
        // The pause by itself does not release the finger: 2 still holds the right side until its
        // own end is reported.
        Assert.Equal((paused, 2), (TimeManager.paused, TouchManager.current.rightTouchId));

        Input.Touches.Report(2, RightHalf, phase);
        run.Game.Step();

        Assert.Equal(new EndTouch(2), run.Heard[^1]);
        Assert.Equal(TouchManager.NoFinger, TouchManager.current.rightTouchId);
    }

    [Fact]
    public void The_mouse_taking_over_lets_go_of_the_pads_buttons()
    {
        using var run = new InputRun();
        // Gives the mouse a known place first, so that MoveTo below is a real movement and takes
        // control away from the pad.
        run.Game.PointAt(RightHalf);
        var pad = run.Game.PlugInPad();
        pad.Set(PadButton.RightTrigger, true);
        pad.Set(PadButton.South, true);
        run.Game.Step();
        var module = _CustomInputModule.currentModule;
        Assert.True(module.inputShot && module.inputSubmit);

        Input.Mouse.MoveTo(LeftHalf);
        run.Game.Step();

        Assert.False(module.inputShot || module.inputSubmit);
        // The trigger's shot carries finger id 1, as a mouse click does, and has to be ended
        // although the trigger was not let go.
        Assert.Equal(new EndTouch(1), run.Heard[^1]);
    }

    [Fact]
    public void The_pads_cursor_keeps_to_a_resized_screen()
    {
        using var run = new InputRun();
        run.Game.PlugInPad().Set(PadAxis.RightX, 1);
        Platform.Display.Apply(new Resolution(1920, 1080), WindowMode.Windowed);
        var start = MouseCursor.mouseCursor.mousePosition.X;

        run.Game.RunFor(0.5f);
        // 480 pixels in half a second is half the new width of 1920 per second, so the speed
        // follows the resized screen.
        Assert.Equal(480, MouseCursor.mouseCursor.mousePosition.X - start, 1f);

        run.Game.RunFor(1);
        // Another second would add 960 pixels; the cursor stops at the edge instead.
        Assert.Equal(1920, MouseCursor.mouseCursor.mousePosition.X);
    }

    private sealed class TapCounter : Component, ITouchReceiver
    {
        public int Count { get; private set; }

        public void TouchDetected() => Count++;
    }
}
