/*
 * Checks the humanoid animation clips by the direction limbs point in at chosen moments, and by
 * the events the clips send. Pose tests go through PosedAt, which jumps to a point in a state and
 * applies it without running a frame. Tests of transitions and events instead set animator
 * parameters and let the runtime play, then read the soldier's state names and its Recorder. Two
 * tests build their own controllers, for a rig of arms alone and for side steps.
 */
using System.Numerics;
using Sortie.Agents.Animation;
using Sortie.Engine;
using Sortie.Engine.Animation;
using Sortie.Agents.Tests.Fixtures;

namespace Sortie.Agents.Tests;

public class HumanoidClipsTests
{
    /// <summary>
    /// A limb hangs along this axis at rest, so turning it by the limb's rotation tells where the
    /// limb points: Z for forward, Y for up, X for sideways.
    /// </summary>
    private static readonly Vector3 Down = -Vector3.UnitY;

    /// <summary>
    /// Makes a new soldier on each call, so two poses taken in one test cannot disturb each other.
    /// The time is a fraction of the state's length, from 0 to 1.
    /// </summary>
    private static SoldierFixture PosedAt(GameRuntime rt, string state, float normalizedTime, int layer = 0)
    {
        var soldier = new SoldierFixture(SoldierFixture.Controller());
        soldier.Animator.Play(state, layer, normalizedTime);
        soldier.Animator.ApplyPose();
        return soldier;
    }

    [Theory]
    [InlineData("Walk", 20f)]
    [InlineData("Run", 40f)]
    public void Walking_and_running_swing_each_leg_forward_then_back_with_the_opposite_arm(string gait, float atLeast)
    {
        using var rt = new GameRuntime();
        // A limb swung forward by an angle has the sine of that angle as its Z. For Walk the 20
        // degrees give 0.34, and the arms need 0.8 of that, about 0.27.
        float sine = MathF.Sin(atLeast * MathUtil.Deg2Rad);

        var start = PosedAt(rt, gait, 0f);
        Assert.True(start.LocalPointing("Hips/LegL", Down).Z > sine, "left leg forward");
        Assert.True(start.LocalPointing("Hips/LegR", Down).Z < -sine, "right leg back");
        Assert.True(start.LocalPointing("Hips/Torso/ArmL", Down).Z < -0.8f * sine, "left arm back");
        Assert.True(start.LocalPointing("Hips/Torso/ArmR", Down).Z > 0.8f * sine, "right arm forward");

        var half = PosedAt(rt, gait, 0.5f);
        // Half a cycle later the legs must have traded places.
        Assert.True(half.LocalPointing("Hips/LegL", Down).Z < -sine && half.LocalPointing("Hips/LegR", Down).Z > sine);
    }

    [Fact]
    public void Aiming_raises_both_arms_forward_and_a_shot_kicks_them_up_and_back_down()
    {
        using var rt = new GameRuntime();
        var aim = PosedAt(rt, "Aim", 0f, layer: 1);
        var armR = aim.Pointing("Hips/Torso/ArmR", Down);
        // A Z of 0.95 keeps the right arm within about 18 degrees of straight ahead; 0.8 allows
        // the left about 37.
        Assert.True(armR.Z > 0.95f && aim.Pointing("Hips/Torso/ArmL", Down).Z > 0.8f);

        var kick = PosedAt(rt, "Shoot", 0.16f, layer: 1).Pointing("Hips/Torso/ArmR", Down);
        var settled = PosedAt(rt, "Shoot", 1f, layer: 1).Pointing("Hips/Torso/ArmR", Down);
        Assert.True(kick.Y > armR.Y + 0.15f, "recoil lifts the arm");
        Assert.Equal(armR.Y, settled.Y, 2);
    }

