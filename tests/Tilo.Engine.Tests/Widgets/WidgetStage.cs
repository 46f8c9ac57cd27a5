/*
 * Gives widget tests a canvas described in JSON and input that has taken effect when the helper
 * returns, because each helper steps the stage. Show has to come first, since Named and Heard look
 * into the canvas it stores.
 */
namespace Tilo.Engine.Tests;

/// <summary>A 1280 by 720 screen with a canvas, and a mouse that is moved in units from its middle.</summary>
public abstract class WidgetStage(bool draws = false) : TestStage(draws)
{
    private SceneObject canvas = null!;

    protected List<string> Heard => canvas.Get<Listener>().Heard;

    protected void Show(string children)
    {
        canvas = Place($$"""{ "Canvas": {}, "Listener": {}, "children": { {{children}} } }""");
        Step();
    }

    protected T Named<T>(string name) where T : class => canvas.FindNamed(name, includeInactive: true)!.Get<T>();

    protected void Point(float x, float y, bool? down = null)
    {
        Input.Mouse.MoveTo(Graphics.Screen.Size / 2 + new Vector2(x, y));
        // Without a value the button stays as it was, so a move with it held is a drag.
        if (down is { } isDown)
            Input.Mouse.SetButton(isDown);
        Step();
    }

    protected void Click(float x, float y)
    {
        Point(x, y, down: true);
        Point(x, y, down: false);
    }

    protected void Tap(Key key)
    {
        // Key down and up both fall before the next frame.
        Input.Keyboard.Set(key, true);
        Input.Keyboard.Set(key, false);
        Step(2);
    }

    public sealed class Listener : Component, IPressable
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Found by its name from "onClick" in the JSON, so renaming it breaks those tests.
        /// </summary>
        public void Hear(string word) => Heard.Add(word);

        public void Change() => Heard.Add("change");

        public void OnPress(Pointer pointer) => Heard.Add("press");
    }
}
