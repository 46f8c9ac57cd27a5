/*
 * Loads templates from JSON text and checks the faults they report and the objects they make.
 * Define names its first template "template1", which the expected messages and the row that
 * extends itself depend on. The later tests cover how fields, children and paths combine when one
 * template builds on another.
 */
namespace Tilo.Engine.Tests;

public sealed class TemplateTests : TestStage
{
    [Theory]
    [InlineData("\"Nonsense\": {}", "unknown component Nonsense")]
    [InlineData("\"HookRecorder\": { \"nonsense\": 1 }", "has no \"nonsense\"")]
    [InlineData("\"HookRecorder\": { \"numbers\": [1.5] }", "whole number")]
    [InlineData("\"HookRecorder\": { \"friend\": \"Nobody\" }", "no object \"Nobody\"")]
    [InlineData("\"HookRecorder\": { \"call\": \"Nothing\" }", "public method Nothing")]
    [InlineData("\"HookRecorder\": { \"template\": \"./gone\" }", "no file gone.json")]
    [InlineData("\"extends\": \"template1\"", "extends itself")]
    [InlineData("\"HookRecorder\": { \"numbers\": [1e12] }", "whole number")]
    [InlineData("\"Body\": { \"kind\": \"7\" }", "none of Dynamic, Kinematic")]
    [InlineData("\"name\": \"\\ud800\"", "not UTF-8")]
    [InlineData("\"layer\": \"Nowhere\"", "unknown layer")]
    [InlineData("\"scale\": 1, \"scale\": 2", "written twice")]
    [InlineData("\"scale\" 1", "invalid")]
    public void BrokenContentNamesFileLineAndCause(string member, string cause)
    {
        var broken = Assert.Throws<ContentException>(() => Define($"{{\n// A comment.\n{member}\n}}"));

        Assert.StartsWith("content/template1.json:3: ", broken.Message);
        Assert.Contains(cause, broken.Message);
    }

    [Fact]
    public void AnAbstractClassLendsItsFieldsAndAStarListsAWholeFile()
    {
        Files.WriteText("toys.json", """{ "ball": {}, "kite": {} }""");

        var root = Define("""{ "Collider": { "isTrigger": true, "friction": 0 }, "BoxCollider": { "friction": 1 } }""").Root;
        var toys = Content.Bind<Template[]>(DataParser.Parse("""["toys#*", "toys#ball"]"""u8, "list.json"));

        var box = Assert.Single(root.AllInChildren<Collider>());
        // The "Collider" entry makes no component of its own. Its isTrigger reaches the box, while
        // the box's own friction of 1 wins over the lent 0.
        Assert.Equal((true, 1f), (box.IsTrigger, box.Friction));
        // The star gives the entries in file order, and a template named again is listed again.
        Assert.Equal(["ball", "kite", "ball"], toys.Select(toy => toy.Name));
    }

    [Fact]
    public void ATemplateMergesOverItsBaseWhosePathsStayItsOwn()
    {
        Files.WriteText("things/all.json", """
            {
              "base": {
                "HookRecorder": { "template": "#other", "numbers": [1, 2] },
                "children": { "Kept": { "position": [1, 2], "scale": 3 }, "Dropped": {} },
              },
              "other": { "HookRecorder": { "template": "./all#base" } },
            }
            """);

        var root = Define("""
            {
              "extends": "things/all#base",
              "HookRecorder": { "numbers": [3] },
              "children": { "Kept": { "scale": 4 }, "Dropped": null, "Kept#2": {} },
            }
            """).Root;

        var recorder = root.Get<HookRecorder>();
        // A list is replaced as a whole: [3] does not join [1, 2].
        Assert.Equal([3], recorder.numbers);
        // "#other" was written in things/all and must be looked up there, not in the file that
        // extends it.
        Assert.Equal("things/all#base", recorder.template!.Get<HookRecorder>().template!.Path);
        // Null removes "Dropped", and "Kept#2" adds a second child whose name leaves out the
        // suffix.
        Assert.Equal(["Kept", "Kept"], root.Children.ToArray().Select(child => child.Name));
        // Children merge by field: the scale is overridden with 4 and the position comes from the
        // base.
        Assert.Equal((new Vector2(1, 2), new Vector2(4)), (root.Children[0].LocalPosition, root.Children[0].Scale));
    }
}
