using System.Runtime.InteropServices;

namespace Tilo.Desktop;

/// <summary>Tunes the C library's allocator, which holds the pictures' pixels.</summary>
internal static partial class Allocator
{
    private const int MappingThreshold = -3;
    private const int LargeBlockBytes = 256 * 1024;

    /// <summary>Left alone, Linux's learns to keep freed blocks of up to 32 MB, in a heap for each loading thread.</summary>
    public static void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux() && !RuntimeInformation.RuntimeIdentifier.Contains("musl"))
            SetOption(MappingThreshold, LargeBlockBytes);
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
