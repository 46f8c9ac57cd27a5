/*
 * Measures where texts and marks land on the screen, in a boss fight at several window sizes and
 * on the title screen. Show hangs a combat text on an object, the game is stepped frame by frame,
 * and AssertReadable holds the drawn rectangle against the screen and the widgets along its edge.
 * The second test turns to Coverage.Faults, moving a label into bad places to see that each is
 * reported.
 */
namespace Tilo.Game.Tests;

/// <summary>What the player must read during a fight stays on the screen and off the display's widgets.</summary>
public sealed class ReadableTests
{
    /// <summary>
    /// Two sizes of 16:9, a wider one of about 2.37:1 and a narrower one of 4:3, so the edges fall
    /// in different places in the world.
    /// </summary>
    public static TheoryData<int, int> Sizes => new() { { 1280, 720 }, { 1920, 1080 }, { 2560, 1080 }, { 1024, 768 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void TextsAndMarksOverTheWorldAreReadWhole(int width, int height)
    {
        using var fight = new BossFight(5, 3, prepare: () => LevelManager.timeEnemyAddedFromCloud = 12);
        var game = fight.Game;
        game.Host.Display.Apply(new Resolution(width, height), WindowMode.Windowed);
        // Gives the fight far more time than the frames below use up, so it cannot end in the
        // middle of the checks.
        LevelManager.enemyTimeToKill = 1000;
        // Read only after the new resolution is applied, because the places below are measured
        // from the edges of the view.
        var view = CameraManager.ViewBounds;
        var target = SceneObject.Create("target");

        // Under the pause button, over the boss's name, beyond the right edge, and low over the timer's bubble.
        Vector2[] places = [view.Max - new Vector2(0.3f), view.Max - new Vector2(3, 1.2f), new(view.Max.X + 1, view.Center.Y)];
        foreach (var place in places)
        {
            target.Position = place;
            var text = Show(target, "-1234");
            // A text moves while it shows, so every one of 40 frames is checked and not just the
            // first.
            for (var frame = 0; frame < 40; frame++)
            {
                game.Step();
                AssertReadable(text.Get<Text>().LettersOnScreen, $"a text over {place}");
            }
        }

        // Two fighters in one place, and a text on each: neither lands on the other, though they show at once.
        target.Position = view.Center;
        var other = SceneObject.Create("other");
        other.Position = view.Center;
        var (first, second) = (Show(target, "-10"), Show(other, "-14"));
        for (var frame = 0; frame < 40; frame++)
        {
            game.Step();
            Assert.False(first.Get<Text>().LettersOnScreen.Overlaps(second.Get<Text>().LettersOnScreen), $"the texts meet in frame {frame} ");
        }

        var bubble = Scenes.Find<BonusTimeLabel>()!;
        Assert.True(bubble.Owner.Active);
        // The bubble is passed along so that it can be left out of the widgets; otherwise it would
        // be found to cover itself.
        AssertReadable(bubble.Get<Widget>().ScreenRect, "the time won", bubble.Owner);

        // The mark is inactive until its parent is switched on, so the search must include
        // inactive objects.
        var mark = Scenes.FindAll<ReadableMark>(includeInactive: true).Single().Get<Sprite>();
        // Half a unit from the corner of the view, a mark simply drawn at the foe could stick out
        // of the screen.
        fight.Foe.Position = view.Max - new Vector2(0.5f);
        mark.Owner.Parent!.Active = true;
        game.Step();
        // The way from world to screen can turn an axis over, so the smaller and larger corners
        // are worked out again for each axis.
        var (corner, otherCorner) = (Graphics.Camera.WorldToScreen(mark.Bounds.Min), Graphics.Camera.WorldToScreen(mark.Bounds.Max));
        AssertReadable(new Rect(Vector2.Min(corner, otherCorner), Vector2.Max(corner, otherCorner)), "the dash warning");
    }

    [Fact]
    public void TheShotCheckFindsATextOverAButtonAndOneCutByTheEdge()
    {
        using var game = new HeadlessGame();
        game.OpenTitle();
        // Starting without faults shows that those found later come from moving the label.
        Assert.Empty(Coverage.Faults());

        var label = Scenes.FindNamed("tBuild")!.Get<Text>();
        label.Widget.PlaceAtScreen(game.Shown("bOption").Get<Widget>().ScreenCenter);
        game.Step();
        Assert.Contains(Coverage.Faults(), fault => fault.Contains("covers", StringComparison.Ordinal));

        // Half the text's width to the left of the edge, the label can no longer be read whole.
        // The exact list below also shows that the fault of covering the button is gone.
        label.Widget.PlaceAtScreen(new Vector2(-label.LettersOnScreen.Width / 2, 300));
        game.Step();
        Assert.Equal([$"\"{label.Value}\" (tBuild) leaves the screen"], Coverage.Faults());
    }

    private static CombatText Show(SceneObject target, string log)
    {
        var text = Spawn<CombatText>(Content.Load<Template>("shared/combat-text"))!;
        text.Init(target, log, LogType.damage);
        return text;
    }

    private static void AssertReadable(Rect drawn, string what, SceneObject? self = null)
    {
        // Both are upright rectangles, so if two opposite corners lie inside the screen, the whole
        // drawn area does.
        var screen = new Rect(Vector2.Zero, new Vector2(Graphics.Screen.Width, Graphics.Screen.Height));
        Assert.True(screen.Contains(drawn.Min) && screen.Contains(drawn.Max), $"{what} leaves the screen: {drawn}");
        foreach (var widget in Hud.EdgeWidgets(self))
            Assert.False(widget.Overlaps(drawn), $"{what} at {drawn} covers the display's widget at {widget} ");
    }
}
