/*
 * Tests the Animator on small rigs from AnimTest: state reporting, jumps, copies of templates,
 * binding clip paths to children, joining and leaving the animation system, and allocation. Each
 * test creates its own GameRuntime before the objects, moves time on by explicit calls, and reads
 * the result from bone yaws, state info or log lines. A clip names its bones by path from the
 * animator's object, so several tests change the hierarchy or the controller between frames and
 * check that the next frame binds to what is there now.
 */
using Sortie.Engine.Animation;

namespace Sortie.Engine.Tests.Animation;

public class AnimatorTests
{
    [Fact]
    public void Each_layer_reports_its_own_state_name_normalised_time_clip_length_and_looping()
    {
        using var rt = new GameRuntime();
        var c = AnimTest.OneLayer(AnimTest.Yaw("Walk", 2f, 0f, 90f, loop: true));
        c.AddLayer("Arms").AddState("Wave", AnimTest.Yaw("Wave", 0.5f, 0f, 30f, path: "Arm"));
        var (_, animator, _) = AnimTest.Rig(c);

        rt.RunSeconds(0.25f);
        var walk = animator.GetCurrentStateInfo(0);
        var wave = animator.GetCurrentStateInfo(1);

        Assert.Equal(("Walk", 2f, true), (walk.Name, walk.Length, walk.Loop));
        Assert.Equal(("Wave", 0.5f, false), (wave.Name, wave.Length, wave.Loop));
        // Both layers ran for the same 0.25 s, so each value is that time over the layer's own
        // clip length: 0.25 / 2 = 0.125 and 0.25 / 0.5 = 0.5.
        Assert.Equal(0.125f, walk.NormalizedTime, 2);
        Assert.Equal(0.5f, wave.NormalizedTime, 2);
        // A state answers to its bare name or to its name prefixed with its own layer's; OneLayer
        // names the layer "Base".
        Assert.True(walk.IsName("Walk") && walk.IsName("Base.Walk") && !walk.IsName("Arms.Walk") && !walk.IsName("Wave"));
        Assert.Equal(2, animator.LayerCount);
    }

    [Fact]
    public void Play_jumps_to_a_normalised_time_and_an_unknown_state_or_layer_is_logged_without_harm()
    {
        using var rt = new GameRuntime();
        var (root, animator, _) = AnimTest.Rig(AnimTest.OneLayer(AnimTest.Yaw("Turn", 1f, 0f, 90f)));

        animator.Play("Turn", 0, 0.5f);
        // Poses the bone without moving the clock, so the yaw is exactly the one at the requested
        // time: half of 0 to 90 is 45.
        animator.ApplyPose();
        Assert.Equal(45f, AnimTest.YawOf(root.Child("Bone")), 1);

        animator.Play("Nope");
        // The controller has one layer, so index 3 is out of range. Neither this call nor the one
        // before it may disturb the current state.
        animator.Play("Turn", layer: 3);
        Assert.Equal("Turn", animator.GetCurrentStateInfo().Name);
        Assert.Contains(rt.Log.Lines, l => l.Contains("has no state Nope"));
        Assert.Contains(rt.Log.Lines, l => l.Contains("has no layer 3"));
    }

    [Fact]
    public void Copies_of_a_template_animate_their_own_children_independently()
    {
        using var rt = new GameRuntime();
        var c = AnimTest.OneLayer(AnimTest.Hold("Idle", 0f), AnimTest.Hold("Turned", 90f));
        var template = SceneObject.CreateTemplate("Soldier");
        new SceneObject("Bone", template);
        template.AddComponent<Animator>(a => a.Controller = c);

        var first = SceneObject.Instantiate(template);
        var second = SceneObject.Instantiate(template);
        first.GetComponent<Animator>()!.Play("Turned");
        rt.Step(1f / 60);
        // The source's bone stands at 90 degrees now, yet the copy must end at 0: it starts in the
        // default state, Idle, and poses its own bone.
        var third = SceneObject.Instantiate(first); // a copy of a live, bound animator
        rt.Step(1f / 60);

        Assert.Equal(90f, AnimTest.YawOf(first.Child("Bone")), 1);
        Assert.Equal(0f, AnimTest.YawOf(second.Child("Bone")), 1);
        Assert.Equal(0f, AnimTest.YawOf(third.Child("Bone")), 1);
        Assert.Equal(0f, AnimTest.YawOf(template.Child("Bone")), 1);
        // The three copies are counted and the template is not.
        Assert.Equal(3, rt.Animation.Count);
    }

