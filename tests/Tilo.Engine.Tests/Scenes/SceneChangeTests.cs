namespace Tilo.Engine.Tests;

/// <summary>A change of scene behind a curtain, which must keep the curtain moving: no frame may do all of it.</summary>
public sealed class SceneChangeTests() : TestStage(draws: true)
{
    [Fact]
    public void BehindACurtainTheOldSceneGoesTheNewComesAndPlaysItsFirstFrameEachInAFrameOfItsOwn()
    {
        Files.WriteText("first.json", """{ "children": { "Old": { "HookRecorder": {} } } }""");
        Files.WriteText("second.json", """{ "children": { "New": { "HookRecorder": {} } } }""");
        Files.WriteText("curtain.json", """{ "children": { "Curtain": { "Canvas": { "opaque": true } } } }""");
        Scenes.Load(0);
        Scenes.AddOverlay("curtain");
        Scenes.LoadAsync(1);

        var frames = new List<string>();
        for (var frame = 0; frame < 20 && (Scenes.IsLoading || frames.Count == 0); frame++)
        {
            Host.LogLines.Clear();
            Step();
            var shown = Scenes.All.SelectMany(scene => scene.Objects).Select(root => root.Name);
            frames.Add($"{string.Join('+', shown)}{(Host.LogLines.Contains("New.first") ? " first" : "")}");
        }

        // Kept objects, then the active scene, then the curtain; the frame between lets the old scene's garbage go.
        Assert.Equal(["Curtain", "Curtain", "New+Curtain", "New+Curtain first", "New"], frames);
        Assert.Equal(1, Scenes.Active.Index);
    }

    [Fact]
    public void WithoutACurtainTheChangeIsMadeAtOnce()
    {
        Files.WriteText("first.json", """{ "children": { "Old": {} } }""");
        Files.WriteText("second.json", """{ "children": { "New": {} } }""");
        Files.WriteText("veil.json", """{ "children": { "Veil": { "Canvas": {} } } }""");
        Scenes.Load(0);
        Scenes.AddOverlay("veil");
        Scenes.LoadAsync(1);

        Step();

        Assert.False(Scenes.IsLoading);
        Assert.Equal(["New"], Scenes.All.SelectMany(scene => scene.Objects).Select(root => root.Name));
    }
}
