/*
 * Finds the working tree once by climbing from the program's own folder to the nearest one that
 * holds Tilo.slnx.
 */
namespace Tilo.Headless;

/// <summary>The working tree that the tools and tests were built from.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    public static IFolder ContentFolder => new DiskFolder(Path.Combine(Root, "content"));

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Tilo.slnx")))
                return folder.FullName;
        }

        // Root's static initializer runs this, so callers see it wrapped in a
        // TypeInitializationException.
        throw new DirectoryNotFoundException("The tools run only inside the working tree.");
    }
}