    [Fact]
    public void A_missing_path_is_logged_once_and_skipped_and_is_bound_once_it_appears()
    {
        using var rt = new GameRuntime();
        // One key per track makes each a constant yaw, so the expected angles do not depend on how
        // many frames have run.
        var clip = new ClipBuilder("Turn", 1f, loop: true)
            .Rotate("Bone", (0, new System.Numerics.Vector3(0, 40, 0)))
            .Rotate("Torso/Ghost", (0, new System.Numerics.Vector3(0, 60, 0)));
        var (root, _, _) = AnimTest.Rig(AnimTest.OneLayer(clip));

        rt.RunFrames(10);
        Assert.Equal(40f, AnimTest.YawOf(root.Child("Bone")), 1);
        // Ten frames ran with the path missing, so a message logged per frame would fail this.
        Assert.Single(rt.Log.Lines, l => l.Contains("\"Torso/Ghost\""));

        // The inner constructor runs first, putting Torso under the root before Ghost goes under
        // Torso. The test then only steps; it asks for no rebind.
        var ghost = new SceneObject("Ghost", new SceneObject("Torso", root));
        rt.Step(1f / 60);
        Assert.Equal(60f, AnimTest.YawOf(ghost), 1);
    }

    [Fact]
    public void A_bone_that_is_replaced_or_moved_in_the_hierarchy_is_found_again()
    {
        using var rt = new GameRuntime();
        var (root, _, _) = AnimTest.Rig(AnimTest.OneLayer(AnimTest.Hold("Turned", 70f)));
        rt.Step(1f / 60);

        root.Child("Bone").DestroyNow();
        var replacement = new SceneObject("Bone", root);
        rt.Step(1f / 60);
        Assert.Equal(70f, AnimTest.YawOf(replacement), 1);

        var holder = new SceneObject("Holder", root);
        replacement.SetParent(holder);
        // Clears the 70 degrees left by the last pose. Without this the old angle would remain,
        // and the zero below could not show that the animator has stopped driving the bone, whose
        // path is now "Holder/Bone".
        replacement.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        rt.Step(1f / 60);
        Assert.Equal(0f, AnimTest.YawOf(replacement), 1);
        Assert.Contains(rt.Log.Lines, l => l.Contains("no child at path \"Bone\""));
    }

    [Fact]
    public void An_animator_leaves_the_system_when_deactivated_or_destroyed_and_comes_back_when_activated()
    {
        using var rt = new GameRuntime();
        var (root, animator, _) = AnimTest.Rig(AnimTest.OneLayer(AnimTest.Yaw("Turn", 1f, 0f, 90f, loop: true)));
        rt.Step(0.1f);
        Assert.Equal(1, rt.Animation.Count);

        root.SetActive(false);
        Assert.Equal(0, rt.Animation.Count);
        root.SetActive(true);
        rt.Step(0.1f);
        Assert.Equal(1, rt.Animation.Count);
        // Two steps of 0.1 s on a 1 s clip make 0.2, so playback resumes where it stood at
        // deactivation and does not restart.
        Assert.Equal(0.2f, animator.GetCurrentStateInfo().NormalizedTime, 3);

        root.Destroy();
        rt.Step(0.1f);
        Assert.Equal(0, rt.Animation.Count);
    }

