/*
 * Checks when animation events on a clip fire and who receives them. WithEvents builds a
 * one-second clip, AnimTest.Rig puts it on an object with an Animator and a MessageRecorder, and
 * each test steps the clock and reads the recorded calls. AnimTest.Runtime allows frames of up to
 * 10 seconds, which the tests need to jump over events and whole loops in a single step.
 */
using Sortie.Engine.Animation;

namespace Sortie.Engine.Tests.Animation;

public class AnimationEventTests
{
    /// <summary>
    /// The bone turns from 0 to 90 degrees during the clip, so its yaw also shows how far time has
    /// gone.
    /// </summary>
    private static AnimationClip WithEvents(bool loop, params (float time, string method, object? arg)[] events)
    {
        var b = new ClipBuilder("Clip", 1f, loop).Rotate("Bone", (0, System.Numerics.Vector3.Zero), (1, new System.Numerics.Vector3(0, 90, 0)));
        foreach (var (time, method, arg) in events) b.Event(time, method, arg);
        return b;
    }

    [Fact]
    public void An_event_fires_once_when_a_frame_jumps_over_it_and_never_again_after_the_clip_ends()
    {
        using var rt = AnimTest.Runtime();
        var (_, _, recorder) = AnimTest.Rig(AnimTest.OneLayer(WithEvents(false, (0.5f, "Ping", null), (1f, "End", null))));

        rt.Step(0.3f);
        Assert.Empty(recorder.Calls);
        // Time goes from 0.3 to 0.7, over the event at 0.5 without landing on it.
        rt.Step(0.4f);
        Assert.Equal(["Ping"], recorder.Calls);
        rt.Step(5f);
        rt.Step(1f);
        Assert.Equal(["Ping", "End"], recorder.Calls);
    }

    [Fact]
    public void A_looping_clip_fires_each_event_once_per_loop_in_order_also_when_a_frame_spans_several_loops()
    {
        using var rt = AnimTest.Runtime();
        var (_, _, recorder) = AnimTest.Rig(AnimTest.OneLayer(WithEvents(true, (0f, "Start", null), (0.5f, "Mid", null), (1f, "End", null))));

        for (int i = 0; i < 4; i++) rt.Step(0.25f);
        // At t = 1 the first loop's End fires and then the second loop's Start, in the same frame.
        Assert.Equal(["Start", "Mid", "End", "Start"], recorder.Calls);

        for (int i = 0; i < 8; i++) rt.Step(0.25f); // t = 3
        // Start has fired at 0, 1, 2 and 3, Mid at 0.5, 1.5 and 2.5, End at 1, 2 and 3.
        Assert.Equal((4, 3, 3), (recorder.Count("Start"), recorder.Count("Mid"), recorder.Count("End")));

        rt.Step(2.6f); // t = 5.6 passes 3.5, 4, 4.5, 5, 5.5
        // The single frame adds two Starts (4, 5), three Mids (3.5, 4.5, 5.5) and two Ends (4, 5).
        Assert.Equal((6, 6, 5), (recorder.Count("Start"), recorder.Count("Mid"), recorder.Count("End")));
    }

    [Fact]
    public void Events_call_the_method_by_name_with_their_argument_on_every_behaviour_and_a_throwing_receiver_is_logged()
    {
        using var rt = AnimTest.Runtime();
        var token = new Uri("https://example.invalid/token");
        // Explode throws between two other events, so the calls after it prove that one failing
        // receiver does not stop the rest.
        var clip = WithEvents(false, (0.1f, "TakeFloat", 2.5f), (0.15f, "Explode", null), (0.2f, "TakeInt", 7),
            (0.3f, "TakeString", "hi"), (0.4f, "TakeObject", token), (0.5f, "Ping", null));
        var (root, _, recorder) = AnimTest.Rig(AnimTest.OneLayer(clip));
        var second = root.AddComponent<MessageRecorder>();

        rt.Step(0.6f);

        string[] expected = ["TakeFloat(2.5)", "TakeInt(7)", "TakeString(hi)", $"TakeObject({token})", "Ping"];
        Assert.Equal(expected, recorder.Calls);
        Assert.Equal(expected, second.Calls);
        Assert.Contains(rt.Log.Lines, l => l.Contains("Explode") && l.Contains("receiver blew up"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void No_event_fires_and_time_holds_while_the_animator_is_disabled_or_time_is_stopped(bool disable)
    {
        using var rt = AnimTest.Runtime();
        var (root, animator, recorder) = AnimTest.Rig(AnimTest.OneLayer(WithEvents(false, (0.5f, "Ping", null))));
        rt.Step(0.3f);
        float yaw = AnimTest.YawOf(root.Child("Bone"));

        if (disable) animator.Enabled = false; else rt.Clock.TimeScale = 0f;
        // Three seconds of frames would carry the clip well past 0.5 if its time were still
        // running.
        rt.RunFrames(30, 0.1f);
        Assert.Empty(recorder.Calls);
        Assert.Equal(yaw, AnimTest.YawOf(root.Child("Bone")), 3);

        if (disable) animator.Enabled = true; else rt.Clock.TimeScale = 1f;
        rt.Step(0.15f);
        Assert.Empty(recorder.Calls); // 0.45: the held time went on from 0.3
        // 0.55 in clip time, past the event.
        rt.Step(0.1f);
        Assert.Equal(["Ping"], recorder.Calls);
    }

    [Fact]
    public void A_receiver_that_switches_the_state_cuts_short_the_events_left_in_that_frame()
    {
        using var rt = AnimTest.Runtime();
        var clip = WithEvents(false, (0.2f, "Ping", null), (0.4f, "Mid", null));
        var controller = AnimTest.OneLayer(clip, AnimTest.Hold("Other", 0f));
        var (root, animator, recorder) = AnimTest.Rig(controller);
        root.AddComponent<PlaysOnPing>(p => p.Target = animator);

        // The frame covers both events, but Ping at 0.2 switches to "Other", so Mid at 0.4 must
        // not fire.
        rt.Step(0.5f);

        Assert.Equal(["Ping"], recorder.Calls);
        Assert.True(animator.GetCurrentStateInfo().IsName("Other"));
    }

    /// <summary>
    /// Has a Ping method like MessageRecorder, so the same event reaches both; Target must be set
    /// before the event fires.
    /// </summary>
    private sealed class PlaysOnPing : Behaviour
    {
        public Animator? Target;
        public void Ping() => Target!.Play("Other");
    }
}