    [Fact]
    public void A_throw_swings_the_right_arm_over_the_top_and_sends_ThrowRelease_once_at_the_release()
    {
        using var rt = new GameRuntime();
        var cocked = PosedAt(rt, "Throw", 0.44f).Pointing("Hips/Torso/ArmR", Down);
        Assert.True(cocked.Y > 0.8f && cocked.Z < 0f, "cocked up behind the shoulder");
        // Samples the throw at 0.44, 0.45 and so on up to 0.55, because the arm passes the
        // vertical somewhere between the two poses. The highest sample must be within about 14
        // degrees of straight up.
        float highest = Enumerable.Range(44, 12).Max(i => PosedAt(rt, "Throw", i / 100f).Pointing("Hips/Torso/ArmR", Down).Y);
        Assert.True(highest > 0.97f, "straight up between cocking and release");
        var release = PosedAt(rt, "Throw", 0.55f).Pointing("Hips/Torso/ArmR", Down);
        Assert.True(release.Y > 0.3f && release.Z > 0.7f, "released up and ahead");

        // Here the clip is played through in time, to show that the event comes after 0.5 s, is
        // not repeated, and that the soldier returns to Idle.
        var soldier = new SoldierFixture(SoldierFixture.Controller(), "Thrower");
        soldier.Animator.SetTrigger("Throw");
        rt.RunSeconds(0.5f);
        Assert.Empty(soldier.Recorder.Calls);
        rt.RunSeconds(1.5f);
        Assert.Equal(["ThrowRelease"], soldier.Recorder.Calls);
        Assert.Equal("Idle", soldier.Animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void A_soldier_walks_aims_over_the_walk_shoots_and_falls_onto_its_back_sending_FallDone_once()
    {
        using var rt = new GameRuntime();
        var soldier = new SoldierFixture(SoldierFixture.Controller());
        var a = soldier.Animator;

        a.SetFloat("Speed", 1.5f);
        a.SetBool("Aiming", true);
        rt.RunSeconds(0.6f);
        // Layer 0 carries the whole body's gait and layer 1 the arms, so both states must hold at
        // once.
        Assert.Equal(("Walk", "Aim"), (a.GetCurrentStateInfo(0).Name, a.GetCurrentStateInfo(1).Name));
        Assert.True(soldier.Pointing("Hips/Torso/ArmR", Down).Z > 0.95f, "the arms layer holds the aim over the walk");
        Assert.True(soldier.Recorder.Count("FootStep") >= 1);

        a.SetTrigger("Fire");
        // A single frame is enough for the trigger to start the shot. Aiming stays true, so the
        // arms go back to Aim once it ends.
        rt.Step(1f / 60);
        Assert.Equal("Shoot", a.GetCurrentStateInfo(1).Name);
        rt.RunSeconds(0.4f);
        Assert.Equal("Aim", a.GetCurrentStateInfo(1).Name);

        a.SetBool("Aiming", false);
        a.SetTrigger("Die");
        rt.RunSeconds(3f);
        Assert.Equal("Fall", a.GetCurrentStateInfo(0).Name);
        // The fall turns the root itself: a soldier facing +Z that drops backward ends with its up
        // axis along -Z and its chest along +Y.
        Assert.True(Vector3.Dot(soldier.Root.Transform.Up, -Vector3.UnitZ) > 0.99f, "lying on its back");
        Assert.True(Vector3.Dot(soldier.Root.Transform.Forward, Vector3.UnitY) > 0.99f, "chest up");
        Assert.Equal(1, soldier.Recorder.Count("FallDone"));
    }

    [Fact]
    public void Clips_for_a_pair_of_arms_move_only_the_arms_and_bind_without_complaint()
    {
        using var rt = new GameRuntime();
        var rig = HumanoidRig.ArmsOnly("ArmL", "ArmR");
        var clips = HumanoidClips.All(rig);
        Assert.Equal(["Idle", "Walk", "Run", "Aim", "Shoot", "Throw", "Fall"], clips.Select(c => c.Name));
        Assert.All(clips, c => Assert.All(c.Tracks, t => Assert.StartsWith("Arm", t.Path)));

        // This view has no hips, torso or legs, so a track for one of them would have nothing to
        // bind to. The empty log at the end shows that binding raised no message.
        var view = new SceneObject("View");
        new SceneObject("ArmL", view);
        var armR = new SceneObject("ArmR", view);
        var c = new AnimatorController("Arms");
        var layer = c.AddLayer("Base");
        foreach (var clip in clips) layer.AddState(clip.Name, clip);
        view.AddComponent<Animator>(a => a.Controller = c).Play("Aim");
        rt.RunFrames(3);

        Assert.True(armR.Transform.TransformDirection(Down).Z > 0.95f);
        Assert.Empty(rt.Log.Lines);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_side_step_reaches_out_with_the_leading_leg_then_closes_the_other_up_to_it(bool toRight)
    {
        using var rt = new GameRuntime();
        var clip = HumanoidClips.Strafe(SoldierFixture.Rig, toRight);
        var c = new AnimatorController("Steps");
        c.AddLayer("Base").AddState(clip.Name, clip);
        var soldier = new SoldierFixture(c);
        // Multiplying X by this sign lets one set of checks serve both directions. For a left step
        // the leading leg's X must be below -0.2, which becomes above 0.2.
        float side = toRight ? 1f : -1f;
        string lead = toRight ? "Hips/LegR" : "Hips/LegL", trail = toRight ? "Hips/LegL" : "Hips/LegR";

        soldier.Animator.Play(clip.Name, 0, 0f);
        soldier.Animator.ApplyPose();
        Assert.True(side * soldier.LocalPointing(lead, Down).X > 0.2f, "the leading leg reaches out");
        Assert.True(side * soldier.LocalPointing(trail, Down).X < 0f, "the other pushes off");

        soldier.Animator.Play(clip.Name, 0, 0.5f);
        soldier.Animator.ApplyPose();
        Assert.True(side * soldier.LocalPointing(trail, Down).X > 0.1f, "the other closes up");
        Assert.Equal(2, clip.Events.Count(e => e.Method == HumanoidClips.FootStep));
    }
}
