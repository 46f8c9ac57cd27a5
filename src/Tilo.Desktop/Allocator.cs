using System.Runtime.InteropServices;

namespace Tilo.Desktop;

/// <summary>Makes the C library's allocator, which holds the pictures' pixels, give freed memory back on Linux.</summary>
internal static partial class Allocator
{
    private const int MappingThreshold = -3;
    private const int LargeBlockBytes = 256 * 1024;

    private static bool IsGlibc => OperatingSystem.IsLinux() && !RuntimeInformation.RuntimeIdentifier.Contains("musl");

    /// <summary>
    /// Left alone, it learns to keep freed blocks of up to 32 MB, in a heap for each loading thread. Set before the
    /// graphics driver starts: what it allocates early would otherwise teach the allocator to keep large blocks.
    /// </summary>
    public static void KeepLean()
    {
        if (IsGlibc)
            SetOption(MappingThreshold, LargeBlockBytes);
    }

    /// <summary>
    /// Gives back what a scene left behind in the allocator's heaps. On another thread: on the one that draws, it held
    /// the frame that makes the next scene for 10 to 14 ms.
    /// </summary>
    public static void TrimAtEachSwitch(SceneDirector scenes)
    {
        if (IsGlibc)
            scenes.Switched += static () => Task.Run(static () => Trim(0));
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint bytesToKeep);
}
