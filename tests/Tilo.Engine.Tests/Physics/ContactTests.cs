/*
 * Checks which contact events reach which object, and in what order. Objects carry a ContactLog,
 * the tests change the scene between single physics steps, and reading a log returns and clears
 * what came in since the last reading. The expected strings therefore depend on the exact number
 * of steps.
 */
namespace Tilo.Engine.Tests;

public sealed class ContactTests : TestStage
{
    /// <summary>
    /// A JSON fragment with its own trailing comma, so that it or an empty string can be spliced in
    /// before the next component.
    /// </summary>
    private const string Kinematic = """ "Body": { "kind": "Kinematic" }, """;

    [Theory]
    [InlineData("", "")]
    [InlineData(Kinematic, Kinematic)]
    [InlineData(""" "Body": { "gravityScale": 0 }, """, "")]
    public void AnyPairWithATriggerEntersStaysAndExits(string bodyOfA, string bodyOfB)
    {
        var a = Place($$"""{ "name": "a", {{bodyOfA}} "BoxCollider": {}, "ContactLog": {} }""");
        var b = Place($$"""
            { "name": "b", {{bodyOfB}} "position": [5, 0], "CircleCollider": { "isTrigger": true }, "ContactLog": {} }
            """);

        // Box and circle each reach 0.5, so they touch within a distance of 1: apart at 1.1,
        // entering at 0.9, staying at 0, and gone at -1.1.
        foreach (var x in new[] { 1.1f, 0.9f, 0, -1.1f })
        {
            b.X = x;
            StepOnce();
        }

        Assert.Equal("enter b, stay b, exit b", Read(a));
        Assert.Equal("enter a, stay a, exit a", Read(b));
    }

    [Theory]
    [InlineData("reuse", "exit b, enter b")]
    [InlineData("resize", "exit b, enter b")]
    [InlineData("switch to trigger", "exit b, enter b")]
    [InlineData("re-parent", "stay b")]
    [InlineData("disable", "exit b")]
    [InlineData("deactivate", "exit b")]
    [InlineData("remove", "stay b, exit b")]
    [InlineData("shrink", "exit b")]
    public void ChangesInsideAnOverlap(string change, string expected)
    {
        var a = Zone("a");
        var b = Place("""{ "name": "b", "position": [0.9, 0], "BoxCollider": {} }""");
        var box = b.Get<BoxCollider>();
        StepOnce();
        // Discards the first "enter b", so that the log holds just what the change brings about.
        Read(a);

        switch (change)
        {
            case "reuse": (b.Active, b.Active) = (false, true); break;
            case "resize": box.Size = new Vector2(2); break;
            case "switch to trigger": box.IsTrigger = true; break;
            // The new parent stands at (9, 9), yet the expected "stay b" means that b keeps its
            // place in the world.
            case "re-parent": b.SetParent(Place("""{ "position": [9, 9] }""")); break;
            case "disable": box.Enabled = false; break;
            case "deactivate": b.Active = false; break;
            // The extra step yields "stay b": a removed object still takes part in it and leaves
            // with the next.
            case "remove": b.Remove(); StepOnce(); break;
            case "shrink": b.Scale = Vector2.Zero; break;
        }

        StepOnce();
        Assert.Equal(expected, Read(a));
    }

    [Fact]
    public void AContactReachesEveryoneAfterItsFirstHandlerSwitchesOffButNoFurtherOneBegins()
    {
        // The box spans -4.5 to 4.5 and overlaps both zones in the same step. The first log
        // switches the shot off on meeting "near"; the second must still hear of that contact, but
        // "far" must not begin.
        var shot = Place("""
            { "name": "shot", "BoxCollider": { "isTrigger": true, "size": [9, 1] },
              "ContactLog#first": { "switchesOff": true }, "ContactLog#second": {} }
            """);
        var (near, far) = (Zone("near", -2), Zone("far", 2));

        StepOnce(2);

        Assert.Equal("enter near, exit near", shot.AllInChildren<ContactLog>()[1].Read());
        Assert.Equal("enter shot, exit shot", Read(near));
        Assert.Equal("", Read(far));
    }

    [Theory]
    [InlineData("", "enter zone")]
    [InlineData(Kinematic, "")]
    public void OnlyAColliderWithoutABodyAlsoReportsToTheBodyAbove(string childBody, string expected)
    {
        // The claw's collider belongs to the boss's body unless the claw has a body of its own, in
        // which case the boss hears nothing.
        var boss = Place($$"""
            { {{Kinematic}} "ContactLog": {}, "children": { "Claw": { {{childBody}} "BoxCollider": {}, "ContactLog": {} } } }
            """);
        Zone("zone", 5);

        boss.X = 5;
        StepOnce();

        Assert.Equal(expected, Read(boss));
        Assert.Equal("enter zone", Read(boss.Children[0]));
    }

    [Fact]
    public void SeparatedLayersNeitherReportNorBlock()
    {
        // Declared before the JSON below refers to the layers by name.
        var (ghosts, walls) = (Layer.Declare("Ghosts"), Layer.Declare("Walls"));
        Physics.Layers.Separate(walls, ghosts);
        var ghost = Place("""{ "layer": "Ghosts", "position": [0, 2], "Body": {}, "BoxCollider": {}, "ContactLog": {} }""");
        Place("""{ "layer": "Walls", "BoxCollider": {}, "CircleCollider": { "isTrigger": true } }""");

        StepOnce(60);

        // The ghost starts at 2 and can get below -2 only by falling through the box. The empty
        // log covers the trigger circle as well.
        Assert.True(ghost.Y < -2);
        Assert.Equal("", Read(ghost));
    }

    private static string Read(SceneObject listener) => listener.Get<ContactLog>().Read();

    private SceneObject Zone(string name, int x = 0) =>
        Place($$"""{ "name": "{{name}}", "position": [{{x}}, 0], "BoxCollider": { "isTrigger": true }, "ContactLog": {} }""");

    /// <summary>
    /// A frame as long as a physics step, so that an overlap logs one "stay" per step.
    /// </summary>
    private void StepOnce(int steps = 1) => Step(steps, EngineClock.Step);
}
