/*
 * These tests drive a GameRuntime by hand, step by step, so game time moves only when a test says
 * so. A Host behaviour records what its routines, delayed calls and named messages do, and the
 * tests compare that record after chosen amounts of time. They cover waiting, nesting, stopped
 * time, cancelling, the loss of the owning object, and failures that must end up in the log.
 */
using System.Collections;
using Sortie.Engine;

namespace Sortie.Engine.Tests.Core;

public class RoutineTests
{
    /// <summary>
    /// Log keeps the order of events as text, and Calls counts runs of Ping, the usual target of
    /// delayed calls.
    /// </summary>
    private sealed class Host : Behaviour
    {
        public readonly List<string> Log = new();
        public int Calls;

        public IEnumerator Steps()
        {
            Log.Add("start");
            yield return Wait.Seconds(0.5f);
            Log.Add("after 0.5");
            yield return null;
            Log.Add("next frame");
        }

        /// <summary>
        /// Shows two ways to run another routine: StartRoutine sets Inner going on its own, while
        /// yielding Inner2 holds this routine until Inner2 has finished.
        /// </summary>
        public IEnumerator Outer()
        {
            Log.Add("outer");
            StartRoutine(Inner());
            Log.Add("outer after start");
            yield return Inner2();
            Log.Add("outer done");
        }

        private IEnumerator Inner() { Log.Add("inner first step"); yield return null; Log.Add("inner second step"); }
        private IEnumerator Inner2() { yield return Wait.Seconds(0.1f); Log.Add("nested done"); }

        public void Ping() => Calls++;
        public void Hit(float amount) => Log.Add($"hit {amount}");
        public void Named(string text) => Log.Add($"named {text}");
    }

    /// <summary>
    /// The new object belongs to the current runtime, so a test has to create its GameRuntime
    /// first.
    /// </summary>
    private static Host MakeHost() => new SceneObject("host").AddComponent<Host>();

    [Fact]
    public void A_routine_waits_game_seconds_and_frames()
    {
        using var rt = new GameRuntime();
        var h = MakeHost();
        h.StartRoutine(h.Steps());
        // The first step runs inside StartRoutine, before any frame.
        Assert.Equal(new[] { "start" }, h.Log);
        rt.RunSeconds(0.4f, 0.1f);
        Assert.Equal(new[] { "start" }, h.Log);
        // This step brings game time from 0.4 to 0.5 s, which ends the wait; the bare yield then
        // lasts until the following step.
        rt.Step(0.1f);
        Assert.Equal(new[] { "start", "after 0.5" }, h.Log);
        rt.Step(0.1f);
        Assert.Equal("next frame", h.Log[^1]);
    }

    [Fact]
    public void A_routine_started_inside_another_runs_its_first_step_at_once()
    {
        using var rt = new GameRuntime();
        var h = MakeHost();
        h.StartRoutine(h.Outer());
        // No frame has run yet: Inner goes as far as its first yield before StartRoutine returns
        // to Outer.
        Assert.Equal(new[] { "outer", "inner first step", "outer after start" }, h.Log);
        rt.RunFrames(10, 0.05f);
        Assert.Equal(new[] { "outer", "inner first step", "outer after start", "inner second step", "nested done", "outer done" }, h.Log);
    }

    [Fact]
    public void Time_scale_zero_holds_routines_and_delayed_calls_until_time_runs_again()
    {
        using var rt = new GameRuntime();
        var h = MakeHost();
        h.StartRoutine(h.Steps());
        h.CallLater(nameof(Host.Ping), 0.2f);
        // The frames still run, but at scale zero five seconds of them add no game time, so
        // neither the 0.5 s wait nor the 0.2 s call comes due.
        rt.Clock.TimeScale = 0f;
        rt.RunSeconds(5f, 0.1f);
        Assert.Equal(new[] { "start" }, h.Log);
        Assert.Equal(0, h.Calls);
        rt.Clock.TimeScale = 1f;
        rt.RunSeconds(0.6f, 0.1f);
        Assert.Equal(1, h.Calls);
        Assert.Contains("after 0.5", h.Log);
    }

    [Fact]
    public void Routines_end_when_their_object_is_deactivated_or_destroyed()
    {
        using var rt = new GameRuntime();
        var a = MakeHost();
        var b = MakeHost();
        a.StartRoutine(a.Steps());
        b.StartRoutine(b.Steps());
        a.Object.SetActive(false);
        b.Object.Destroy();
        rt.RunSeconds(1f, 0.1f);
        // Switching the object back on must not revive the routine: deactivation ended it and did
        // not merely pause it.
        a.Object.SetActive(true);
        rt.RunSeconds(1f, 0.1f);
        Assert.Equal(new[] { "start" }, a.Log);
        Assert.Equal(new[] { "start" }, b.Log);
        // The runtime must also let go of ended routines, not just stop advancing them.
        Assert.Equal(0, rt.RoutineCount);
    }

