/*
 * Checks the shared helpers for levels, probability and hit stops, together with the clock and the
 * mediator that they work with. The timing tests each start a BareGame of their own and dispose of
 * it, since clock and mediator are reached through statics.
 */
using static Tilo.Game._StaticFunction;

namespace Tilo.Game.Tests;

public sealed class SharedRoutineTests
{
    /// <summary>
    /// Tests both sides of each threshold: 68 experience is still level 0, and 69 is level 1.
    /// </summary>
    [Fact]
    public void EachLevelBeginsAtItsExperience()
    {
        Assert.Equal((0, 0, 69), (LevelFromExp(0), ExpFromLevel(0), ExpFromLevel(1)));
        for (var level = 1; level <= 100; level++)
            Assert.Equal((level - 1, level), (LevelFromExp(ExpFromLevel(level) - 1), LevelFromExp(ExpFromLevel(level))));
    }

    /// <summary>
    /// A negative count has probability 0, and a mean that is negative or no number gives the
    /// result of mean 0. With 70 and 20, both the power and the factorial exceed the range of a
    /// float.
    /// </summary>
    [Theory]
    [InlineData(0, 2, false, 0.1353)]
    [InlineData(3, 2, false, 0.1804)]
    [InlineData(3, 2, true, 0.8571)]
    [InlineData(-1, 2, true, 0)]
    [InlineData(3, -5, false, 0)]
    [InlineData(0, float.NaN, false, 1)]
    [InlineData(70, 20, true, 1)]
    public void PoissonsLaw(int count, float mean, bool cumulative, float expected) =>
        Assert.Equal(expected, LoiPoisson(count, mean, cumulative), 0.0001);

    [Fact]
    public void AHitStopHoldsGameTimeWithoutPausingOrShorteningAWaitBegunInIt()
    {
        using var game = BareGame.Start();
        var waited = false;
        SleepGame(100);
        Mediator.current.After(Scaled(0.5f), () => waited = true);

        game.Step(3);
        Assert.Equal((0, false), (TimeManager.time, TimeManager.paused));
        game.RunUntil(() => waited);
        // The wait takes its full 0.5 of game time. Real time is 0.1 longer, the length of the hit
        // stop.
        Assert.Equal(0.5, TimeManager.time, 0.04);
        Assert.Equal(0.6, Clock.RealTime, 0.04);
    }

    [Fact]
    public void APauseTakenInAHitStopOutlastsIt()
    {
        using var game = BareGame.Start();
        SleepGame(100);
        TimeManager.PauseGame();

        game.RunFor(1);
        Assert.Equal((0, 0, true), (Clock.Scale, TimeManager.time, TimeManager.paused));

        TimeManager.ResumeGame();
        game.RunFor(1);
        Assert.Equal(1, TimeManager.time, 0.02);
    }

    [Fact]
    public void TheMediatorDeliversInOrderToTheChainAsItWasAndANewSceneStartsEmpty()
    {
        using var game = BareGame.Start();
        var heard = "";
        Mediator.current.Subscribe<Ping>(_ =>
        {
            heard += "a";
            Mediator.current.DeleteSubscriber<Ping>(Second);
        });
        Mediator.current.Subscribe<Ping>(Second);

        Mediator.current.Publish(new Ping());
        Mediator.current.Publish(new Ping());
        Scenes.Load(0);
        Mediator.current.Publish(new Ping());

        // The first publish still reaches Second, although it is removed during delivery. The next
        // reaches only the first handler, and after the scene change nobody listens.
        Assert.Equal("aba", heard);

        void Second(Ping ping) => heard += "b";
    }

    private readonly record struct Ping : ICommand;
}
