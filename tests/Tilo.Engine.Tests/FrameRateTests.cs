/*
 * Checks that clip chains, hover growth, the scroll spring and frame time smoothing take the same
 * real time however long a frame is. The table pairs a description with a method that builds a Rig
 * at a given frame rate, plays a small scene on it and reduces the outcome to one number that
 * should not depend on the rate. The theory takes the descriptions as its cases, calls the paired
 * method for 30, 60 and 144 frames a second, and compares the outer two results with the middle
 * one.
 */
namespace Tilo.Engine.Tests;

/// <summary>The engine's own pieces that run by the clock, measured at three frame rates.</summary>
public sealed class FrameRateTests
{
    /// <summary>
    /// A share of the value at 60 frames a second, not an absolute gap: a measure of 0.48 may stray
    /// from 0.456 to 0.504.
    /// </summary>
    private const float Tolerance = 0.05f;

    private static readonly Dictionary<string, Func<int, float>> Measures = new()
    {
        ["seconds that a chain of four short clips leaves to the fifth within a second"] = ClipChain,
        ["rate a second at which a control swells under the pointer"] = Swell,
        ["rate a second at which a scroll view springs back inside"] = SpringBack,
        ["share of a stall left in the smoothed frame time a sixth of a second later"] = Smoothing,
    };

    public static TheoryData<string> Pieces => [.. Measures.Keys];

    [Theory]
    [MemberData(nameof(Pieces))]
    public void APieceMeasuresTheSameAtEveryFrameRate(string piece)
    {
        var (slow, usual, fast) = (Measures[piece](30), Measures[piece](60), Measures[piece](144));

        var agree = MathF.Abs(slow / usual - 1) <= Tolerance && MathF.Abs(fast / usual - 1) <= Tolerance;
        Assert.True(agree, $"{piece}: {slow} at 30 frames a second, {usual} at 60, {fast} at 144");
    }

    private static float ClipChain(int framesPerSecond)
    {
        using var rig = new Rig(framesPerSecond);
        rig.Write("figure.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><g id="body"/></svg>""");
        rig.Write("figure.anim.json", """
            {
              "clips": { "a": { "once": 0.13 }, "b": { "once": 0.13 }, "c": { "once": 0.13 }, "d": { "once": 0.13 }, "e": { "once": 2 } },
              "transitions": [ "a -> b", "b -> c", "c -> d", "d -> e" ]
            }
            """);
        var animator = rig.Put("""{ "Sprite": { "picture": "figure" }, "Animator": { "clips": "figure" } }""").Get<Animator>();

        // One second in all. The four clips of 0.13 seconds use up 0.52 of it, which leaves about
        // 0.48 for "e".
        rig.Run(framesPerSecond);
        Assert.Equal("e", animator.ClipName);
        // "e" lasts 2 seconds, so its progress as a fraction times 2 gives seconds.
        return animator.Progress * 2;
    }

    private static float Swell(int framesPerSecond)
    {
        using var rig = new Rig(framesPerSecond);
        var button = rig.Show("""
            "Button": { "Widget": { "size": 100 }, "Image": {}, "Button": { "hoverGrowth": 1 } }
            """).FindNamed("Button")!.Get<Button>();

        Input.Mouse.MoveTo(button.ScreenCenter);
        rig.Run(3);
        // Treats the growth as closing in on 1 exponentially: the share still missing after t
        // seconds is e^(-rate * t), and the logarithm gives back the rate. Half the growth after 3
        // frames at 60 a second would be 0.693 * 60 / 3, about 13.9.
        return -MathF.Log(1 - (button.DrawnScale - 1)) * framesPerSecond / 3;
    }

    private static float SpringBack(int framesPerSecond)
    {
        using var rig = new Rig(framesPerSecond);
        var view = rig.Show("""
            "View": { "Widget": { "size": 200 }, "ScrollView": { "body": "Body" }, "children": {
              "Body": { "Widget": { "anchor": "top", "size": [200, 500] } } } }
            """).FindNamed("View")!;
        var body = view.FindNamed("Body")!.Get<Widget>();
        view.Get<ScrollView>().Elastic = true;

        // A body of 500 in a view of 200 can scroll by 300, so this puts it 100 too far. The
        // excess that remains yields the rate as in Swell.
        body.Offset = new Vector2(0, 400);
        rig.Run(3);
        return -MathF.Log((body.Offset.Y - 300) / 100) * framesPerSecond / 3;
    }

    private static float Smoothing(int framesPerSecond)
    {
        using var rig = new Rig(framesPerSecond);
        const float Stall = 0.1f;
        var usual = 1f / framesPerSecond;
        // A second of even frames settles the smoothed time first, so that what is measured later
        // comes from the stall.
        rig.Run(framesPerSecond);
        rig.Stage.Frame(Stall);

        // 5, 10 or 24 frames. All three rates divide by 6 without a remainder, so the wait is the
        // same sixth of a second.
        rig.Run(framesPerSecond / 6);
        return (rig.Stage.Clock.SmoothRealDelta - usual) / (Stall - usual);
    }

    /// <summary>A stage of its own for each measurement, run at one frame rate.</summary>
    private sealed class Rig(int framesPerSecond) : WidgetStage
    {
        public new Stage Stage => base.Stage;

        public void Write(string path, string text) => Files.WriteText(path, text);

        public SceneObject Put(string json) => Place(json);

        public new SceneObject Show(string children)
        {
            base.Show(children);
            return Scenes.FindAll<Canvas>().First().Owner;
        }

        public void Run(int frames) => Step(frames, 1f / framesPerSecond);
    }
}
