/*
 * Checks when an animator changes state: by conditions on parameters, triggers, transitions from
 * any state, and exit times. Most tests build a controller, usually with TwoStates, complete its
 * transition, attach it with AnimTest.Rig, then set parameters and step the runtime. Blends are
 * mostly 0, so a transition that is taken shows in the current state after the same step. The last
 * two tests cover state speed and the logging of mistakes.
 */
using Sortie.Engine.Animation;

namespace Sortie.Engine.Tests.Animation;

public class TransitionTests
{
    private const float Frame = 1f / 60f;

    /// <summary>States A and B (1 s loops), a parameter "P" of the given type, and a transition A -> B that switches at once.</summary>
    private static (AnimatorController c, AnimatorTransition t) TwoStates(AnimatorParameterType type)
    {
        var c = new AnimatorController("Test").Add(new AnimatorParameter("P", type));
        var layer = c.AddLayer("Base");
        var a = layer.AddState("A", AnimTest.Hold("A", 0f));
        var b = layer.AddState("B", AnimTest.Hold("B", 90f));
        return (c, a.AddTransition(b).Blend(0f));
    }

    /// <summary>
    /// Writes one float into "P" as the parameter's type needs it: non-zero means true for a Bool,
    /// and an Int gets the value cast.
    /// </summary>
    private static void Set(Animator animator, AnimatorParameterType type, float value)
    {
        switch (type)
        {
            case AnimatorParameterType.Bool: animator.SetBool("P", value != 0f); break;
            case AnimatorParameterType.Float: animator.SetFloat("P", value); break;
            default: animator.SetInteger("P", (int)value); break;
        }
    }

