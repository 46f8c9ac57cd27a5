namespace Tilo.Engine;

/// <summary>A folder of files, named by relative paths with forward slashes. Failures throw as the file system's do.</summary>
public interface IFolder
{
    /// <summary>Where a file is, for messages.</summary>
    string PathOf(string file);

    bool Exists(string file);

    long LengthOf(string file);

    /// <summary>When the file was last written. A move keeps the time.</summary>
    DateTime WrittenAt(string file);

    byte[] Read(string file);

    /// <summary>Every file in the folder and below it, sorted.</summary>
    IReadOnlyList<string> List();

    /// <summary>Writes a whole file and returns once it has reached the disk.</summary>
    void Write(string file, ReadOnlySpan<byte> bytes);

    /// <summary>Renames a file in one step. Without <paramref name="replace"/>, a file of the new name makes it fail.</summary>
    void Move(string from, string to, bool replace);

    void Delete(string file);
}