    [Fact]
    public void Delayed_calls_run_once_repeat_cancel_and_drop_with_their_object()
    {
        using var rt = new GameRuntime();
        var once = MakeHost();
        var repeating = MakeHost();
        var cancelled = MakeHost();
        var doomed = MakeHost();
        once.CallLater(nameof(Host.Ping), 0.25f);
        // The first number is the delay before the first call and the second the gap between
        // calls.
        repeating.CallRepeating(nameof(Host.Ping), 0.1f, 0.2f);
        cancelled.CallLater(nameof(Host.Ping), 0.1f);
        Assert.True(cancelled.IsCallPending(nameof(Host.Ping)));
        cancelled.CancelCall(nameof(Host.Ping));
        doomed.CallLater(nameof(Host.Ping), 0.5f);
        // Destroyed well before its call is due at 0.5 s, so the call must be dropped.
        doomed.Object.Destroy();
        rt.RunSeconds(1f, 0.05f);
        Assert.Equal(1, once.Calls);
        Assert.Equal(5, repeating.Calls); // 0.1, 0.3, 0.5, 0.7, 0.9
        Assert.Equal(0, cancelled.Calls);
        Assert.Equal(0, doomed.Calls);
        Assert.False(cancelled.IsCallPending(nameof(Host.Ping)));
    }

    [Fact]
    public void A_delayed_operation_runs_once_in_order_waits_while_time_stops_and_a_failing_one_is_logged()
    {
        using var rt = new GameRuntime(new RuntimeOptions { CaptureLog = true });
        var h = MakeHost();
        var doomed = MakeHost();
        var order = new List<string>();
        // Queued first but due last, so the expected order proves that due time decides and not
        // the order of asking.
        h.CallLater(() => order.Add("late"), 0.3f);
        h.CallLater(() => order.Add("early"), 0.1f);
        // Falls due between the other two; "late" still has to run at 0.3 s after this one throws.
        h.CallLater(() => throw new InvalidOperationException("boom"), 0.2f);
        doomed.CallLater(() => order.Add("doomed"), 0.1f);
        doomed.Object.Destroy();
        rt.Clock.TimeScale = 0f;
        rt.RunSeconds(1f, 0.05f);
        Assert.Empty(order);
        rt.Clock.TimeScale = 1f;
        rt.RunSeconds(1f, 0.05f);
        Assert.Equal(new[] { "early", "late" }, order);
        Assert.Contains(rt.Log.Lines, l => l.Contains("boom"));
    }

    [Fact]
    public void A_delayed_call_to_a_missing_method_is_logged_and_ignored()
    {
        using var rt = new GameRuntime();
        var h = MakeHost();
        // The method is looked up by name, so the mistake shows up as a log line and neither this
        // call nor the run throws.
        h.CallLater("NoSuchMethod", 0.1f);
        rt.RunSeconds(0.5f);
        Assert.Contains(rt.Log.Lines, l => l.Contains("NoSuchMethod"));
    }

    [Fact]
    public void Named_messages_reach_every_behaviour_with_or_without_an_argument()
    {
        using var rt = new GameRuntime();
        var obj = new SceneObject("target");
        var a = obj.AddComponent<Host>();
        var b = obj.AddComponent<Host>();
        obj.Send("Hit", 2f);
        obj.Send("Hit", 3); // an int reaches a float parameter
        obj.Send("Ping", 5f); // an argument a parameterless method ignores
        obj.Send("Named", "x");
        Assert.Equal(new[] { "hit 2", "hit 3", "named x" }, a.Log);
        // Both hosts sit on the same object, so each message must have reached the two of them
        // alike.
        Assert.Equal(a.Log, b.Log);
        Assert.Equal(1, a.Calls);

        obj.Send("Missing");
        // An unheard message is silent by default; the empty log also shows that the int and the
        // ignored argument raised no complaint.
        Assert.Empty(rt.Log.Lines);
        obj.Send("Missing", null, requireReceiver: true);
        Assert.Contains(rt.Log.Lines, l => l.Contains("Missing") && l.Contains("no receiver"));

        // An inactive object receives nothing, so the count stays at 1.
        obj.SetActive(false);
        obj.Send("Ping");
        Assert.Equal(1, a.Calls);
    }
}
