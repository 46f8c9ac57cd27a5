namespace Tilo.Engine;

/// <summary>The file that an asset is being loaded from.</summary>
/// <param name="Library">Where it can load the assets that it refers to.</param>
/// <param name="Path">The path that names the asset: no ending, but with its "#name".</param>
/// <param name="File">The file's path in the content folder.</param>
/// <param name="Fragment">What follows the '#', when the file holds several things.</param>
public sealed record AssetSource(ContentLibrary Library, string Path, string File, string? Fragment)
{
    /// <summary>The fragment, or else the file's name without its ending.</summary>
    public string Name => Fragment ?? Path[(Path.LastIndexOf('/') + 1)..];

    public string ReadText() => Library.ReadText(File);

    /// <summary>The file's JSON, or its member that the fragment names.</summary>
    public DataNode ReadData()
    {
        var data = Library.ReadData(File);
        return Fragment is null ? data : data[Fragment];
    }

    /// <summary>Reads any type that a component's field could have.</summary>
    public T Bind<T>(DataNode node) => Library.Bind<T>(node);

    public ContentException Error(int line, string cause) => new(File, line, cause);
}
