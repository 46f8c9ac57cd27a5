/*
 * Checks when objects come alive, switch off, get copied, change parents and go away. The hook
 * tests place recorders from JSON, act on them or step the stage, and read the trace through
 * TakeLog, which also empties it, so each assertion sees only what was logged since the last one.
 * The tests of copies and scenes also compare object references, allocated bytes or the names of
 * the roots that remain.
 */
namespace Tilo.Engine.Tests;

public sealed class ObjectLifeTests : TestStage
{
    [Fact]
    public void HooksRunInTheirDeclaredOrder()
    {
        Place("""{ "name": "A", "HookRecorder": {}, "children": { "B": { "OrderedRecorder": {} } } }""");
        Assert.Equal("B.create A.create B.activate A.activate", TakeLog());

        Step(seconds: 0.025f);
        Assert.Equal("B.first A.first A.step B.step A.frame B.frame A.after B.after", TakeLog());

        // With the clock at scale 0 the physics steps stop, while the frame and after-frame hooks
        // go on.
        Clock.Scale = 0;
        Step();
        Assert.Equal("A.frame B.frame A.after B.after", TakeLog());
    }

    [Fact]
    public void ActivityFollowsParentsInsideTheCall()
    {
        var parent = Place("""{ "active": false, "children": { "A": { "HookRecorder": { "hidesItself": true } } } }""");
        var child = parent.Children[0];
        Assert.Equal("", TakeLog());

        // Creation was held back while the parent was inactive and now runs inside this setter.
        // The child hides itself in its create hook, so no activation follows.
        parent.Active = true;
        Assert.Equal("A.create", TakeLog());

        child.Active = true;
        parent.Active = false;
        // The child's own flag is still true, so leaving the inactive parent activates it again at
        // once, with no step between.
        child.SetParent(null);
        Assert.Equal("A.activate A.deactivate A.activate", TakeLog());
    }

    [Fact]
    public void RemovalWaitsForTheEndOfTheFrame()
    {
        var recorder = Place("""{ "name": "A", "HookRecorder": {} }""").Get<HookRecorder>();
        // Due after about 6 of the 20 frames. If removal did not drop the call, "A.late" would
        // come last in the log and break the EndsWith check.
        recorder.After(0.1f, () => recorder.Note("late"));
        recorder.Owner.Remove();
        // Remove only schedules: the object counts as alive until the frame has ended.
        Assert.NotNull(recorder.Alive());

        Step(20);
        Assert.EndsWith("A.after A.deactivate A.remove", TakeLog());
        Assert.Null(recorder.Alive());
        Assert.Null(Scenes.FindNamed("A"));
    }

    [Fact]
    public void WhatWasRemovedNeverComesBack()
    {
        var parent = Place("""{ "children": { "A": { "HookRecorder": {} } } }""");
        var recorder = parent.FindInChildren<HookRecorder>()!;
        parent.Remove();
        Step();
        TakeLog();

        // The test still holds a reference to the dead component. Neither an active new parent nor
        // a delayed call may wake it.
        recorder.Owner.SetParent(SceneObject.Create("Shelter"));
        recorder.After(0, () => recorder.Note("late"));
        Step(2);

        Assert.Equal("", TakeLog());
    }

    [Fact]
    public void ACopyOfALiveObjectIsDeepAndPointsIntoItself()
    {
        var original = Place("""
            { "name": "A", "HookRecorder": { "friend": "B", "numbers": [1], "call": "Note(called)" }, "children": { "B": {} } }
            """).Get<HookRecorder>();
        // Added after loading, so a copy made from the template instead of the live object would
        // lack the 2.
        original.numbers.Add(2);

        var copy = original.Owner.Copy().Get<HookRecorder>();
        original.numbers.Clear();
        copy.Owner.Name = "Copy";
        // The log entry carries the name "Copy" only if the call was bound to the copied component
        // and not to the original.
        copy.call!.Invoke();

        Assert.Equal([1, 2], copy.numbers);
        Assert.Same(copy.Owner.Children[0], copy.friend);
        Assert.EndsWith("Copy.called", TakeLog());
    }

