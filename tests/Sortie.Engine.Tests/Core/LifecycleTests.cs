/*
 * Pins down when the engine calls a behaviour's lifecycle methods and in what order. Each test
 * makes its own GameRuntime first, because scene objects take no runtime argument and join the
 * current one. It then puts Recorder behaviours on objects, steps frames by hand and reads the
 * journal list the recorders share. Changes to active or enabled state show in the journal at
 * once, while Destroy takes effect at the end of the next stepped frame. Clearing the journal
 * between phases lets a later assertion cover just the calls made since.
 */
using Sortie.Engine;

namespace Sortie.Engine.Tests.Core;

public class LifecycleTests
{
    private const float Frame = 1f / 50f; // exactly one physics step a frame

    [Fact]
    public void A_behaviour_goes_through_every_call_in_order()
    {
        using var rt = new GameRuntime();
        var log = new List<string>();
        var obj = new SceneObject("a");
        Recorder.On(obj, "a", log);
        // Both calls happen inside AddComponent, before any frame has been stepped, because the
        // object is already active.
        Assert.Equal(new[] { "a.Created", "a.Activated" }, log);

        rt.Step(Frame);
        // physics runs before first frames, so a new behaviour's first PhysicsTick is in its second frame
        Assert.Equal(new[] { "a.Created", "a.Activated", "a.Started", "a.Tick", "a.LateTick" }, log);

        log.Clear();
        obj.SetActive(false);
        obj.SetActive(true);
        // SetActive reaches the behaviour immediately, but Destroy only marks the object, so the
        // journal checked next holds no trace of it.
        obj.Destroy();
        Assert.Equal(new[] { "a.Deactivated", "a.Activated" }, log);
        rt.Step(Frame);
        // Started is missing because it ran in the first frame and reactivation does not repeat
        // it. The marked object still gets a whole frame, PhysicsTick included, and is then
        // deactivated before it is destroyed.
        Assert.Equal(new[] { "a.Deactivated", "a.Activated", "a.PhysicsTick", "a.Tick", "a.LateTick", "a.Deactivated", "a.Destroyed" }, log);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void An_object_made_during_a_frame_starts_before_its_own_first_frame()
    {
        using var rt = new GameRuntime();
        var log = new List<string>();
        var maker = Recorder.On(new SceneObject("maker"), "m", log);
        maker.OnTick = r =>
        {
            // FrameCount is already 1 while the first step runs, so this guard makes the late
            // object in that step and not again in the second.
            if (rt.Clock.FrameCount == 1) Recorder.On(new SceneObject("late"), "late", log);
        };
        rt.Step(Frame);
        // The late object is created and activated in the middle of m's Tick, yet gets no Started,
        // Tick or LateTick in this frame.
        Assert.Equal(new[] { "m.Created", "m.Activated", "m.Started", "m.Tick", "late.Created", "late.Activated", "m.LateTick" }, log);

        log.Clear();
        rt.Step(Frame);
        // Started comes before any Tick of the frame but after physics, which is why there is no
        // late.PhysicsTick here.
        Assert.Equal(new[] { "m.PhysicsTick", "late.Started", "m.Tick", "late.Tick", "m.LateTick", "late.LateTick" }, log);
    }

    [Fact]
    public void An_object_destroyed_during_a_frame_finishes_the_frame_and_then_leaves()
    {
        using var rt = new GameRuntime();
        var log = new List<string>();
        var first = Recorder.On(new SceneObject("first"), "first", log);
        var second = Recorder.On(new SceneObject("second"), "second", log);
        rt.Step(Frame);
        // The hook is set after the first frame so that both behaviours have started and the
        // destruction falls in the middle of the second frame's ticks.
        first.OnTick = _ => second.Object.Destroy();
        log.Clear();
        rt.Step(Frame);
        // The second object is marked before its own Tick is due and still gets Tick and LateTick;
        // its teardown follows the last LateTick.
        Assert.Equal(new[] { "first.PhysicsTick", "second.PhysicsTick", "first.Tick", "second.Tick", "first.LateTick", "second.LateTick", "second.Deactivated", "second.Destroyed" }, log);
        log.Clear();
        rt.Step(Frame);
        Assert.DoesNotContain(log, l => l.StartsWith("second"));
    }

    [Fact]
    public void Deactivating_a_parent_reaches_its_childrens_behaviours_and_inactive_objects_never_start()
    {
        using var rt = new GameRuntime();
        var log = new List<string>();
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent);
        Recorder.On(child, "c", log);
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        rt.Step(Frame);
        // The activation came from AddComponent and the deactivation from the parent. The step
        // adds nothing, so Started stays pending until the child is active in the hierarchy.
        Assert.Equal(new[] { "c.Created", "c.Activated", "c.Deactivated" }, log);

        log.Clear();
        parent.SetActive(true);
        rt.Step(Frame);
        Assert.Equal(new[] { "c.Activated", "c.Started", "c.Tick", "c.LateTick" }, log);
    }

