using System.Runtime.InteropServices;

namespace Tilo.Engine;

/// <summary>Loads and unloads scenes, and finds objects in them.</summary>
public sealed class SceneDirector
{
    /// <summary>A bound on the frames that hand the new scene's pictures to the device, should it never take them all.</summary>
    private const int MostWarmFrames = 30;

    private readonly IReadOnlyList<string> paths;
    private readonly Scene kept = new("", -1);
    private readonly List<Scene> loaded;
    private readonly Queue<SceneObject> doomed = new();
    private (int Index, Task Preparation)? pending;
    private (int Index, Task Preparation)? preloaded;
    private Task allPreparations = Task.CompletedTask;
    private ChangeStep nextStep;
    private bool wasPlaying;
    private bool isOpenDue;
    private int warmFrames;
    private Task? livePreparation;
    private bool hasPreparedShown;
    private int? restDue;
    private CancellationTokenSource? rest;
    private Task restMaking = Task.CompletedTask;
    private bool isReleaseDue;
    private Action? afterRelease;

    internal SceneDirector(IReadOnlyList<string> paths)
    {
        this.paths = paths;
        loaded = [kept, Active];
    }

    /// <summary>Raised when a scene has taken the place of another, whose assets have been released.</summary>
    public event Action? Switched;

    /// <summary>The scene that new objects go to.</summary>
    public Scene Active { get; private set; } = new("", -1);

    /// <summary>The kept objects, the active scene and its overlays.</summary>
    public IReadOnlyList<Scene> All => loaded;

    public bool IsLoading => pending is not null;

    /// <summary>
    /// Whether the new scene is drawn under the curtain, so that the device takes in its pictures a few at a time before
    /// the curtain rises.
    /// </summary>
    public bool IsWarming { get; private set; }

    /// <summary>Whether a scene is still being read or prepared in the background, pictures at new sizes included.</summary>
    public bool IsPreparing => !allPreparations.IsCompleted || PictureRasters.AreAnyMade;

    /// <summary>
    /// Scenes that show little of themselves at first, such as a menu of many pages. Behind a curtain only their sounds
    /// and what they show are prepared, and the rest once the curtain has risen and the scene left is gone: the two
    /// scenes together made the highest peak of memory.
    /// </summary>
    public HashSet<int> PreparedOnceShown { get; } = [];

    /// <summary>Replaces the loaded scenes at once. Not for use from inside a frame.</summary>
    public void Load(int index)
    {
        Content.Prepare(Content.Load<Template>(paths[index]));
        SwitchTo(index);
    }

    /// <summary>Like <see cref="Load"/>, but prepares only what shows at first; <see cref="Preload"/> can do the rest.</summary>
    public void SwitchTo(int index)
    {
        FreshRasters.IsGathering = false;
        UnloadScenes();
        var template = Content.Load<Template>(paths[index]);
        Content.ReleaseAllBut([template]);
        if (Platform.Draws && Active.Index >= 0)
        {
            // A pause does not show now, and leaves the collector nothing big to do during play.
            Content.ForgetAllBut([template]);
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }

        Active = new Scene(paths[index], index);
        Populate(Active);
        if (Platform.Draws)
            ContentLibrary.InParallel(FindAll<IPreparesAssets>(), user => user.PrepareAssets());
        Switched?.Invoke();
    }

    /// <summary>Reads and prepares a scene in the background, and switches to it at the start of a later frame.</summary>
    public void LoadAsync(int index) => pending ??= (index, Preparation(index));

    /// <summary>Reads and prepares a scene in the background, without switching to it.</summary>
    public void Preload(int index) => Preparation(index);

    /// <summary>Adds a scene over the active one, until the next change of scene.</summary>
    public void AddOverlay(string path)
    {
        Content.Prepare(Content.Load<Template>(path));
        Populate(new Scene(path, -1));
    }

    /// <summary>Lets an object outlive changes of scene.</summary>
    public void Keep(SceneObject survivor)
    {
        survivor.SetParent(null);
        survivor.Attach(null, kept);
    }

    /// <summary>
    /// Copies templates on a loading thread, so that so many of each have been made ahead for their next calls of
    /// <see cref="Template.Create"/> in the active scene, and a curtain that is down waits for them. Most of the garbage
    /// of a copy is in copying it, and none of its hooks runs until it is created, so play goes exactly as it would.
    /// </summary>
    public void LayBy(IEnumerable<(Template Template, int Copies)> wanted)
    {
        var work = Active.AskFor(wanted.Select(each => (each.Template.Root, each.Copies)));
        var making = Platform.RunInBackground(() =>
        {
            foreach (var (original, into, copies) in work)
            {
                for (var i = 0; i < copies; i++)
                    into.Push(Copier.Copy(original));
            }
        });
        allPreparations = Task.WhenAll(allPreparations, making);
        if (livePreparation is not null)
            livePreparation = Task.WhenAll(livePreparation, making);
    }

    public SceneObject? FindNamed(string name) => First(node => node.Name == name);

