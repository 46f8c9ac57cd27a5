using System.Runtime.ExceptionServices;
using System.Text;

namespace Tilo.Engine;

/// <summary>Loads each asset once, knows what it refers to, and holds the heavy ones only while a scene needs them.</summary>
public sealed partial class ContentLibrary(IFolder folder)
{
    /// <summary>Each holds a bitmap of a whole picture while it works.</summary>
    private const int MostWorkers = 4;

    private readonly Lock gate = new();
    private readonly Dictionary<string, DataNode> parsed = [];
    private readonly Dictionary<string, object> documents = [];
    private readonly HashSet<string> filesRead = [];
    private readonly HashSet<(string File, string Name)> namesRead = [];
    private readonly Dictionary<(Type Kind, string Path), object> assets = [];
    private readonly Dictionary<object, List<object>> references = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<List<object>> loading = new();

    /// <summary>Every file that has been read so far.</summary>
    internal IReadOnlySet<string> FilesRead => filesRead;

    /// <summary>What has been picked so far out of the files that hold several things.</summary>
    internal IReadOnlySet<(string File, string Name)> NamesRead => namesRead;

    /// <summary>Every asset that has been loaded so far, with its path.</summary>
    internal IEnumerable<(string Path, object Asset)> Assets => assets.Select(entry => (entry.Key.Path, entry.Value));

    public T Load<T>(string path) where T : class, IAsset<T> => Load<T>(path, null);

    /// <summary>Loads the asset that a value in content names.</summary>
    public T Load<T>(DataNode reference) where T : class, IAsset<T> => Load<T>(reference.AsPath(), reference);

    /// <summary>Reads any type that a component's field could have, except for references to objects.</summary>
    public T Bind<T>(DataNode node) => (T)new ValueBinder(this, null).Read(typeof(T), node)!;

    public string ReadText(string file) => Encoding.UTF8.GetString(ReadBytes(file));

    public DataNode ReadData(string file)
    {
        lock (gate)
        {
            if (!parsed.TryGetValue(file, out var data))
                parsed[file] = data = DataParser.Parse(ReadBytes(file), file);
            return data;
        }
    }

    /// <summary>The templates that a template refers to, however indirectly, and itself.</summary>
    public IEnumerable<Template> TemplatesReached(Template from) => Reach([from]).OfType<Template>();

    /// <summary>These assets and all that they refer to, however indirectly.</summary>
    internal HashSet<object> Reach(IEnumerable<object> roots)
    {
        lock (gate)
        {
            var reached = new HashSet<object>(ReferenceEqualityComparer.Instance);
            var open = new Stack<object>(roots);
            while (open.TryPop(out var asset))
            {
                if (reached.Add(asset) && references.TryGetValue(asset, out var others))
                    others.ForEach(open.Push);
            }

            return reached;
        }
    }

    /// <summary>Does the slow work for an asset and all that it refers to, so that none is left for mid-play.</summary>
    /// <param name="asset">What is prepared, with all that it refers to.</param>
    /// <param name="mayPause">
    /// Whether nothing is playing, as behind a curtain, so that the collector may stop every thread for a moment. A host
    /// that draws nothing synthesises nothing, and leaves nothing to collect.
    /// </param>
    /// <param name="withPictures">False to synthesise the sounds only.</param>
    /// <param name="stop">Leaves the rest undone, as what is being prepared is no longer wanted.</param>
    internal void Prepare(object asset, bool mayPause = false, bool withPictures = true, CancellationToken stop = default)
    {
        var reached = Reach([asset]);
        // Synthesis leaves tens of megabytes of buffers, which the collections that met them half-filled have moved to
        // its older generations. Sounds come first, and that garbage is collected before the pictures take their memory:
        // a world's load peaked some 25 MB higher otherwise.
        InParallel(reached.OfType<Sound>(), sound => sound.Prepare(), stop);
        if (mayPause && Platform.Draws)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (!withPictures)
            return;

        var users = reached.OfType<Template>()
            .SelectMany(each => each.Root.AllInChildren<IPreparesAssets>(includeInactive: true));
        InParallel(users, user => user.PrepareAssets(), stop);
        InParallel(reached.OfType<IHeavyAsset>().Where(heavy => heavy is not Sound), heavy => heavy.Prepare(), stop);
    }

