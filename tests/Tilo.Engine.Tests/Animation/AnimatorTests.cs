/*
 * Drives an Animator through whole frames and checks its clip, progress, events and pose. Animate
 * writes a clip file and places an object with a picture, a tick counter and a child named Shell;
 * PoseOf then reads what the animator makes of the picture. Most tests share the Snail clips and
 * change only parameters, speed or clock. Sixty steps make one second, so frame counts translate
 * directly into clip progress.
 */
namespace Tilo.Engine.Tests;

public sealed class AnimatorTests : TestStage
{
    /// <summary>
    /// Each clip lasts one second, so 30 frames are half a clip. Tests rely on these numbers, and
    /// MistakesAreNamedWhenLoading also on the exact spelling of the pieces it replaces.
    /// </summary>
    private const string Snail = """
        {
          "flags": "walking", "triggers": "angry dead", "numbers": { "health": 1 },
          "clips": {
            "idle": { "loop": 1, "events": "0.5 Tick" },
            "walk": { "loop": 1, "head.x": 4, "@Shell.y": 2, "@Shell.active": 0 },
            "spit": { "once": 1, "mouth.alpha": 1, "events": ["0 Tick", "1 Tick"] },
            "dead": { "once": 1 }
          },
          "overlays": { "sag": { "by": "health", "head.x": "linear 1 0" } },
          "transitions": [
            "idle -> walk if walking & health > 0.2 fade 1", "walk -> idle if !walking",
            "any -> spit if angry fade 0", "spit -> idle", "any -> dead if dead"
          ]
        }
        """;

