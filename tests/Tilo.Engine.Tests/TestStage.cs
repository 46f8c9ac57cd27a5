[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Tilo.Engine.Tests;

/// <summary>Base of the engine's tests: a stage whose content is written by the test itself.</summary>
public abstract class TestStage : IDisposable
{
    private int templateCount;

    protected TestStage(bool draws = false)
    {
        Host = new HeadlessPlatform(Files) { Draws = draws };
        Stage = new Stage(Host, ["first", "second"]);
        Content.AddComponents(typeof(TestStage).Assembly);
    }

    protected MemoryFolder Files { get; } = new();

    protected HeadlessPlatform Host { get; }

    protected Stage Stage { get; }

    public void Dispose()
    {
        Stage.Dispose();
        GC.SuppressFinalize(this);
    }

    protected Template Define(string json)
    {
        var path = $"template{++templateCount}";
        Files.WriteText($"{path}.json", json);
        return Content.Load<Template>(path);
    }

    /// <summary>Puts a copy of the template that this JSON describes into the scene.</summary>
    protected SceneObject Place(string json) => Define(json).Create();

    protected void Step(int frames = 1, float seconds = 1f / 60)
    {
        for (var i = 0; i < frames; i++)
            Stage.Frame(seconds);
    }
}
