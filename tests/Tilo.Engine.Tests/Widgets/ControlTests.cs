/*
 * Plays pointer, touch and key input against buttons, scroll views, sliders, dropdowns and text
 * fields. Each test builds its widgets with Show, acts through the helpers of the base class,
 * which step the stage themselves, and then reads the Heard list or the widget's state. Handlers
 * named in the JSON, such as Hear and Change, end up on the Listener beside the canvas, and so do
 * presses that arrive there directly, as "press".
 */
namespace Tilo.Engine.Tests;

public sealed class ControlTests : WidgetStage
{
    /// <summary>
    /// A fragment without outer braces, since Show puts it inside "children". The icon covers the
    /// middle of the left button, so a click there lands on the child and must still reach its
    /// parent. The veil starts inactive and covers both buttons once a test activates it.
    /// </summary>
    private const string TwoButtons = """
        "Left": { "Widget": { "offset": [-200, 0], "size": 100 }, "Button": { "onClick": "Hear(left)" },
                  "children": { "Icon": { "Widget": { "size": 20 }, "Image": {} } } },
        "Right": { "Widget": { "offset": [200, 0], "size": 100 }, "Button": { "onClick": "Hear(right)" } },
        "Veil": { "active": false, "Image": {} }
        """;

    /// <summary>
    /// The base constructor has already made the stage when this runs. The actions are bound first
    /// and then handed to the navigation.
    /// </summary>
    public ControlTests()
    {
        Input.Bind("Sideways", new ActionBinding { Keys = [Key.Right], NegativeKeys = [Key.Left] });
        Input.Bind("Submit", new ActionBinding { Keys = [Key.Enter] });
        Ui.Navigation.Horizontal = Input.Action("Sideways");
        Ui.Navigation.Submit = Input.Action("Submit");
    }

    [Fact]
    public void AClickNeedsPressAndReleaseOnOneUncoveredButton()
    {
        Show(TwoButtons);

        // Of the four attempts only the first is a click on a button: the second press is released
        // over the other button, the third meets a button that is not interactable, and the fourth
        // is stopped by the veil.
        Click(-200, 0);
        Point(-200, 0, down: true);
        Point(200, 0, down: false);
        Named<Button>("Right").Interactable = false;
        Click(200, 0);
        Named<Image>("Veil").Owner.Active = true;
        Click(-200, 0);

        Assert.Equal(["left", "press"], Heard);
    }

    [Fact]
    public void APressThatTheSystemTakesAwayIsNoClick()
    {
        Show(TwoButtons);

        Point(-200, 0, down: true);
        // Focus is lost while the button is held, and below a touch is cancelled before any frame
        // has run. Neither may count as a release.
        Stage.SetFocus(false);
        Step();
        Input.Touches.Report(0, Named<Button>("Right").ScreenCenter, TouchPhase.Began);
        Input.Touches.Report(0, Named<Button>("Right").ScreenCenter, TouchPhase.Cancelled);
        Step(3);

        Assert.Empty(Heard);
    }

    [Fact]
    public void APressThatMissesEveryWidgetReachesACollider()
    {
        Place("""{ "Camera": { "halfHeight": 3.6 } }""");
        Place("""{ "BoxCollider": { "size": 20, "isTrigger": true } }""");
        var egg = Place("""{ "position": [2, 0], "BoxCollider": { "size": 3, "isTrigger": true }, "Listener": {} }""");
        Show(TwoButtons);

        // With 3.6 world units to half of 720, one world unit is 100 screen units. The first click
        // hits the right button. The second is at (2, 1), within the egg's reach of 1.5 from (2,
        // 0), and the third at (2, 2) is outside it. The large trigger lies under them all and
        // must not take the press from the egg.
        Click(200, 0);
        Click(200, 100);
        Click(200, 200);

        Assert.Equal(["press"], egg.Get<Listener>().Heard);
    }

    [Fact]
    public void KeysMoveAndSubmitTheSelectionButNotBehindAWindow()
    {
        Show(TwoButtons);
        Ui.Select(Named<Button>("Left"));

        Tap(Key.Right);
        Tap(Key.Enter);
        // From here on the keys may neither move the selection nor submit it, though it stays on
        // the right button.
        Named<Image>("Veil").Owner.Active = true;
        Tap(Key.Left);
        Tap(Key.Enter);

        Assert.Equal(["right"], Heard);
        Assert.Same(Named<Button>("Right"), Ui.Selected);
        // Deactivating the selected button clears the selection.
        Named<Button>("Right").Owner.Active = false;
        Assert.Null(Ui.Selected);
    }

    [Fact]
    public void KeysGoStraightAheadBeforeAsideAndComeBackAfterAClickOnNothing()
    {
        Show(TwoButtons + """
            ,
            "Above": { "Widget": { "offset": [0, 110], "size": 60 }, "Button": { "onClick": "Hear(above)" } }
            """);
        Ui.Select(Named<Button>("Left"));

        // "Above" is nearer to the left button (about 228 units against 400) but off to the side,
        // so the button straight ahead wins.
        Tap(Key.Right);
        Assert.Same(Named<Button>("Right"), Ui.Selected);
        Click(0, -300);
        Assert.Null(Ui.Selected);
        // With nothing selected, the key brings back the last selection instead of moving on from
        // it.
        Tap(Key.Right);
        Assert.Same(Named<Button>("Right"), Ui.Selected);
        Assert.Empty(Heard);
    }

