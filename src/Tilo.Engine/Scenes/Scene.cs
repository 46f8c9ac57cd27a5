using System.Collections.Concurrent;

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

    // Copies of templates made ahead on a loading thread, for their next copies. They go with the scene.
    private readonly Dictionary<SceneObject, LaidBy> laidBy = new(ReferenceEqualityComparer.Instance);

    /// <summary>What is left to copy so that so many copies of each original have been made ahead in this scene.</summary>
    internal List<(SceneObject Original, ConcurrentStack<SceneObject> Into, int Copies)> AskFor(
        IEnumerable<(SceneObject Original, int Copies)> wanted)
    {
        var work = new List<(SceneObject, ConcurrentStack<SceneObject>, int)>();
        foreach (var (original, copies) in wanted)
        {
            if (!laidBy.TryGetValue(original, out var waiting))
                laidBy[original] = waiting = new LaidBy();
            if (copies > waiting.Asked)
                work.Add((original, waiting.Copies, copies - waiting.Asked));
            waiting.Asked = Math.Max(waiting.Asked, copies);
        }

        return work;
    }

    internal SceneObject? TakeLaidBy(SceneObject original) =>
        laidBy.Count > 0 && laidBy.TryGetValue(original, out var waiting) && waiting.Copies.TryPop(out var copy) ? copy : null;

    private sealed class LaidBy
    {
        public ConcurrentStack<SceneObject> Copies { get; } = new();

        public int Asked { get; set; }
    }
}