    public T? Find<T>() where T : class => First(static node => node.Find<T>() is not null)?.Find<T>();

    /// <summary>Every component of a kind on active objects, appended to <paramref name="results"/> or a new list.</summary>
    public List<T> FindAll<T>(bool includeInactive = false, List<T>? results = null) where T : class
    {
        results ??= [];
        foreach (var scene in loaded)
        {
            foreach (var root in scene.Roots)
            {
                if (includeInactive || root.Active)
                    root.AllInChildren(includeInactive, results);
            }
        }

        return results;
    }

    internal void FinishLoad()
    {
        ReleaseLeftScene(evenIfBusy: false);
        if (pending is not { Preparation.IsCompleted: true } load)
            return;

        if (nextStep == ChangeStep.Leave && (loaded.Count <= 2 || !Ui.HidesWorld || !Platform.Draws))
        {
            (pending, preloaded) = (null, null);
            load.Preparation.GetAwaiter().GetResult();
            SwitchTo(load.Index);
            PrepareRest(load.Index);
            return;
        }

        // Behind a curtain the change is spread over frames, so that the curtain keeps moving: one lets go of the old
        // scene, the next collects its garbage, the end of the next makes the new one, whose first frame is played under
        // the curtain in the frame after; the next prepares what it shows and begins to hand its pictures to the device,
        // a few more frames may go on with that, and only then is the curtain raised.
        switch (nextStep)
        {
            case ChangeStep.Leave:
                load.Preparation.GetAwaiter().GetResult();
                Leave(load.Index);
                break;
            case ChangeStep.Collect when wasPlaying:
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                break;
            case ChangeStep.Open:
                isOpenDue = true;
                return;
            case ChangeStep.Warm when !hasPreparedShown:
                // Again after its first frame, which may change what it shows and at what size.
                (livePreparation, hasPreparedShown) = (Task.WhenAll(livePreparation!, PrepareLive()), true);
                return;
            case ChangeStep.Warm when !livePreparation!.IsCompleted:
                return;
            case ChangeStep.Warm when warmFrames == 0 || (warmFrames < MostWarmFrames && Graphics.Painter.LeftOutUploads):
                (IsWarming, warmFrames) = (true, warmFrames + 1);
                return;
            case ChangeStep.Warm:
                for (var i = loaded.Count - 1; i > 1; i--)
                    Empty(loaded[i]);
                loaded.RemoveRange(2, loaded.Count - 2);
                livePreparation.GetAwaiter().GetResult();
                FreshRasters.IsGathering = false;
                (pending, preloaded, nextStep, IsWarming, warmFrames, livePreparation, hasPreparedShown) =
                    (null, null, ChangeStep.Leave, false, 0, null, false);
                PrepareRest(load.Index);
                return;
        }

        nextStep++;
    }

    /// <summary>Makes the next scene at the end of a frame, so that its first frame comes with the next frame.</summary>
    internal void FinishLoadLate()
    {
        if (pending is { } load && isOpenDue)
        {
            Open(load.Index);
            (nextStep, isOpenDue) = (ChangeStep.FirstFrame, false);
        }
    }

    internal void RemoveLater(SceneObject sceneObject) => doomed.Enqueue(sceneObject);

    internal void RemovePending()
    {
        while (doomed.TryDequeue(out var sceneObject))
            sceneObject.RemoveNow();
    }

    internal void UnloadAll()
    {
        UnloadScenes();
        Empty(kept);
    }

    private static void Empty(Scene scene)
    {
        while (scene.Roots.Count > 0)
            scene.Roots[^1].RemoveNow();
    }

    private Task Preparation(int index)
    {
        if (preloaded is { } known && known.Index == index)
            return known.Preparation;

        // Behind a curtain the scene that is being left is not drawn, so its assets make room for the next scene's, even
        // before that is read: holding them while it was read raised the peak of memory, and what the two share is soon
        // prepared again. They are let go of on the thread that draws, as a texture that the device holds must not be
        // freed on another: it corrupted the device's cache now and then, and the game crashed. That waits for the next
        // frame, as the curtain's first has enough to do, and for one in which no picture of the rest is being made, as
        // such a picture cannot be let go of until it is done: at the largest sizes either held the curtain for a tenth
        // of a second. The next scene's preparation begins after it. What the scene still plays goes on: a sound that is
        // released keeps its samples until it ends.
        var content = Content;
        var isBehindCurtain = index != Active.Index && Ui.HidesWorld;
        var whole = !isBehindCurtain || !PreparedOnceShown.Contains(index);
        Task Prepare() => Platform.RunInBackground(() =>
        {
            PixelRelease.WaitUntilGiven();
            content.Prepare(content.Load<Template>(paths[index]), mayPause: isBehindCurtain, withPictures: whole);
        });

        Task preparation;
        if (isBehindCurtain)
        {
            StopRest();
            restDue = whole ? null : index;
            var started = new TaskCompletionSource<Task>();
            (isReleaseDue, afterRelease) = (true, afterRelease + (() => started.SetResult(Start(Prepare))));
            preparation = started.Task.Unwrap();
        }
        else
        {
            preparation = Prepare();
        }

        (preloaded, allPreparations) = ((index, preparation), Task.WhenAll(allPreparations, preparation));
        return preparation;
    }

