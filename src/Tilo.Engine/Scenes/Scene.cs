namespace Tilo.Engine;

/// <summary>A loaded scene.</summary>
public sealed class Scene
{
    internal Scene(string path, int index)
    {
        Path = path;
        Index = index;
    }

    /// <summary>The content path it was loaded from.</summary>
    public string Path { get; }

    /// <summary>Its place in the game's list of scenes, or -1 for an overlay.</summary>
    public int Index { get; }

    public IReadOnlyList<SceneObject> Objects => Roots;

    internal List<SceneObject> Roots { get; } = [];
}
