/*
 * Runs one clock for seven frames, restores its captured state into a second runtime, and checks
 * that an equal further step leaves both captures equal.
 */
namespace Sortie.Engine.Tests.Core;

public class ClockStateTests
{
    [Fact]
    public void A_restored_clock_goes_on_exactly_as_the_captured_one()
    {
        using var a = new GameRuntime();
        a.RunFrames(7, 1f / 47f);
        var state = a.Clock.Capture();
        using var b = new GameRuntime();
        b.Clock.Restore(state);
        a.Step(1f / 60f);
        b.Step(1f / 60f);
        Assert.Equal(a.Clock.Capture(), b.Clock.Capture());
    }
}
