using System.Runtime.InteropServices;

namespace Tilo.Desktop;

/// <summary>Makes the C library's allocator, which holds the pictures' pixels, give freed memory back on Linux.</summary>
internal static partial class Allocator
{
    private const int MappingThreshold = -3;
    private const int LargeBlockBytes = 256 * 1024;

    /// <summary>Left alone, it learns to keep freed blocks of up to 32 MB, in a heap for each loading thread.</summary>
    public static void KeepLean(SceneDirector scenes)
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.RuntimeIdentifier.Contains("musl"))
            return;

        SetOption(MappingThreshold, LargeBlockBytes);
        scenes.Switched += () => Trim(0);
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint bytesToKeep);
}
