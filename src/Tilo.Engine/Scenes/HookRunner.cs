/*
 * Runs component hooks from one roster per recurring hook, plus a roster of components still
 * waiting for their first frame. Enlist and Dismiss change the rosters, and Run walks one of them
 * after the waiting first frames are done. Refresh works apart from the rosters: it collects the
 * components whose objects changed liveness, sorts them, then creates and switches them in two
 * passes.
 */
namespace Tilo.Engine;

/// <summary>Calls the components' hooks in their declared order.</summary>
internal sealed class HookRunner
{
    /// <summary>
    /// Indexed by the hook's numeric value, so each recurring hook must have a value below
    /// HookTable.RecurringCount.
    /// </summary>
    private readonly Roster<Component>[] recurring =
        [.. Enumerable.Range(0, HookTable.RecurringCount).Select(_ => new Roster<Component>())];

    private readonly Roster<Component> awaitingFirstFrame = new();
    private readonly Stack<List<(int Order, int Index, Component Component)>> spareBatches = new();
    private bool firstFramesDue;

    public void Enlist(Component component)
    {
        var table = component.Hooks;
        foreach (var hook in table.Recurring)
            recurring[(int)hook].Add(component, table.Order.Frame);

        if (component.AwaitsFirstFrame)
        {
            awaitingFirstFrame.Add(component, table.Order.FirstFrame);
            firstFramesDue = true;
        }
    }

    public void Dismiss(Component component)
    {
        foreach (var hook in component.Hooks.Recurring)
            recurring[(int)hook].Remove(component);
    }

    public void RunFirstFrames()
    {
        // A first-frame hook may activate further objects.
        while (firstFramesDue)
        {
            // Cleared before the walk, which does not see items added meanwhile: an Enlist from a
            // hook sets it again and brings another pass.
            firstFramesDue = false;
            foreach (var component in awaitingFirstFrame)
            {
                awaitingFirstFrame.Remove(component);
                component.EnsureFirstFrame();
            }
        }
    }

    public void Run(Hook hook)
    {
        RunFirstFrames();
        foreach (var component in recurring[(int)hook])
        {
            component.EnsureFirstFrame();
            if (component.IsLive)
                component.Call(hook);
        }
    }

    /// <summary>Brings trees in line with their switches: every creation hook first, then activation or deactivation.</summary>
    public void Refresh(params ReadOnlySpan<SceneObject> trees)
    {
        // Hooks switch other objects, so several batches can be open at once.
        var batch = spareBatches.Count > 0 ? spareBatches.Pop() : [];
        foreach (var tree in trees)
            Collect(tree, batch);
        // List.Sort is unstable, so the index breaks ties and keeps parents ahead of children.
        batch.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index.CompareTo(b.Index));

        foreach (var (_, _, component) in batch)
            component.EnsureCreated();
        foreach (var (_, _, component) in batch)
            component.FollowSwitches();

        batch.Clear();
        spareBatches.Push(batch);
    }

    private static void Collect(SceneObject tree, List<(int Order, int Index, Component Component)> batch)
    {
        // An unchanged object ends the descent, as its children's liveness depends on its own.
        // Parents must be updated first, because children read their IsLive.
        if (!tree.UpdateLiveness())
            return;

        foreach (var component in tree.Components)
        {
            // Going down, the game's components are told first, while the engine's still work.
            var order = component.Hooks.Order.Create;
            // Negating reverses the order on the way down: orders -5, 0 and 10 become 5, 0 and
            // -10, so 10 goes first.
            batch.Add((tree.IsLive ? order : -order, batch.Count, component));
            if (!tree.IsLive)
                component.StopRoutines();
        }

        foreach (var child in tree.Children)
            Collect(child, batch);
    }
}