    [Fact]
    public void A_component_added_to_an_inactive_object_is_created_only_when_it_goes_live()
    {
        using var rt = new GameRuntime();
        var log = new List<string>();
        var obj = new SceneObject("o");
        obj.SetActive(false);
        // The label is set even though the object is inactive, since the later entries carry it;
        // what waits is the Created call.
        Recorder.On(obj, "o", log);
        Assert.Empty(log);
        obj.SetActive(true);
        Assert.Equal(new[] { "o.Created", "o.Activated" }, log);
    }

    [Fact]
    public void A_disabled_behaviour_gets_no_frame_calls_and_starts_when_enabled()
    {
        using var rt = new GameRuntime();
        var log = new List<string>();
        var r = Recorder.On(new SceneObject("o"), "o", log);
        // Disabling a behaviour gives it the same Deactivated call as deactivating its object, and
        // it happens before Started has ever run.
        r.Enabled = false;
        rt.Step(Frame);
        Assert.Equal(new[] { "o.Created", "o.Activated", "o.Deactivated" }, log);
        log.Clear();
        r.Enabled = true;
        rt.Step(Frame);
        Assert.Equal(new[] { "o.Activated", "o.Started", "o.Tick", "o.LateTick" }, log);
    }

    /// <summary>
    /// Throws from each Tick, so the test steps a single frame to get a single log entry.
    /// </summary>
    private sealed class Faulty : Behaviour
    {
        protected internal override void Tick() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void An_exception_in_one_behaviour_is_logged_with_its_object_and_the_frame_goes_on()
    {
        using var rt = new GameRuntime();
        var log = new List<string>();
        // Made before the healthy object, so its Tick throws first and fine.Tick proves that the
        // loop carried on.
        new SceneObject("broken").AddComponent<Faulty>();
        Recorder.On(new SceneObject("fine"), "fine", log);
        rt.Step(Frame);
        Assert.Contains("fine.Tick", log);
        // Message, object name, component type and stack must share one log entry, because the
        // checks below look in this single line.
        var line = Assert.Single(rt.Log.Lines, l => l.Contains("boom"));
        Assert.Contains("broken", line);
        Assert.Contains("Faulty", line);
        Assert.Contains("at ", line); // the stack
    }

    [Fact]
    public void Destroying_a_component_leaves_the_object_and_its_other_components()
    {
        using var rt = new GameRuntime();
        var log = new List<string>();
        var obj = new SceneObject("o");
        var a = Recorder.On(obj, "a", log);
        Recorder.On(obj, "b", log);
        Component.Destroy(a);
        // Destroying a component is deferred as well: until the frame ends, lookup still returns
        // it as the first Recorder. After the step the same lookup finds b.
        Assert.Same(a, obj.GetComponent<Recorder>());
        rt.Step(Frame);
        Assert.True(a.IsDestroyed);
        Assert.False(obj.IsDestroyed);
        Assert.Equal("b", obj.GetComponent<Recorder>()!.Label);
        Assert.Contains("a.Destroyed", log);
    }

    [Fact]
    public void Physics_steps_follow_the_scaled_clock_and_stop_at_time_scale_zero()
    {
        using var rt = new GameRuntime();
        var log = new List<string>();
        Recorder.On(new SceneObject("o"), "o", log);
        // A frame of zero length uses up the behaviour's start. Physics runs before first frames,
        // so without it the five steps below would pass before the behaviour could receive them.
        rt.Step(0f);
        rt.Step(0.1f); // five fixed steps of 0.02 s
        Assert.Equal(5, log.Count(l => l == "o.PhysicsTick"));
        rt.Clock.TimeScale = 0f;
        log.Clear();
        rt.RunFrames(10, 0.1f);
        Assert.DoesNotContain("o.PhysicsTick", log);
        Assert.Equal(10, log.Count(l => l == "o.Tick"));
        Assert.Equal(0f, rt.Clock.DeltaTime);
        // Unscaled time ignores the zero scale: 0.1 from the earlier step plus 10 × 0.1 gives
        // about 1.1 s.
        Assert.True(rt.Clock.UnscaledTime > 1f);
    }
}
