/*
 * Keeps the engine's pads in step with SDL's. EventPump passes every event to Handle, which acts
 * on the gamepad ones; a pad is entered in the dictionary when it is added, looked up by its SDL
 * id for each button or axis change, and taken out when it is removed. Events from an id that is
 * not in the dictionary are ignored.
 */
using static SDL.SDL_EventType;
using static SDL.SDL_GamepadAxis;
using static SDL.SDL_GamepadButton;

namespace Tilo.Desktop;

/// <summary>Opens pads as they are plugged in and passes on what they do.</summary>
internal sealed unsafe class Gamepads
{
    // Two thresholds, so that a trigger resting near one does not chatter.
    private const float TriggerPulled = 0.3f;
    private const float TriggerLetGo = 0.2f;

    private readonly Dictionary<SDL_JoystickID, Pad> pads = [];
    private readonly InputState input;

    public Gamepads(InputState input)
    {
        this.input = input;
        // A failure is only logged, and the game goes on without pads.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD))
            Log.Warning($"no gamepads: {SDL_GetError()}");
    }

    public void Handle(in SDL_Event change)
    {
        switch (change.Type)
        {
            case SDL_EVENT_GAMEPAD_ADDED:
                Connect(change.gdevice.which);
                break;
            case SDL_EVENT_GAMEPAD_REMOVED:
                Disconnect(change.gdevice.which);
                break;
            case SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EVENT_GAMEPAD_BUTTON_UP:
                Press(change.gbutton);
                break;
            case SDL_EVENT_GAMEPAD_AXIS_MOTION:
                Move(change.gaxis);
                break;
        }
    }

    private void Connect(SDL_JoystickID id)
    {
        // An id already held is not opened a second time, and a pad that SDL cannot open is not
        // entered, so its later events fall through the lookups.
        if (!pads.ContainsKey(id) && SDL_OpenGamepad(id) is not null)
            pads.Add(id, input.ConnectPad());
    }

    private void Disconnect(SDL_JoystickID id)
    {
        // Taking the entry out first means that a second removal of the same id does nothing.
        if (!pads.Remove(id, out var pad))
            return;

        input.DisconnectPad(pad);
        SDL_CloseGamepad(SDL_GetGamepadFromID(id));
    }

    private void Press(in SDL_GamepadButtonEvent change)
    {
        // A button that ButtonFor does not list gives null and is dropped.
        if (pads.TryGetValue(change.which, out var pad) && ButtonFor(change.Button) is { } button)
            pad.Set(button, change.down);
    }

    private void Move(in SDL_GamepadAxisEvent change)
    {
        if (!pads.TryGetValue(change.which, out var pad))
            return;

        // The range of a short is lopsided: -32768 / 32767 is just below -1, so it is raised to
        // -1, while 32767 gives exactly 1.
        var value = Math.Max(-1, change.value / (float)short.MaxValue);
        switch (change.Axis)
        {
            case SDL_GAMEPAD_AXIS_LEFTX:
                pad.Set(PadAxis.LeftX, value);
                break;
            case SDL_GAMEPAD_AXIS_LEFTY:
                // SDL counts down as positive and the engine gets up as positive: a stick pushed
                // fully up reads -1 here and is passed on as 1.
                pad.Set(PadAxis.LeftY, -value);
                break;
            case SDL_GAMEPAD_AXIS_RIGHTX:
                pad.Set(PadAxis.RightX, value);
                break;
            case SDL_GAMEPAD_AXIS_RIGHTY:
                pad.Set(PadAxis.RightY, -value);
                break;
            case SDL_GAMEPAD_AXIS_LEFT_TRIGGER:
                SetTrigger(pad, PadButton.LeftTrigger, value);
                break;
            case SDL_GAMEPAD_AXIS_RIGHT_TRIGGER:
                SetTrigger(pad, PadButton.RightTrigger, value);
                break;
        }
    }

    private static void SetTrigger(Pad pad, PadButton trigger, float pull)
    {
        // Between the two thresholds nothing is set, so the last state holds: a pull of 0.25 stays
        // unpressed on the way up from 0, and stays pressed on the way back from 0.35.
        if (pull is > TriggerPulled or < TriggerLetGo)
            pad.Set(trigger, pull > TriggerPulled);
    }

    private static PadButton? ButtonFor(SDL_GamepadButton button) => button switch
    {
        SDL_GAMEPAD_BUTTON_SOUTH => PadButton.South,
        SDL_GAMEPAD_BUTTON_EAST => PadButton.East,
        SDL_GAMEPAD_BUTTON_WEST => PadButton.West,
        SDL_GAMEPAD_BUTTON_NORTH => PadButton.North,
        SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => PadButton.LeftShoulder,
        SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => PadButton.RightShoulder,
        SDL_GAMEPAD_BUTTON_DPAD_UP => PadButton.Up,
        SDL_GAMEPAD_BUTTON_DPAD_DOWN => PadButton.Down,
        SDL_GAMEPAD_BUTTON_DPAD_LEFT => PadButton.Left,
        SDL_GAMEPAD_BUTTON_DPAD_RIGHT => PadButton.Right,
        SDL_GAMEPAD_BUTTON_START => PadButton.Start,
        SDL_GAMEPAD_BUTTON_BACK => PadButton.Back,
        _ => null,
    };
}
