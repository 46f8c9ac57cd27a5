namespace Tilo.Engine;

/// <summary>A tree of objects as content describes it. It never runs; copies of it do.</summary>
public sealed class Template : IAsset<Template>
{
    private TemplateBuilder? builder;

    internal Template(ContentLibrary library, DataNode node, string path, string name)
    {
        Path = path;
        builder = new TemplateBuilder(library);
        Root = builder.Build(node, name);
    }

    public static IReadOnlyList<string> Extensions { get; } = [".json"];

    public string Path { get; }

    public string Name => Root.Name;

    /// <summary>The original, to be read and not changed.</summary>
    public SceneObject Root { get; }

    public static Template Load(AssetSource source) => new(source.Library, source.ReadData(), source.Path, source.Name);

    /// <summary>The root's component of this kind, for reading its tuning.</summary>
    public T Get<T>() where T : class => Root.Get<T>();

    /// <summary>
    /// Puts a copy under a parent, or at the top of the active scene. An active one is created and activated at once.
    /// </summary>
    public SceneObject Create(SceneObject? parent = null, Vector2? position = null, bool? active = null) =>
        Scenes.Active.TakeLaidBy(Root)?.PlaceAsCopy(parent, position, active ?? Root.Active)
        ?? Root.Copy(parent, position, active);

    public override string ToString() => Path;

    internal Template BindFields()
    {
        builder?.BindFields();
        builder = null;
        return this;
    }
}
