/*
 * Checks how poses are mixed, over time while one state fades into another and across layers by
 * weight. Most clips hold a bone at a fixed yaw, so each expected angle is a weighted mean of two
 * known yaws and does not depend on clip time. The steps are chosen to land at the middle of a
 * blend or past its end.
 */
using System.Numerics;
using Sortie.Engine.Animation;

namespace Sortie.Engine.Tests.Animation;

public class BlendTests
{
    [Fact]
    public void A_cross_fade_blends_the_two_poses_midway_and_reports_both_states_until_it_ends()
    {
        using var rt = AnimTest.Runtime();
        var c = AnimTest.OneLayer(AnimTest.Hold("A", 0f), AnimTest.Hold("B", 90f));
        var (root, animator, _) = AnimTest.Rig(c);
        rt.Step(0.1f);

        animator.CrossFade("B", 1f);
        // Half of the 1 s fade gives 0 + 0.5 * 90 = 45. A stays the current state until the fade
        // ends, with B as the next one.
        rt.Step(0.5f);

        Assert.Equal(45f, AnimTest.YawOf(root.Child("Bone")), 1);
        Assert.True(animator.IsInTransition(0));
        Assert.Equal("A", animator.GetCurrentStateInfo().Name);
        Assert.Equal("B", animator.GetNextStateInfo().Name);

        // The fade is now at 1.1 s of 1 s, so B has become current and there is no next state.
        rt.Step(0.6f);
        Assert.Equal(90f, AnimTest.YawOf(root.Child("Bone")), 2);
        Assert.False(animator.IsInTransition(0));
        Assert.Equal("B", animator.GetCurrentStateInfo().Name);
        Assert.False(animator.GetNextStateInfo().IsValid);
    }

    [Fact]
    public void A_transition_blend_fades_a_bone_only_one_state_moves_from_its_rest_pose()
    {
        using var rt = AnimTest.Runtime();
        var armUp = AnimTest.Hold("ArmUp", 80f, path: "Arm");
        var c = AnimTest.OneLayer(AnimTest.Hold("A", 0f), armUp).AddTrigger("Go");
        c.State("A").AddTransition(c.State("ArmUp")).WhenTriggered("Go").Blend(0.4f);
        var (root, animator, _) = AnimTest.Rig(c);
        root.Child("Arm").Transform.LocalEulerAngles = new(0, 20, 0);
        rt.Step(0.1f);

        animator.SetTrigger("Go");
        // This step takes the transition and leaves the blend at its start. The next adds 0.2 s of
        // 0.4 s, so the arm is halfway from its rest yaw to the clip's: 20 + 0.5 * (80 - 20) = 50.
        rt.Step(0.1f);
        rt.Step(0.2f);

        Assert.Equal(50f, AnimTest.YawOf(root.Child("Arm")), 1);
        Assert.Equal(0f, AnimTest.YawOf(root.Child("Bone")), 1);
        rt.Step(0.3f);
        Assert.Equal(80f, AnimTest.YawOf(root.Child("Arm")), 1);
    }

    [Fact]
    public void A_later_layer_lays_its_bones_over_the_earlier_one_by_its_weight_and_leaves_other_bones_alone()
    {
        using var rt = new GameRuntime();
        var baseClip = new ClipBuilder("Base", 1f, loop: true)
            .Rotate("Bone", (0, new Vector3(0, 0, 0))).Rotate("Arm", (0, new Vector3(0, 30, 0)));
        var c = new AnimatorController();
        c.AddLayer("Base").AddState("Base", baseClip);
        var upper = c.AddLayer("Upper", weight: 0.5f);
        // As the first state this is where the layer starts, and without a clip it moves no bone.
        upper.AddState("Empty", null);
        upper.AddState("Turned", AnimTest.Hold("Turned", 90f));
        var (root, animator, _) = AnimTest.Rig(c);

        // Weight 0.5 puts Bone midway between 0 and 90. Turned has no track for Arm, which keeps
        // the base layer's 30.
        animator.Play("Turned", layer: 1);
        rt.Step(1f / 60);
        Assert.Equal(45f, AnimTest.YawOf(root.Child("Bone")), 1);
        Assert.Equal(30f, AnimTest.YawOf(root.Child("Arm")), 1);

        animator.SetLayerWeight(1, 1f);
        rt.Step(1f / 60);
        Assert.Equal(90f, AnimTest.YawOf(root.Child("Bone")), 1);

        // Even at full weight a state without a clip covers nothing, so the base layer's 0 shows
        // again.
        animator.Play("Empty", layer: 1);
        rt.Step(1f / 60);
        Assert.Equal(0f, AnimTest.YawOf(root.Child("Bone")), 1);
    }
}