    /// <summary>
    /// The rows where value equals threshold show that Greater and Less are strict: 0.5 is neither
    /// greater nor less than 0.5. Bool rows pass a threshold of 0 only to fill the argument.
    /// </summary>
    [Theory]
    [InlineData(AnimatorParameterType.Bool, ConditionMode.IsTrue, 0f, 1f, true)]
    [InlineData(AnimatorParameterType.Bool, ConditionMode.IsTrue, 0f, 0f, false)]
    [InlineData(AnimatorParameterType.Bool, ConditionMode.IsFalse, 0f, 0f, true)]
    [InlineData(AnimatorParameterType.Bool, ConditionMode.IsFalse, 0f, 1f, false)]
    [InlineData(AnimatorParameterType.Float, ConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData(AnimatorParameterType.Float, ConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(AnimatorParameterType.Float, ConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData(AnimatorParameterType.Float, ConditionMode.Less, 0.5f, 0.5f, false)]
    [InlineData(AnimatorParameterType.Int, ConditionMode.Equal, 2f, 2f, true)]
    [InlineData(AnimatorParameterType.Int, ConditionMode.Equal, 2f, 3f, false)]
    [InlineData(AnimatorParameterType.Int, ConditionMode.Greater, 2f, 3f, true)]
    [InlineData(AnimatorParameterType.Int, ConditionMode.Greater, 2f, 2f, false)]
    [InlineData(AnimatorParameterType.Int, ConditionMode.Less, 2f, 1f, true)]
    [InlineData(AnimatorParameterType.Int, ConditionMode.Less, 2f, 2f, false)]
    public void A_condition_takes_its_transition_exactly_when_the_parameter_meets_it(
        AnimatorParameterType type, ConditionMode mode, float threshold, float value, bool taken)
    {
        using var rt = new GameRuntime();
        var (c, t) = TwoStates(type);
        t.When("P", mode, threshold);
        var (root, animator, _) = AnimTest.Rig(c);

        Set(animator, type, value);
        rt.Step(Frame);

        Assert.Equal(taken ? "B" : "A", animator.GetCurrentStateInfo().Name);
        // The yaw is checked beside the name because the pose has to follow the new state in the
        // very step that takes the transition.
        Assert.Equal(taken ? 90f : 0f, AnimTest.YawOf(root.Child("Bone")), 2);
    }

    [Fact]
    public void A_trigger_is_consumed_by_the_transition_that_uses_it_and_otherwise_stays_set_until_used_or_reset()
    {
        using var rt = new GameRuntime();
        var (c, t) = TwoStates(AnimatorParameterType.Trigger);
        t.WhenTriggered("P");
        var (_, animator, _) = AnimTest.Rig(c);

        animator.SetTrigger("P");
        rt.Step(Frame);
        Assert.Equal("B", animator.GetCurrentStateInfo().Name);
        // GetBool on a trigger tells whether it is still waiting to be used.
        Assert.False(animator.GetBool("P"));

        animator.SetTrigger("P"); // B has no use for it
        // B has no outgoing transition, so the trigger outlasts ten frames. Once Play returns to
        // A, the waiting trigger is used on the next step.
        rt.RunFrames(10);
        Assert.True(animator.GetBool("P"));
        animator.Play("A");
        rt.Step(Frame);
        Assert.Equal("B", animator.GetCurrentStateInfo().Name);
        Assert.False(animator.GetBool("P"));

        animator.Play("A");
        animator.SetTrigger("P");
        animator.ResetTrigger("P");
        rt.RunFrames(5);
        Assert.Equal("A", animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void An_any_state_transition_leaves_every_state_but_does_not_restart_its_own_destination_unless_allowed()
    {
        using var rt = new GameRuntime();
        // Hit lasts 2 s so that the 1 s run below ends near 0.5, far from both a restart and the
        // clip's end.
        var c = AnimTest.OneLayer(AnimTest.Hold("A", 0f), AnimTest.Hold("B", 45f), AnimTest.Hold("Hit", 90f, length: 2f));
        c.AddBool("Dead").AddTrigger("Again");
        var any = c.Layers[0].AddAnyStateTransition(c.State("Hit")).WhenTrue("Dead").Blend(0f);
        var (_, animator, _) = AnimTest.Rig(c);

        foreach (var from in new[] { "A", "B" })
        {
            animator.Play(from);
            animator.SetBool("Dead", true);
            rt.Step(Frame);
            Assert.Equal("Hit", animator.GetCurrentStateInfo().Name);
            animator.SetBool("Dead", false);
        }

        // The loop leaves the animator in Hit, so a held Dead can now only lead from Hit to
        // itself.
        animator.SetBool("Dead", true);
        rt.RunSeconds(1f);
        Assert.True(animator.GetCurrentStateInfo().NormalizedTime > 0.45f, "held Dead must not restart Hit every frame");

        // The flag is changed on a controller already in use and must count from the next step.
        // After a restart at most one frame has passed, 1/60 s of 2 s, or about 0.008.
        any.CanTransitionToSelf = true;
        rt.Step(Frame);
        Assert.True(animator.GetCurrentStateInfo().NormalizedTime < 0.01f);
    }

    [Fact]
    public void An_exit_time_transition_without_conditions_waits_for_the_clip_to_end()
    {
        using var rt = new GameRuntime();
        var c = AnimTest.OneLayer(AnimTest.Yaw("Once", 1f, 0f, 90f), AnimTest.Hold("After", 0f));
        c.State("Once").AddExitTransition(c.State("After")).Blend(0f);
        var (_, animator, _) = AnimTest.Rig(c);

        // Stops just short of the 1 s clip's end; the next 0.1 s passes it at about 1.05 s.
        rt.RunSeconds(0.95f);
        Assert.Equal("Once", animator.GetCurrentStateInfo().Name);
        rt.RunSeconds(0.1f);
        Assert.Equal("After", animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void On_a_looping_state_an_exit_time_below_one_with_a_condition_is_met_at_that_point_of_the_next_loop()
    {
        using var rt = AnimTest.Runtime();
        var (c, t) = TwoStates(AnimatorParameterType.Bool);
        t.WhenTrue("P").ExitAt(0.5f);
        var (_, animator, _) = AnimTest.Rig(c);

        rt.Step(0.25f);
        // The steps reach 0.25, 0.7, 0.95, 1.2 and 1.55. At 0.95 the bool is set and the loop is
        // beyond its halfway point, yet A must stay, because the transition needs a step that
        // crosses 0.5. The next such point is 1.5, crossed by the last step.
        rt.Step(0.45f); // 0.7: the exit point of this loop has passed before the bool is set
        animator.SetBool("P", true);
        rt.Step(0.25f);
        rt.Step(0.25f);
        Assert.Equal("A", animator.GetCurrentStateInfo().Name);
        rt.Step(0.35f); // 1.55
        Assert.Equal("B", animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void A_state_speed_parameter_scales_its_time()
    {
        using var rt = new GameRuntime();
        var c = new AnimatorController().AddFloat("Pace", 1f);
        c.AddLayer("Base").AddState("Walk", AnimTest.Yaw("Walk", 2f, 0f, 90f, loop: true), speed: 0.5f, speedParameter: "Pace");
        var (_, animator, _) = AnimTest.Rig(c);

        // The state's speed and the parameter multiply: 0.5 * 4 = 2, so 0.5 s of running covers 1
        // s of the 2 s clip.
        animator.SetFloat("Pace", 4f);
        rt.RunSeconds(0.5f);

        Assert.Equal(0.5f, animator.GetCurrentStateInfo().NormalizedTime, 2);
    }

    [Fact]
    public void Mistakes_in_a_controller_are_logged_once_and_a_wrong_parameter_name_is_logged_once_per_animator()
    {
        using var rt = new GameRuntime();
        var (c, t) = TwoStates(AnimatorParameterType.Bool);
        // Two deliberate mistakes: a numeric test on a Bool parameter, and below it a transition
        // that has neither a condition nor an exit time.
        t.WhenGreater("P", 1f);
        c.State("B").AddTransition(c.State("A"));
        var (_, first, _) = AnimTest.Rig(c, "First");
        // A second animator on the same controller shows that these mistakes are logged once for
        // the controller and not again for each user.
        AnimTest.Rig(c, "Second");

        // The controller has no "Speed"; three calls on one animator may leave only one line.
        for (int i = 0; i < 3; i++) first.SetFloat("Speed", 1f);
        rt.RunFrames(3);

        Assert.Single(rt.Log.Lines, l => l.Contains("Greater cannot test Bool parameter P"));
        Assert.Single(rt.Log.Lines, l => l.Contains("B -> A: no condition and no exit time"));
        Assert.Single(rt.Log.Lines, l => l.Contains("no parameter Speed"));
        // A condition that cannot be tested never lets its transition through.
        Assert.Equal("A", first.GetCurrentStateInfo().Name);
    }
}
