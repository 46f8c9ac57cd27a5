using System.Diagnostics;
using static SDL.SDL3;

namespace Tilo.Dev;

/// <summary>Gives a Linux machine without a screen one from Xvfb, for this process and those that it starts.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process? server;

    public VirtualDisplay(Resolution size)
    {
        if (!OperatingSystem.IsLinux() || IsSet("DISPLAY") || IsSet("WAYLAND_DISPLAY"))
            return;

        string[] arguments = ["-displayfd", "1", "-screen", "0", $"{size.Width}x{size.Height}x24"];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true })!;
        var display = $":{server.StandardOutput.ReadLine()}";
        // The runtime keeps an environment of its own, which native libraries do not see.
        Environment.SetEnvironmentVariable("DISPLAY", display);
        SDL_setenv_unsafe("DISPLAY", display, 1);
    }

    public void Dispose()
    {
        server?.Kill();
        server?.Dispose();
    }

    private static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}