    /// <summary>What is wrong with a scene comes out when it is switched to, on any platform.</summary>
    private static Task Start(Func<Task> preparation)
    {
        try
        {
            return preparation();
        }
        catch (Exception fault)
        {
            return Task.FromException(fault);
        }
    }

    /// <summary>Prepares in the background what a scene that has just been shown left for later.</summary>
    private void PrepareRest(int index)
    {
        if (restDue != index)
            return;

        restDue = null;
        var (content, stop) = (Content, (rest = new CancellationTokenSource()).Token);
        var preparation =
            Platform.RunInBackground(() => content.Prepare(content.Load<Template>(paths[index]), stop: stop));
        (restMaking, allPreparations) = (preparation, Task.WhenAll(allPreparations, preparation));
    }

    /// <summary>
    /// Lets go of what the scene being left used, on the thread that draws, once no picture of it is being made; or at
    /// once, waiting for such a picture, where the change can wait no longer.
    /// </summary>
    private void ReleaseLeftScene(bool evenIfBusy)
    {
        if (!isReleaseDue || !evenIfBusy && !restMaking.IsCompleted)
            return;

        PixelRelease.IsAside = true;
        try
        {
            ReleaseAllButOverlays();
        }
        finally
        {
            PixelRelease.IsAside = false;
        }

        Graphics.Painter.SweepSoon();
        FreshRasters.IsGathering = Platform.Draws;
        var then = afterRelease;
        (isReleaseDue, afterRelease) = (false, null);
        then?.Invoke();
    }

    /// <summary>Apart, as what its look-up captures would be made at every call of the method that holds it.</summary>
    private void ReleaseAllButOverlays()
    {
        var content = Content;
        content.ReleaseAllBut([.. loaded.Skip(2).Select(overlay => content.Load<Template>(overlay.Path))]);
    }

    /// <summary>Leaves the rest of a scene unprepared, as the scene is being left.</summary>
    private void StopRest()
    {
        rest?.Cancel();
        rest = null;
    }

    /// <summary>Lets go of the active scene and of what only it needed, and keeps the curtain.</summary>
    private void Leave(int index)
    {
        ReleaseLeftScene(evenIfBusy: true);
        allPreparations.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        allPreparations = Task.CompletedTask;
        Empty(Active);
        wasPlaying = Active.Index >= 0;
        var content = Content;
        object[] needed = [content.Load<Template>(paths[index]), .. loaded.Skip(2).Select(overlay => content.Load<Template>(overlay.Path))];
        content.ReleaseAllBut(needed);
        if (wasPlaying)
            content.ForgetAllBut(needed);
    }

    /// <summary>
    /// Prepares what the live scene shows. What it asks for is noted here, where the scene is read, and made on the
    /// loading threads while the curtain moves.
    /// </summary>
    private Task PrepareLive()
    {
        var sizes = Picture.Note(() => FindAll<IPreparesAssets>().ForEach(user => user.PrepareAssets()));
        var making = Platform.RunInBackground(() => ContentLibrary.InParallel(sizes, make => make()));
        allPreparations = Task.WhenAll(allPreparations, making);
        return making;
    }

    /// <summary>Makes the next scene under the curtain, in the active scene's place.</summary>
    private void Open(int index)
    {
        Empty(Active);
        loaded.RemoveAt(1);
        Active = new Scene(paths[index], index);
        Populate(Active, place: 1);
        livePreparation = PrepareLive();
        Switched?.Invoke();
    }

    private void UnloadScenes()
    {
        // Assets are about to be released, which must not happen under the hands of another thread.
        // What is wrong with a scene comes out when it is switched to.
        StopRest();
        ReleaseLeftScene(evenIfBusy: true);
        allPreparations.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        (pending, preloaded, allPreparations) = (null, null, Task.CompletedTask);

        for (var i = loaded.Count - 1; i > 0; i--)
            Empty(loaded[i]);
        loaded.RemoveRange(1, loaded.Count - 1);
    }

    private void Populate(Scene scene, int? place = null)
    {
        loaded.Insert(place ?? loaded.Count, scene);
        var roots = Copier.Copy(Content.Load<Template>(scene.Path).Root).Children.ToArray();
        foreach (var root in roots)
            root.Attach(null, scene);
        Stage.Current.Hooks.Refresh(CollectionsMarshal.AsSpan(scene.Roots));
    }

    private SceneObject? First(Predicate<SceneObject> matches)
    {
        foreach (var scene in loaded)
        {
            foreach (var root in scene.Roots)
            {
                if (root.Active && root.First(matches) is { } match)
                    return match;
            }
        }

        return null;
    }

    private enum ChangeStep
    {
        Leave,
        Collect,
        Open,
        FirstFrame,
        Warm,
    }
}
