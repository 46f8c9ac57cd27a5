/*
 * Keeps file contents and write times in a dictionary keyed by name, so work against IFolder needs
 * no disk. Reads go through Find, which throws on a missing file, while Exists and Delete accept
 * one.
 */
using System.Text;

namespace Tilo.Headless;

/// <summary>A folder that lives in memory.</summary>
public sealed class MemoryFolder : IFolder
{
    private readonly Dictionary<string, (byte[] Bytes, DateTime Written)> files = [];

    // Each write is a tick later than the one before.
    private long writes;

    public string PathOf(string file) => $"memory/{file}";

    public bool Exists(string file) => files.ContainsKey(file);

    public long LengthOf(string file) => Read(file).Length;

    public DateTime WrittenAt(string file) => Find(file).Written;

    /// <summary>
    /// Hands out the stored array itself, so a change to it changes the file.
    /// </summary>
    public byte[] Read(string file) => Find(file).Bytes;

    public IReadOnlyList<string> List() => [.. files.Keys.Order(StringComparer.Ordinal)];

    /// <summary>
    /// Copies the span, so the caller may reuse its buffer. The first write is stamped tick 1, the
    /// second tick 2.
    /// </summary>
    public void Write(string file, ReadOnlySpan<byte> bytes) => files[file] = (bytes.ToArray(), new DateTime(++writes));

    public void WriteText(string file, string text) => Write(file, Encoding.UTF8.GetBytes(text));

    public void Move(string from, string to, bool replace)
    {
        if (!replace && Exists(to))
            throw new IOException($"{PathOf(to)} already exists.");

        // Find runs before the target is set, so a missing source leaves it untouched. The write
        // time moves too.
        files[to] = Find(from);
        files.Remove(from);
    }

    public void Delete(string file) => files.Remove(file);

    private (byte[] Bytes, DateTime Written) Find(string file) =>
        files.TryGetValue(file, out var found) ? found : throw new FileNotFoundException(null, file);
}