    /// <summary>
    /// The order of the groups gives the indices used below: Parts[0] is the head and Parts[1] the
    /// mouth. The mouth is hidden at rest, so an alpha of 1 can come only from the "spit" clip.
    /// </summary>
    public AnimatorTests() => Files.WriteText("snail.svg", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><g id="head"/><g id="mouth" data-hidden=""/></svg>
        """);

    [Fact]
    public void ATriggerActsWithinTheFrameAndItsClipRaisesEachEventOnce()
    {
        var animator = Animate(Snail);

        animator.Trigger("angry");
        Step();
        // The transition has "fade 0", so the mouth is fully visible after a single frame.
        Assert.Equal(("spit", 1f), (animator.ClipName, PoseOf(animator).Parts[1].Alpha));

        // After 81 frames "spit" has ended and "idle" is about a third through, short of its own
        // event at 0.5. Both ticks therefore come from "spit", at its start and its end.
        Step(80);
        Assert.Equal(("idle", 2, 0f), (animator.ClipName, animator.Get<TickCounter>().Ticks, PoseOf(animator).Parts[1].Alpha));
    }

    [Fact]
    public void ALoopRaisesItsEventsInEveryCycleEvenWhenAFrameSpansSeveral()
    {
        var animator = Animate(Snail);
        // One frame now covers 2.5 cycles, so four frames cover 10. Each cycle passes 0.5 once,
        // which makes 10 ticks.
        animator.Speed = 60 * 2.5f;

        Step(4);

        Assert.Equal(10, animator.Progress, 0.01);
        Assert.Equal(10, animator.Get<TickCounter>().Ticks);
    }

    [Fact]
    public void DeathBeatsPendingAndLaterTriggersUntilDeactivationResetsAll()
    {
        var animator = Animate(Snail);
        animator.Trigger("angry");
        animator.Trigger("dead");
        animator.Set("health", 0f);
        Step();
        // This trigger comes after death and must not lead to "spit", although that transition
        // starts from "any".
        animator.Trigger("angry");
        Step(90);
        // Zero ticks show that "spit" was not even passed through, as its first event lies at 0.
        Assert.Equal(("dead", 0), (animator.ClipName, animator.Get<TickCounter>().Ticks));
        Assert.True(animator.Progress > 1);

        // Deactivation must drop the waiting trigger and restore health from 0 to the 1 given in
        // the file.
        animator.Owner.Active = false;
        animator.Owner.Active = true;
        Step();
        Assert.Equal(("idle", 1f), (animator.ClipName, animator.Number("health")));
    }

    [Fact]
    public void ClipsCrossFadeUnderOverlaysAndObjectsReturnToTheirPlace()
    {
        var animator = Animate(Snail);
        var shell = animator.Owner.Children[0];
        animator.Set("walking", true);
        animator.Set("health", 0.75f);

        Step(30);
        // Half of the one-second fade gives 0.5 * 4 = 2 for the head, and the overlay adds 0.25,
        // since "linear 1 0" at health 0.75 is 0.25.
        Assert.Equal(2.25f, PoseOf(animator).Parts[0].Offset.X, 0.01);
        // The shell rests at 1 and gets half of the clip's 2 on top.
        Assert.Equal(2, shell.LocalPosition.Y, 0.01);
        Assert.False(shell.Active);

        animator.Owner.Active = false;
        Assert.Equal((1, true), (shell.LocalPosition.Y, shell.Active));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0.5f)]
    public void OnlyRealTimeRunsInAPause(bool realTime, float progress)
    {
        var animator = Animate(Snail);
        animator.RealTime = realTime;
        Clock.Scale = 0;

        // Half a second of real time is half of "idle"; with a clock scale of 0, game time doesn't
        // move.
        Step(30);

        Assert.Equal(progress, animator.Progress, 0.01);
    }

    [Fact]
    public void AFileExtendsAnotherAndAClipIsLikeAnother()
    {
        Files.WriteText("base.anim.json", Snail);
        var animator = Animate("""
            { "extends": "./base", "clips": { "walk": { "y": 3 }, "run": { "like": "walk", "once": 2 } } }
            """);

        animator.Play("run");

        // "run" takes y from the extending file and head.x from the base, so "like" copies "walk"
        // after the merge. Its own "once" sets the length to 2.
        Assert.Equal((2, 3, 4), (animator.ClipLength, PoseOf(animator).Whole.Offset.Y, PoseOf(animator).Parts[0].Offset.X));
    }

    /// <summary>
    /// Each row breaks one piece of the sound clips. The message must name the wrong word, or the
    /// allowed range for an event at 1.5.
    /// </summary>
    [Theory]
    [InlineData("head.x", "tail.x", "tail")]
    [InlineData("@Shell.y", "@Hat.y", "Hat")]
    [InlineData("0.5 Tick", "0.5 Tock", "Tock")]
    [InlineData("0.5 Tick", "1.5 Tick", "0 to 1")]
    [InlineData("if angry", "if cross", "cross")]
    [InlineData("spit -> idle", "spit -> nap", "nap")]
    [InlineData("mouth.alpha", "mouth.colour", "colour")]
    public void MistakesAreNamedWhenLoading(string sound, string broken, string named) =>
        Assert.Contains(named, Assert.Throws<ContentException>(() => Animate(Snail.Replace(sound, broken))).Message);

    [Fact]
    public void SettingAnUnknownParameterIsAnError() => Assert.Throws<ArgumentException>(() => Animate(Snail).Trigger("cross"));

    private static Pose PoseOf(Animator animator)
    {
        // Applies the poser to a fresh pose, so the tests see the blended result of clips, fades
        // and overlays.
        var figure = animator.Get<IPosable>();
        var pose = new Pose(figure.Picture!);
        figure.Poser!.Apply(figure.Picture!, pose);
        return pose;
    }

    private Animator Animate(string clips)
    {
        // The file must exist before the object is placed, because the Animator names it as
        // "snail".
        Files.WriteText("snail.anim.json", clips);
        return Place("""
            {
              "Sprite": { "picture": "snail" }, "Animator": { "clips": "snail" }, "TickCounter": {},
              "children": { "Shell": { "position": [0, 1] } }
            }
            """).Get<Animator>();
    }

    public sealed class TickCounter : Component
    {
        public int Ticks { get; private set; }

        public void Tick() => Ticks++;
    }
}