    /// <summary>Leaves a processor to the frames that go on meanwhile, and throws the first failure as it is.</summary>
    /// <param name="stop">Skips the items not yet begun once it is cancelled.</param>
    internal static void InParallel<T>(IEnumerable<T> items, Action<T> work, CancellationToken stop = default)
    {
        try
        {
            var options =
                new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount - 1, 1, MostWorkers) };
            Parallel.ForEach(items, options, item =>
            {
                if (!stop.IsCancellationRequested)
                    work(item);
            });
        }
        catch (AggregateException failures)
        {
            ExceptionDispatchInfo.Throw(failures.InnerExceptions[0]);
        }
    }

    /// <summary>What <paramref name="parse"/> makes of a file's name and text, shared by all the assets in that file.</summary>
    internal T ParseOnce<T>(string file, Func<string, string, T> parse) where T : class
    {
        lock (gate)
        {
            if (!documents.TryGetValue(file, out var document))
                documents[file] = document = parse(file, ReadText(file));
            return (T)document;
        }
    }

    /// <summary>Lets go of what was read for other scenes; it is read again when it is next asked for.</summary>
    internal void ForgetAllBut(IEnumerable<object> roots)
    {
        lock (gate)
        {
            var needed = Reach(roots);
            foreach (var (key, asset) in assets.Where(entry => !needed.Contains(entry.Value)).ToArray())
            {
                assets.Remove(key);
                references.Remove(asset);
            }
            parsed.Clear();
            documents.Clear();
        }
    }

    internal void ReleaseAllBut(IEnumerable<object> roots)
    {
        lock (gate)
        {
            var needed = Reach(roots);
            foreach (var heavy in assets.Values.OfType<IHeavyAsset>().Where(asset => !needed.Contains(asset)))
                heavy.Release();
        }
    }

    private T Load<T>(string path, DataNode? reference) where T : class, IAsset<T>
    {
        lock (gate)
        {
            if (!assets.TryGetValue((typeof(T), path), out var asset))
                asset = LoadAnew<T>(Locate(path, T.Extensions, reference));
            if (loading.TryPeek(out var referrer))
                referrer.Add(asset);
            return (T)asset;
        }
    }

    private T LoadAnew<T>(AssetSource source) where T : class, IAsset<T>
    {
        var key = (typeof(T), source.Path);
        loading.Push([]);
        try
        {
            var asset = T.Load(source);
            assets[key] = asset;
            references[asset] = loading.Peek();

            // Templates may refer to each other in a circle, so one is known before its fields are read.
            (asset as Template)?.BindFields();
            return asset;
        }
        catch
        {
            assets.Remove(key);
            throw;
        }
        finally
        {
            loading.Pop();
        }
    }

    private AssetSource Locate(string path, IReadOnlyList<string> extensions, DataNode? reference)
    {
        var parts = path.Split('#', 2);
        if (extensions.Select(extension => parts[0] + extension).FirstOrDefault(folder.Exists) is { } file)
        {
            if (parts is [_, var name])
                namesRead.Add((file, name));
            return new AssetSource(this, path, file, parts.ElementAtOrDefault(1));
        }

        var cause = $"there is no file {parts[0]}{string.Join(" or ", extensions)}";
        throw reference?.Error(cause) ?? new ContentException(path, 1, cause);
    }

    private ReadOnlySpan<byte> ReadBytes(string file)
    {
        lock (gate)
            filesRead.Add(file);

        ReadOnlySpan<byte> bytes = folder.Read(file);
        return bytes.StartsWith(Encoding.UTF8.Preamble) ? bytes[Encoding.UTF8.Preamble.Length..] : bytes;
    }
}
