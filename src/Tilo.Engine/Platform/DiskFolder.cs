/*
 * Serves the files under one root directory by joining each relative name to it and passing the
 * call to the system's file API, whose exceptions reach the caller.
 */
namespace Tilo.Engine;

#pragma warning disable RS0030 // This class is the platform's door to the file system.

/// <summary>A folder on disk.</summary>
public sealed class DiskFolder(string root) : IFolder
{
    public string PathOf(string file) => Path.Combine(root, file);

    public bool Exists(string file) => File.Exists(PathOf(file));

    public long LengthOf(string file) => new FileInfo(PathOf(file)).Length;

    public DateTime WrittenAt(string file) => File.GetLastWriteTimeUtc(PathOf(file));

    public byte[] Read(string file) => File.ReadAllBytes(PathOf(file));

    /// <summary>
    /// Ordinal order and forward slashes keep the list independent of the culture and of the path
    /// separator.
    /// </summary>
    public IReadOnlyList<string> List() =>
    [
        .. Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(root, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal),
    ];

    public void Write(string file, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(root);
        using var stream = new FileStream(PathOf(file), FileMode.Create, FileAccess.Write);
        stream.Write(bytes);
        // Disposing the stream alone could leave the bytes in the system's cache; this waits for
        // the disk.
        stream.Flush(flushToDisk: true);
    }

    public void Move(string from, string to, bool replace) => File.Move(PathOf(from), PathOf(to), replace);

    public void Delete(string file) => File.Delete(PathOf(file));
}