    [Fact]
    public void CopiesLaidByWaitForTheirCreationAndGoWithTheScene()
    {
        Files.WriteText("first.json", "{}");
        Scenes.Load(0);
        var template = Define("""{ "name": "A", "HookRecorder": { "numbers": [1] }, "children": { "B": {}, "C": {}, "D": {} } }""");
        // One copy is made and its log dropped before measuring, so one-time allocations of a
        // first creation stay out of the figures.
        template.Create();
        TakeLog();
        Scenes.LayBy([(template, 2)]);
        Assert.Equal("", TakeLog());

        // Returns the bytes this thread allocates for one creation. The counter only grows, so a
        // garbage collection in between does not distort the difference.
        long Garbage(List<HookRecorder> made)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            made.Add(template.Create().Get<HookRecorder>());
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        var made = new List<HookRecorder>();
        // Two copies were laid by, so the first two calls should take from the store and the third
        // must build anew. The third is the yardstick: the others must cost less than half of it.
        long[] garbage = [Garbage(made), Garbage(made), Garbage(made)];
        made[0].numbers.Add(2);

        Assert.Equal("A.create A.activate A.create A.activate A.create A.activate", TakeLog());
        Assert.Equal(3, made.Distinct().Count());
        // The first copy's list was changed above, so this also shows that the copies do not share
        // one list.
        Assert.All(made.Skip(1), copy => Assert.Equal([1], copy.numbers));
        Assert.True(garbage[0] < garbage[2] / 2 && garbage[1] < garbage[2] / 2, string.Join(", ", garbage));

        Scenes.LayBy([(template, 1)]);
        Files.WriteText("second.json", "{}");
        // The change of scene must discard the copy laid by just before, so the next creation
        // costs about as much as a fresh build again.
        Scenes.Load(1);
        Assert.True(Garbage(made) > garbage[2] / 2);
    }

    /// <summary>
    /// In the first case the child lies (2, 4) away from the parent, so its local offset must be
    /// turned back by 90 degrees and halved, and its local rotation becomes 20 - 90 = -70. The
    /// second case mirrors the parent, the third gives it no extent at all.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 90)]
    [InlineData(-1, 1, 30)]
    [InlineData(0, 0, 0)]
    public void ReparentingKeepsTheWorldPose(float scaleX, float scaleY, float rotation)
    {
        var parent = SceneObject.Create("Parent");
        (parent.Position, parent.Scale, parent.Rotation) = (new Vector2(3, 1), new Vector2(scaleX, scaleY), rotation);
        var child = Place("""{ "position": [5, 5], "rotation": 20 }""");

        child.SetParent(parent);
        // Under a parent of scale 0 no local position could reproduce (5, 5). The scale is set to
        // one after the reparenting, and the pose must then come out right, which it cannot if a
        // division by zero left infinity or NaN behind.
        parent.Scale = scaleX == 0 ? Vector2.One : parent.Scale;

        Assert.True(Vector2.Distance(new Vector2(5, 5), child.Position) < 1e-4f);
        Assert.Equal(20, child.Rotation, 3);
    }

    [Fact]
    public void AChangeOfSceneSparesOnlyKeptObjects()
    {
        Files.WriteText("first.json", """{ "children": { "Kept": {}, "Lost": {} } }""");
        Files.WriteText("second.json", """{ "children": { "New": {} } }""");
        Files.WriteText("veil.json", """{ "children": { "Veil": {} } }""");
        Scenes.Load(0);
        Scenes.Keep(Scenes.FindNamed("Kept")!);
        Scenes.AddOverlay("veil");

        Scenes.LoadAsync(1);
        // The request alone removes nothing: the overlay stays until the next step makes the
        // change.
        Assert.NotNull(Scenes.FindNamed("Veil"));
        Step();

        Assert.Equal(1, Scenes.Active.Index);
        Assert.Equal(["Kept", "New"], Scenes.All.SelectMany(scene => scene.Objects).Select(root => root.Name));
    }

    private string TakeLog()
    {
        var log = string.Join(' ', Host.LogLines);
        Host.LogLines.Clear();
        return log;
    }
}
