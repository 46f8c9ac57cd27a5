using System.Text;

namespace Tilo.Headless;

/// <summary>A folder that lives in memory.</summary>
public sealed class MemoryFolder : IFolder
{
    private readonly Dictionary<string, byte[]> files = [];

    public string PathOf(string file) => $"memory/{file}";

    public bool Exists(string file) => files.ContainsKey(file);

    public long LengthOf(string file) => Read(file).Length;

    public byte[] Read(string file) => files.GetValueOrDefault(file) ?? throw new FileNotFoundException(null, file);

    public IReadOnlyList<string> List() => [.. files.Keys.Order(StringComparer.Ordinal)];

    public void Write(string file, ReadOnlySpan<byte> bytes) => files[file] = bytes.ToArray();

    public void WriteText(string file, string text) => Write(file, Encoding.UTF8.GetBytes(text));

    public void Move(string from, string to)
    {
        files[to] = Read(from);
        files.Remove(from);
    }

    public void Delete(string file) => files.Remove(file);
}
