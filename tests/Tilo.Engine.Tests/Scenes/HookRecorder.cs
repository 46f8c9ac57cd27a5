/*
 * Supplies components that leave a trace: each lifecycle hook calls Note, which logs the owner's
 * name and the hook, and tests compare the order of the entries.
 */
namespace Tilo.Engine.Tests;

/// <summary>Writes each hook it gets into the log, as "Name.hook".</summary>
public class HookRecorder : Component
{
    public bool hidesItself;
    public SceneObject? friend;
    public List<int> numbers = [];
    public Template? template;
    public MethodCall? call;

    public void Note(string hook) => Log.Info($"{Owner.Name}.{hook}");

    protected override void OnCreate()
    {
        // Noted before hiding, so an object that hides itself logs its creation but no activation.
        Note("create");
        if (hidesItself)
            Owner.Active = false;
    }

    protected override void OnActivate() => Note("activate");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnPhysicsStep() => Note("step");

    protected override void OnFrame() => Note("frame");

    protected override void OnAfterFrame() => Note("after");

    protected override void OnDeactivate() => Note("deactivate");

    protected override void OnRemove() => Note("remove");
}

/// <summary>
/// Lower numbers run earlier: against a plain recorder this one is created first but gets its frame
/// last.
/// </summary>
[HookOrder(Create = -1, FirstFrame = -1, Frame = 1)]
public sealed class OrderedRecorder : HookRecorder;