    [Fact]
    public void A_controller_or_clip_that_grows_after_binding_keeps_each_animators_values_state_and_rest_pose()
    {
        using var rt = new GameRuntime();
        var idle = AnimTest.Hold("Idle", 30f);
        var c = AnimTest.OneLayer(idle).AddBool("Armed");
        var (root, animator, _) = AnimTest.Rig(c);
        // Set before the first frame, while no clip drives the arm, so that 10 degrees is its rest
        // yaw when the animator binds.
        root.Child("Arm").Transform.LocalEulerAngles = new(0, 10, 0);
        animator.SetBool("Armed", true);
        rt.RunFrames(5);

        // The controller gains a parameter and a state, and the playing clip gains a track, after
        // five frames have run; one step must take in all three.
        c.AddFloat("Speed", 2f);
        c.Layers[0].AddState("Wave", AnimTest.Hold("Wave", 60f, path: "Arm"));
        idle.Track("Arm").AddRotation(new(0f, MathUtil.Euler(0, 45, 0)));
        rt.Step(1f / 60);

        Assert.True(animator.GetBool("Armed"));
        Assert.Equal(2f, animator.GetFloat("Speed"));
        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);
        Assert.Equal(45f, AnimTest.YawOf(root.Child("Arm")), 1);

        animator.Play("Wave");
        rt.Step(1f / 60);
        Assert.Equal(60f, AnimTest.YawOf(root.Child("Arm")), 1);

        c.Layers[0].AddState("Still", AnimTest.Hold("Still", 0f)); // rebinds while the arm is raised
        animator.Play("Still");
        rt.Step(1f / 60);
        // Still drives only "Bone", so the arm falls back to its rest yaw. A rebind that took the
        // current pose as rest would give 60 here.
        Assert.Equal(10f, AnimTest.YawOf(root.Child("Arm")), 1);
        Assert.Empty(rt.Log.Lines);
    }

    [Fact]
    public void A_steady_state_frame_of_many_animators_allocates_nothing()
    {
        using var rt = new GameRuntime();
        var controller = TwoLayers();
        var animators = Enumerable.Range(0, 20).Select(i => AnimTest.Rig(controller, $"S{i}").animator).ToList();
        foreach (var (a, i) in animators.Select((a, i) => (a, i)))
        {
            // Speeds cycle through 0, 2 and 4, so 7 of the 20 stay idle and 13 walk; every second
            // one aims, which mixes the combinations of the two layers.
            a.SetFloat("Speed", i % 3 * 2f);
            a.SetBool("Aiming", i % 2 == 0);
        }
        // Two seconds outlast the blends of 0.2 and 0.15 s, so the measured rounds hold settled
        // states only.
        rt.RunSeconds(2f);

        Assert.Equal(0, Allocations.OfSteadyRound(() =>
        {
            // 300 frames are 5 s, in which the 0.8 s walk loops about six times, so wrapping is
            // measured too. Only the animation system advances, which leaves the rest of a game
            // frame out of the count.
            for (int i = 0; i < 300; i++) rt.Animation.Advance(1f / 60);
        }));
    }

    // Moving by "Speed" on the base layer; aiming on "Aiming" and a "Fire" trigger on an arms layer over it.
    private static AnimatorController TwoLayers()
    {
        var c = new AnimatorController("Two").AddFloat("Speed").AddBool("Aiming").AddTrigger("Fire");
        var body = c.AddLayer("Base");
        // The first state added to a layer is its default, so Idle and Free are the starting
        // states, and states must exist before transitions can refer to them.
        var idle = body.AddState("Idle", AnimTest.Hold("Idle", 0f));
        var walk = body.AddState("Walk", AnimTest.Yaw("Walk", 0.8f, -20f, 20f, loop: true));
        idle.AddTransition(walk).WhenGreater("Speed", 0.1f).Blend(0.2f);
        walk.AddTransition(idle).WhenLess("Speed", 0.1f).Blend(0.2f);
        var arms = c.AddLayer("Arms");
        // With no clip, this state gives the layer nothing to pose.
        var free = arms.AddState("Free", null);
        var aim = arms.AddState("Aim", AnimTest.Hold("Aim", 80f, path: "Arm"));
        // Ends at 80, the yaw that Aim holds, so the short blend back does not move the arm.
        var shoot = arms.AddState("Shoot", AnimTest.Yaw("Shoot", 0.25f, 90f, 80f, path: "Arm"));
        free.AddTransition(aim).WhenTrue("Aiming").Blend(0.15f);
        aim.AddTransition(free).WhenFalse("Aiming").Blend(0.15f);
        aim.AddTransition(shoot).WhenTriggered("Fire").Blend(0f);
        shoot.AddExitTransition(aim).Blend(0.05f);
        return c;
    }
}
