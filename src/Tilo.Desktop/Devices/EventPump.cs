/*
 * Empties SDL's event queue once a frame and passes each event to the window, keyboard, pointer
 * and pad handlers, which pick out their own types by a switch or test. GameLoop.ShowFrame calls
 * Pump before it plays the frame, so the input state is up to date by then. Mouse and finger
 * positions both go through OnScreen, which turns window points into the game's screen
 * coordinates.
 */
using static SDL.SDL_EventType;

namespace Tilo.Desktop;

/// <summary>Brings SDL's events to the engine.</summary>
internal sealed unsafe class EventPump(GameWindow window, Stage stage, Speakers speakers)
{
    private const ulong EchoNanoseconds = 50_000_000;

    private readonly Gamepads gamepads = new(stage.Input);
    private readonly ScriptedPad? scriptedPad = ScriptedPad.FromEnvironment();
    /// <summary>
    /// The index is the game's finger id, and null marks a free one.
    /// </summary>
    private readonly List<SDL_FingerID?> fingers = [];
    private ulong lastPressTime;

    public void Pump()
    {
        // Comes before the polling, so that the scripted moves can arrive as ordinary pad events
        // in this same frame.
        scriptedPad?.Update();
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            HandleWindow(next);
            HandleKeyboard(next);
            HandlePointers(next);
            gamepads.Handle(next);
            if (next.Type == SDL_EVENT_AUDIO_DEVICE_ADDED)
                speakers.Open();
            if (next.Type == SDL_EVENT_AUDIO_DEVICE_REMOVED && !next.adevice.recording)
                speakers.OnDeviceRemoved();
        }

        // Runs even when no event came: once the audio system is shut down, no event tells of a
        // new device, and only this timed retry finds one.
        speakers.Update();

        window.Measure();
    }

    private void HandleWindow(in SDL_Event change)
    {
        switch (change.Type)
        {
            case SDL_EVENT_QUIT:
                Platform.Quit();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                stage.SetFocus(change.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                window.OnLeftFullScreen();
                break;
        }
    }

    private static void HandleKeyboard(in SDL_Event change)
    {
        var keyboard = Input.Keyboard;
        if (change.Type == SDL_EVENT_TEXT_INPUT)
            keyboard.Type(change.text.GetText() ?? "");
        if (change.Type is not (SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP))
            return;

        var key = KeyMap.KeyAt(change.key.scancode);
        keyboard.Set(key, change.key.down);
        // SDL sends no text event for these two keys, so they are typed here, held-down repeats
        // included.
        if (change.key.down && keyboard.WantsText && key is Key.Backspace or Key.Enter)
            keyboard.Type(key == Key.Enter ? "\n" : $"{Keyboard.Backspace}");
    }

    private void HandlePointers(in SDL_Event change)
    {
        switch (change.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                Input.Mouse.MoveTo(OnScreen(new Vector2(change.motion.x, change.motion.y)));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when change.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Click(change.button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Input.Mouse.TurnWheel(change.wheel.y);
                break;
            case SDL_EVENT_FINGER_DOWN:
                Report(change.tfinger, TouchPhase.Began);
                break;
            case SDL_EVENT_FINGER_MOTION:
                Report(change.tfinger, TouchPhase.Held);
                break;
            case SDL_EVENT_FINGER_UP:
                Report(change.tfinger, TouchPhase.Ended);
                break;
            case SDL_EVENT_FINGER_CANCELED:
                Report(change.tfinger, TouchPhase.Cancelled);
                break;
        }
    }

    private void Click(in SDL_MouseButtonEvent click)
    {
        // Under some window managers an instant click arrives twice, in less time than any hand could click again.
        if (click.down && click.timestamp - lastPressTime < EchoNanoseconds)
            return;
        // Only an accepted press sets the time: of presses at 0, 30 and 60 ms, the second is
        // dropped and the third counts. Releases pass unchecked, so the button cannot stick.
        if (click.down)
            lastPressTime = click.timestamp;

        Input.Mouse.MoveTo(OnScreen(new Vector2(click.x, click.y)));
        Input.Mouse.SetButton(click.down);
    }

    /// <summary>SDL's finger ids are any large numbers; the game's are the lowest that are free.</summary>
    private void Report(in SDL_TouchFingerEvent finger, TouchPhase phase)
    {
        // Touchpads rank above direct screens in this enum, and are left out.
        if (SDL_GetTouchDeviceType(finger.touchID) > SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return;

        // Keeps a free slot in the list, so that the search for null below finds one.
        if (!fingers.Contains(null))
            fingers.Add(null);

        // With fingers 900 and 901 on ids 0 and 1, lifting 900 frees 0; a new finger 950 then
        // takes 0, while 901 keeps 1.
        var id = fingers.IndexOf(finger.fingerID) is >= 0 and var known ? known : fingers.IndexOf(null);
        fingers[id] = phase is TouchPhase.Began or TouchPhase.Held ? finger.fingerID : null;
        Input.Touches.Report(id, OnScreen(window.PointAt(new Vector2(finger.x, finger.y))), phase);
    }

    private Vector2 OnScreen(Vector2 point) => Graphics.Screen.FromWindow(window.ToPixel(point));
}
