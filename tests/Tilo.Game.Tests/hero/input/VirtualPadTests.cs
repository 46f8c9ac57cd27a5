/*
 * Attaches a virtual gamepad to SDL and plays a run with it, so that plugging in, sticks, buttons
 * and pulling out take the same path as real events. Play is the pump between the two sides: it
 * hands the waiting SDL events to Gamepads and then steps the game. Whatever is set on the stick
 * therefore has no effect until the next Play.
 */
using SDL;
using Tilo.Desktop;
using static SDL.SDL3;

namespace Tilo.Game.Tests;

/// <summary>Goes through SDL itself, as the window does.</summary>
public unsafe class VirtualPadTests
{
    [Fact]
    public void A_pad_plugged_in_during_a_run_jumps_aims_and_shoots_until_it_is_pulled_out()
    {
        using var run = new InputRun();
        var gamepads = new Gamepads(Input);
        var description = new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
            naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT,
            nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_COUNT,
        };
        var id = SDL_AttachVirtualJoystick(&description);
        var stick = SDL_OpenJoystick(id);
        // Lets the game learn of the new pad before any of its axes move.
        Play(1);

        SDL_SetJoystickVirtualAxis(stick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTX, short.MaxValue);
        // SDL's vertical axis grows downwards, so the minimum means up, while screen positions
        // here grow upwards.
        SDL_SetJoystickVirtualAxis(stick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTY, short.MinValue);
        // The cursor needs some frames to travel from the centre before the shot is fired.
        Play(15);
        SDL_SetJoystickVirtualButton(stick, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, true);
        SDL_SetJoystickVirtualAxis(stick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER, short.MaxValue);
        Play(3);

        Assert.True(Hero.myRb.Velocity.Y > 0);
        // Single also proves that a trigger held for three frames fires once. Subtracting half the
        // screen size gives the aim relative to the centre.
        var aim = Assert.Single(run.Heard.OfType<TouchRight>()).rightTouchPosition - Graphics.Screen.Size / 2;
        Assert.True(aim is { X: > 100, Y: > 100 });

        // Pulled out with the jump and the trigger held: nothing stays pressed.
        SDL_DetachVirtualJoystick(id);
        Play(2);
        Assert.False(_GameData.isGamepad);
        Assert.NotNull(((HeadlessDisplay)Platform.Display).Cursor);
        Assert.False(Input.AnythingHeld);

        // Plugged back in, it takes over again.
        var again = SDL_OpenJoystick(SDL_AttachVirtualJoystick(&description));
        Play(1);
        SDL_SetJoystickVirtualButton(again, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, true);
        Play(2);
        Assert.True(_GameData.isGamepad);
        Assert.True(Input.AnythingHeld);
        SDL_Quit();

        void Play(int frames)
        {
            SDL_Event next;
            // Empties the whole queue before stepping, so the frame sees every change made so far.
            while (SDL_PollEvent(&next))
                gamepads.Handle(next);
            run.Game.Step(frames);
        }
    }
}
