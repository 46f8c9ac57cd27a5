/*
 * Runs routines, delayed calls and the clock against frames of known length. Count adds one to the
 * shared counter each time it gets control, so the counter tells how often a wait has let the
 * routine pass. xUnit builds a new instance for each test, so runner and counter start fresh.
 */
namespace Tilo.Engine.Tests;

public sealed class RoutineTests : TestStage
{
    private readonly HookRecorder runner;
    private int count;

    public RoutineTests() => runner = Place("""{ "HookRecorder": {} }""").Get<HookRecorder>();

    [Fact]
    public void ARoutineStartsAtOnceEndsWithDeactivationAndCanBeResumed()
    {
        var routine = runner.Run(Nested(Count(Wait.Frame)));
        Step(2);
        Assert.Equal(3, count);

        runner.Owner.Active = false;
        // Started on an inactive owner, this routine must not count, neither now nor after
        // reactivation.
        runner.Run(Count(Wait.Frame));
        runner.Owner.Active = true;
        Step(2);
        Assert.Equal(3, count);

        routine.Resume();
        Assert.Equal(4, count);
    }

    [Fact]
    public void ARoutineCanStopAndResumeItself()
    {
        Routine? routine = null;
        IEnumerator<Wait> Hiccup()
        {
            yield return Wait.Frame;
            // Both calls happen while the routine's own code is running. The first step gets here
            // and starts Count (1), the next two make it 2 and 3; a routine resumed twice would
            // upset that figure.
            routine!.Stop();
            routine.Resume();
            yield return Wait.For(Count(Wait.Frame));
        }

        routine = runner.Run(Hiccup());
        Step(3);

        Assert.Equal(3, count);
    }

    [Fact]
    public void OnlyRealWaitsAndWaitsOfZeroPassInAPause()
    {
        // The start itself counts 1. A wait of 0 seconds passes once a frame, giving 1 + 3 = 4.
        // Waiting 0.03 real seconds takes two frames of 1/60, giving 2. Zero real seconds needs no
        // frame each time, so Count reaches its limit of 10.
        Clock.Scale = 0;
        Assert.Equal(1, CountedInThreeFrames(Wait.Seconds(0.01f)));
        Assert.Equal(1, CountedInThreeFrames(Wait.PhysicsStep));
        Assert.Equal(4, CountedInThreeFrames(Wait.Seconds(0)));
        Assert.Equal(2, CountedInThreeFrames(Wait.RealSeconds(0.03f)));
        Assert.Equal(10, CountedInThreeFrames(Wait.RealSeconds(0)));
    }

    [Fact]
    public void ADelayedCallOutlivesDeactivationUnlessCancelled()
    {
        void Cancelled() => count += 100;
        runner.After(0.1f, () => count++);
        runner.After(0.1f, Cancelled);
        // Both conversions of the local function give delegates with equal target and method, so
        // the call can be found.
        runner.CancelCalls(Cancelled);
        runner.Owner.Active = false;

        Step(5);
        Assert.Equal(0, count);
        Step(20);
        Assert.Equal(1, count);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    public void AFreezeEndsAtTheScaleThatWasSetLast(float scale)
    {
        Clock.Freeze(0.05f);
        Clock.Scale = scale;
        Assert.Equal(0, Clock.Scale);

        // Four frames last 0.067 seconds, just longer than the freeze.
        Step(4);
        Assert.Equal(scale, Clock.Scale);
    }

    [Fact]
    public void AStallSkipsNoPlay()
    {
        Step(seconds: 30);
        Assert.InRange(Clock.Time, 0, 0.11f);
    }

    private static IEnumerator<Wait> Nested(IEnumerator<Wait> inner)
    {
        yield return Wait.For(inner);
    }

    private int CountedInThreeFrames(Wait wait)
    {
        count = 0;
        runner.Run(Count(wait));
        Step(3);
        runner.StopRoutines();
        return count;
    }

    private IEnumerator<Wait> Count(Wait wait)
    {
        while (++count < 10)
            yield return wait;
    }
}
