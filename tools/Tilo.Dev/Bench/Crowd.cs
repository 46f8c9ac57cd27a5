namespace Tilo.Dev;

/// <summary>Far more than any fight shows, alone on the stage: 300 running heroes and 1,500 particles.</summary>
internal static class Crowd
{
    private const int Figures = 300;
    private const int FiguresInARow = 25;
    private const int Sparks = 1500;
    private const int Frames = 300;

    /// <summary>The usual processor time to pose them all and hand them to the canvas.</summary>
    public static double TimeSubmitting(WindowedGame window)
    {
        var figure = Make("""{ "Sprite": { "picture": "hero/hero00" }, "Animator": { "clips": "hero/idle" } }"""u8);
        var sparkle = Make("""{ "Particles": { "picture": "shared/effects/sparkle", "limit": 1500, "speed": 1 } }"""u8);
        Scenes.UnloadAll();
        for (var i = 0; i < Figures; i++)
            figure.Create(position: new Vector2(i % FiguresInARow * 0.85f - 10, i / FiguresInARow - 6));
        sparkle.Create().Get<Particles>().Emit(Sparks, lifetime: Frames);
        return Enumerable.Range(0, Frames).Select(_ => window.Frame().SubmitMs).Median();
    }

    private static Template Make(ReadOnlySpan<byte> json) =>
        new Template(Content, DataParser.Parse(json, nameof(Crowd)), nameof(Crowd), nameof(Crowd)).BindFields();
}
