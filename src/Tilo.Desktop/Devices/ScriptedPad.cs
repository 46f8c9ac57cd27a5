using System.Globalization;
using System.Text;

namespace Tilo.Desktop;

/// <summary>
/// A virtual pad that a script drives, for trying the window without one at hand: with TILO_SCRIPTED_PAD naming a file,
/// every line added to that file moves one control: "south 1", "south 0", "leftx -1", "righty 0.5", "start 1".
/// Sticks read as SDL's do: -1 is left and up.
/// </summary>
internal sealed unsafe class ScriptedPad
{
    public const string Variable = "TILO_SCRIPTED_PAD";

    private readonly string path;
    private readonly SDL_Joystick* stick;
    private readonly StringBuilder unfinished = new();
    private readonly Queue<string> waiting = new();
    private long readSoFar;

    private ScriptedPad(string path, SDL_Joystick* stick)
    {
        this.path = path;
        this.stick = stick;
    }

    public static ScriptedPad? FromEnvironment()
    {
        if (Environment.GetEnvironmentVariable(Variable) is not { Length: > 0 } path)
            return null;

        var description = new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
            naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT,
            nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_COUNT,
        };
        var stick = SDL_OpenJoystick(SDL_AttachVirtualJoystick(&description));
        Log.Info($"a scripted pad reads {path}");
        return new ScriptedPad(path, stick);
    }

    /// <summary>Takes the lines written since the last frame, and plays what is due.</summary>
    public void Update()
    {
        Read();
        ApplyNext();
    }

    private void Read()
    {
        if (!File.Exists(path))
            return;

        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (file.Length <= readSoFar)
            return;

        file.Position = readSoFar;
        var bytes = new byte[file.Length - readSoFar];
        file.ReadExactly(bytes);
        readSoFar = file.Length;
        unfinished.Append(Encoding.UTF8.GetString(bytes));

        var text = unfinished.ToString();
        var lastBreak = text.LastIndexOf('\n');
        unfinished.Remove(0, lastBreak + 1);
        foreach (var line in text[..(lastBreak + 1)].Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            waiting.Enqueue(line);
    }

    /// <summary>Moves each control at most once a frame, so that a press and its release never fall in one.</summary>
    private void ApplyNext()
    {
        var moved = new HashSet<string>();
        while (waiting.TryPeek(out var line) && moved.Add(line.Split(' ')[0]))
            Apply(waiting.Dequeue());
    }

    private void Apply(string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words is not [var name, var amount] || !float.TryParse(amount, CultureInfo.InvariantCulture, out var value))
        {
            Log.Warning($"the scripted pad skips \"{line}\"");
            return;
        }

        var axis = SDL_GetGamepadAxisFromString(name);
        var button = ButtonNamed(name);
        if (axis != SDL_GamepadAxis.SDL_GAMEPAD_AXIS_INVALID)
            SDL_SetJoystickVirtualAxis(stick, (int)axis, (short)Math.Clamp(value * short.MaxValue, short.MinValue, short.MaxValue));
        else if (button != SDL_GamepadButton.SDL_GAMEPAD_BUTTON_INVALID)
            SDL_SetJoystickVirtualButton(stick, (int)button, value > 0.5f);
        else
            Log.Warning($"the scripted pad has no \"{name}\"");
    }

    /// <summary>The face buttons by their place, as the game's bindings name them; the others by SDL's names.</summary>
    private static SDL_GamepadButton ButtonNamed(string name) => name switch
    {
        "south" => SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH,
        "east" => SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST,
        "west" => SDL_GamepadButton.SDL_GAMEPAD_BUTTON_WEST,
        "north" => SDL_GamepadButton.SDL_GAMEPAD_BUTTON_NORTH,
        _ => SDL_GetGamepadButtonFromString(name),
    };
}
