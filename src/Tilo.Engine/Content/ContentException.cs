namespace Tilo.Engine;

/// <summary>Broken content. The message names the file, the line and the cause.</summary>
public sealed class ContentException(string file, int line, string cause) : Exception($"content/{file}:{line}: {cause}");
