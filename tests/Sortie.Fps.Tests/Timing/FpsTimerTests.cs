/*
 * Checks delayed calls scheduled through FpsTimer.In, either as a closure or as a method name on
 * an owning component, and the FpsDestroy helper that works with an object pool. Each test creates
 * its own GameRuntime before scheduling anything, then advances game time in small frames and
 * counts what ran.
 */
using Sortie.Engine;
using Sortie.Fps.Timing;

namespace Sortie.Fps.Tests.Timing;

public class FpsTimerTests
{
    private sealed class Counter : Behaviour
    {
        public int Calls;
        /// <summary>
        /// The tests schedule this by the string "Bump", so the name must stay in step with them.
        /// </summary>
        public void Bump() => Calls++;
    }

    [Fact]
    public void A_call_runs_once_after_its_game_time_and_a_pause_holds_it()
    {
        using var rt = new GameRuntime();
        int calls = 0;
        FpsTimer.In(0.5f, () => calls++);
        rt.RunSeconds(0.4f, 0.05f);
        Assert.Equal(0, calls);
        // 0.4 s of the 0.5 s delay has passed by now. The two seconds run at scale zero add
        // nothing to it, and the 0.15 s after the pause brings the total to about 0.55 s.
        rt.Clock.TimeScale = 0f;
        rt.RunSeconds(2f, 0.05f);
        Assert.Equal(0, calls);
        rt.Clock.TimeScale = 1f;
        rt.RunSeconds(0.15f, 0.05f);
        // A further second shows that the call does not repeat.
        rt.RunSeconds(1f, 0.05f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Cancelled_calls_and_calls_of_a_destroyed_owner_do_not_run()
    {
        using var rt = new GameRuntime();
        var counter = new SceneObject("c").AddComponent<Counter>();
        var doomed = new SceneObject("d").AddComponent<Counter>();
        var handle = FpsTimer.In(0.1f, counter, "Bump");
        FpsTimer.In(0.1f, doomed, "Bump");
        // This is the one call left to run: cancelling the handle drops the earlier call alone,
        // not the others of the same owner.
        FpsTimer.In(0.2f, counter, "Bump");
        handle.Cancel();
        doomed.Object.Destroy();
        rt.RunSeconds(0.5f, 0.05f);
        Assert.Equal(1, counter.Calls);
        Assert.Equal(0, doomed.Calls);
    }

    [Fact]
    public void A_failing_call_is_logged_and_later_calls_still_run()
    {
        using var rt = new GameRuntime(new RuntimeOptions { CaptureLog = true });
        int calls = 0;
        // Both calls are due at the same time and the throwing one is scheduled first, so the
        // second runs only if the exception is contained.
        FpsTimer.In(0.1f, () => throw new InvalidOperationException("boom"));
        FpsTimer.In(0.1f, () => calls++);
        rt.RunSeconds(0.3f, 0.05f);
        Assert.Equal(1, calls);
        Assert.Contains(rt.Log.Lines, l => l.Contains("boom"));
    }

    [Fact]
    public void Pending_calls_end_with_their_scene()
    {
        using var rt = new GameRuntime();
        rt.Scenes.Register("next", () => { });
        int calls = 0;
        FpsTimer.In(0.5f, () => calls++);
        // The scene changes before the 0.5 s are up. The call scheduled afterwards shows that the
        // timer still works in the new scene.
        rt.Scenes.Load("next");
        rt.RunSeconds(1f, 0.05f);
        Assert.Equal(0, calls);
        FpsTimer.In(0.1f, () => calls++);
        rt.RunSeconds(0.3f, 0.05f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_destroy_helper_recycles_into_an_enabled_pool_and_destroys_otherwise()
    {
        using var rt = new GameRuntime();
        var template = SceneObject.CreateTemplate("spark");
        var pool = new SceneObject("pool").AddComponent<ObjectPool>();
        rt.Step(0.02f);
        var first = pool.Spawn(template, default, System.Numerics.Quaternion.Identity);
        FpsDestroy.Destroy(first);
        Assert.False(first.IsDestroyed);
        // Recycling leaves the object alive but inactive, and the next spawn of the same template
        // hands back that very instance.
        Assert.False(first.ActiveSelf);
        Assert.Same(first, pool.Spawn(template, default, System.Numerics.Quaternion.Identity));
        // With the pool disabled the same helper destroys the object, which is checked after one
        // more frame.
        pool.Enabled = false;
        FpsDestroy.Destroy(first);
        rt.Step(0.02f);
        Assert.True(first.IsDestroyed);
    }
}
