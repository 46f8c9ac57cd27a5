using System.Runtime.InteropServices;

namespace Tilo.Desktop;

/// <summary>
/// Keeps a refusal of the X server from ending the game on the spot. Xlib's own handler exits at once, with a raw message
/// and nothing in the log; this one lets the call fail, so that the game can say what is missing.
/// </summary>
internal static unsafe partial class X11Errors
{
    private const string X11 = "x11";

    public static void Catch()
    {
        if (SDL_GetCurrentVideoDriver() == X11)
            XSetErrorHandler(&Ignore);
    }

    [UnmanagedCallersOnly]
    private static int Ignore(nint display, nint error) => 0;

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);
}