    [Fact]
    public void ACursorWhoseButtonAlsoSubmitsClicksOnce()
    {
        Show(TwoButtons);
        Ui.Cursor = new KeyCursor(Named<Button>("Right").ScreenCenter);

        Tap(Key.Enter);
        Tap(Key.Enter);

        // Enter is both the submit key and this cursor's button, so each tap arrives twice but may
        // click only once.
        Assert.Equal(["right", "right"], Heard);
    }

    [Fact]
    public void ADragScrollsWithinLimitsAndCancelsTheClick()
    {
        Show("""
            "View": { "Widget": { "size": 200 }, "ScrollView": { "body": "Body" }, "children": {
              "Body": { "Widget": { "anchor": "top", "size": [200, 500] }, "Button": { "onClick": "Hear(row)" } } } }
            """);

        // The view reaches down to -100 while the body goes on to -400, so this click hits a part
        // that is scrolled out of sight.
        Click(0, -150);
        Point(0, -90, down: true);
        Point(0, 30);
        Assert.Equal(120, Named<Widget>("Body").Offset.Y);
        Point(0, 30, down: false);
        // After the release the body coasts on to its limit: 500 of content less 200 of view is
        // 300.
        Step(120);

        Assert.Equal(300, Named<Widget>("Body").Offset.Y);
        Assert.Empty(Heard);
    }

    [Fact]
    public void ASliderFollowsPointerKeysAndCode()
    {
        Show("""
            "Volume": { "Widget": { "size": [200, 40] }, "Slider": { "max": 5, "wholeNumbers": true, "onChange": "Change" } }
            """);
        var slider = Named<Slider>("Volume");

        // The slider spans -100 to 100, so -15 lies at 85 / 200 of 5 = 2.125, rounded to 2.
        Click(-15, 0);
        Assert.Equal(2, slider.Value);
        Tap(Key.Right);
        Assert.Equal(3, slider.Value);
        slider.Value = 99;
        slider.Value = 5;
        slider.Max = 4;
        Assert.Equal(4, slider.Value);
        slider.Value = float.NaN;

        Assert.Equal(0, slider.Value);
        // The changes are to 2, 3, 5 (from 99), 4 (from the new maximum) and 0 (from NaN). Setting
        // 5 again reports nothing.
        Assert.Equal(5, Heard.Count);
    }

    [Fact]
    public void ADropdownsListLiesOverLaterWidgetsAndClosesOnAChoice()
    {
        Show("""
            "Sizes": { "Widget": { "size": [200, 40] }, "Text": {},
              "Dropdown": { "options": ["small", "large"], "caption": ".", "list": "List", "row": "Row", "onChange": "Change" },
              "children": { "List": { "active": false, "Canvas": { "order": 1, "anchor": "fill-bottom", "origin": [0.5, 1] },
                "VerticalLayout": {},
                "children": { "Row": { "active": false, "Widget": { "size": [200, 40] },
                  "Text": {}, "Button": { "selectable": false } } } } } },
            "Below": { "Widget": { "offset": [0, -80], "size": 40 }, "Button": { "onClick": "Hear(below)" } }
            """);

        // The first click opens the list, whose rows hang below the edge at -20, so the second row
        // is centred on -80. The next click picks it although "Below" comes later in the canvas,
        // and once the list has closed, the same spot reaches "Below".
        Click(0, 0);
        Click(0, -80);
        Click(0, -80);

        Assert.Equal("large", Named<Text>("Sizes").Value);
        Assert.Equal(["change", "below"], Heard);
    }

    [Fact]
    public void AFieldTakesTextOnlyWhileSelectedAndOnlyWhatFits()
    {
        Show("""
            "Note": { "Widget": { "size": [100, 30] }, "Text": { "size": 20 }, "TextField": { "text": ".", "caret": "Caret" },
                      "children": { "Caret": { "Widget": {}, "Image": {} } } }
            """);

        Input.Keyboard.Type("lost");
        Step();
        Click(0, 0);
        // The first backspace finds nothing to delete. The second must remove the whole
        // hieroglyph, which takes two UTF-16 units. Five characters of 20 then fill the width of
        // 100, so the last two are refused.
        Input.Keyboard.Type("\b一𓀀\b二三四五六七");
        Step();
        Assert.True(Input.Keyboard.WantsText);
        Click(300, 0);

        Assert.Equal("一二三四五", Named<TextField>("Note").Value);
        Assert.False(Input.Keyboard.WantsText);
    }

    private sealed record KeyCursor(Vector2 PointerPosition) : IPointerSource
    {
        public bool PointerHeld => Input.Keyboard[Key.Enter].Held;
    }
}
