/*
 * Checks which clip the hero's animator plays as its parameters change. A bare figure gets the
 * real animation set, and the steps of a row are applied to it in turn. Parameters keep their
 * values from one step to the next, so the order within a row matters: "gliding=0 fall" relies on
 * grounded never having been set. Rows with a death show that later changes no longer move the
 * clip.
 */
namespace Tilo.Game.Tests;

public sealed class HeroClipTests
{
    /// <summary>Each step sets parameters as the hero's code would, and names the clip that must then be playing.</summary>
    [Theory]
    [InlineData("grounded=1 run", "verticalSpeed=5 grounded=0 jump", "verticalSpeed=-1 fall", "grounded=1 verticalSpeed=0 run")]
    [InlineData("verticalSpeed=-2 fall", "verticalSpeed=5 jump", "verticalSpeed=0 grounded=1 run")]
    [InlineData("verticalSpeed=-2 fall", "gliding=1 verticalSpeed=0 glide", "gliding=0 fall")]
    [InlineData("parachute=1 flying=1 hang", "verticalSpeed=5 hang", "grounded=1 verticalSpeed=0 hang", "flying=0 run")]
    [InlineData("grounded=1 dead=1 dead", "grounded=0 parachute=1 dead")]
    [InlineData("parachute=1 dead=1 dead-air", "grounded=1 dead-air")]
    [InlineData("verticalSpeed=-9 fall", "dead_fall=1 dead_fall", "grounded=1 dead_fall")]
    public void TheClipFollowsWhatTheHeroDoes(params string[] steps)
    {
        using var game = new HeadlessGame();
        var figure = SceneObject.Create("Hero");
        figure.Add(new DustlessRunner());
        var animator = figure.Add(new Animator { Clips = Content.Load<AnimationSet>("hero/hero") });

        foreach (var words in steps.Select(step => step.Split(' ')))
        {
            // The last word is the expected clip and the words before it are settings, so
            // "grounded=1 run" sets one parameter and expects "run".
            foreach (var setting in words[..^1].Select(word => word.Split('=')))
                animator.Set(setting[0], float.Parse(setting[1]));

            // The wait gives the animator time to finish a change of clip before its name is read.
            game.RunFor(0.6f);
            Assert.Equal(words[^1], animator.ClipName);
        }
    }

    public sealed class DustlessRunner : Component
    {
        public void SpeedDusting() { }
    }
}
