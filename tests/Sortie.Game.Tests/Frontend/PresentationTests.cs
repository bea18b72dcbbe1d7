/*
 * Checks small front-end components: the model spinner, the two-picture button animation and two
 * timers that hide or remove an object. Each test builds its own GameRuntime, attaches a component
 * to a fresh SceneObject, and then steps the runtime by hand or calls the component directly. Time
 * passes only through those steps, so the waits are measured in simulated seconds. Timed checks
 * sit just before and just after the limit.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Game.Frontend;

namespace Sortie.Game.Tests.Frontend;

public class PresentationTests
{
    private const float Frame = 1f / 60;

    /// <summary>Degrees turned in one frame, from the change of the object's rotation.</summary>
    private static float TurnOfOneFrame(GameRuntime rt, Transform t)
    {
        // The change between two rotations is the later one times the inverse of the earlier. The
        // vector part of that quaternion has length sin(half angle) and W is cos(half angle), so
        // twice their arctangent is the angle. W is taken as absolute because q and -q are the
        // same rotation, which also means the direction of the turn is lost.
        var before = t.Rotation;
        rt.Step(Frame);
        var delta = t.Rotation * Quaternion.Inverse(before);
        float axis = new Vector3(delta.X, delta.Y, delta.Z).Length();
        return 2f * MathF.Atan2(axis, MathF.Abs(delta.W)) * 180f / MathF.PI;
    }

    [Fact]
    public void A_spin_factor_of_0_8_eases_down_in_32_bit_steps_and_settles_at_0_605_degrees_a_frame()
    {
        using var rt = new GameRuntime();
        var spin = new SceneObject("Model").AddComponent<SpinLogic>(s => s.f_difX = 0.8f);
        rt.Step(Frame); // the first frame starts the component
        // Each turn is 1.1 times the factor after easing: 0.8 becomes 0.75, giving 0.825, and four
        // more steps of 0.05 reach 0.55, giving 0.605. In 32-bit arithmetic that last value can
        // land just under 0.55, from where no further step is taken, so 0.5 is not reached.
        var turns = new[] { 0.825f, 0.77f, 0.715f, 0.66f, 0.605f, 0.605f, 0.605f };
        // Set again so that the measured frames start from 0.8, whatever the starting frame did to
        // the factor.
        spin.f_difX = 0.8f;
        foreach (var expected in turns) Assert.Equal(expected, TurnOfOneFrame(rt, spin.Transform), 3);
        Assert.Equal(0.55f, spin.f_difX, 4);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.3f, 0.35f)]
    [InlineData(0.8f, 0.75f)]
    [InlineData(0.54999995f, 0.54999995f)]
    public void The_spin_factor_moves_toward_one_half_by_a_step_it_never_passes_below(float factor, float next) =>
        Assert.Equal(next, SpinLogic.EasedFactor(factor), 6);

    [Fact]
    public void A_spin_turns_about_its_own_downward_axis_and_a_drag_turns_it_about_the_world_up_axis_only_while_enabled()
    {
        using var rt = new GameRuntime();
        var obj = new SceneObject("Model");
        // The quarter turn about Z separates the object's own down from the world's, so the two
        // axes can be told apart.
        obj.Transform.Rotation = MathUtil.Euler(new Vector3(0f, 0f, 90f));
        var spin = obj.AddComponent<SpinLogic>();
        rt.Step(Frame);
        var down = -obj.Transform.Up;
        rt.Step(Frame);
        Assert.True(Vector3.Distance(down, -obj.Transform.Up) < 1e-4f, "the spin axis is the object's own");

        rt.Input.SetAxis("Mouse X", 0.5f);
        var before = obj.Transform.Rotation;
        // The handler is called directly, so the enabled check has to be made inside it.
        spin.Enabled = false;
        ((IDragHandler)spin).Dragged(new PointerEvent());
        Assert.Equal(before, obj.Transform.Rotation);
        spin.Enabled = true;
        ((IDragHandler)spin).Dragged(new PointerEvent());
        var turned = Quaternion.Normalize(obj.Transform.Rotation * Quaternion.Inverse(before));
        // An axis reading of 0.5 must give -15 degrees, that is -30 degrees per unit.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -15f * MathF.PI / 180f);
        // The absolute dot product treats q and -q as equal; 0.9999 allows an error of about 1.6
        // degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(turned, expected)) > 0.9999f);
    }

    [Fact]
    public void Upper_images_on_a_picture_of_neither_sprite_shows_the_first_then_the_second()
    {
        using var rt = new GameRuntime();
        var sprites = Enumerable.Range(0, 5).Select(i => new Picture(1, 1, "p" + i)).ToArray();
        var upper = new SceneObject("Upper");
        // sprites[4] lies outside the four pictures handed to the controller, so the image starts
        // on neither of its own two.
        var image = upper.AddComponent<Image>(i => i.Picture = sprites[4]);
        var lower = new SceneObject("Lower").AddComponent<Image>();
        var flip = new SceneObject("Anim").AddComponent<BtnCampaignAnimationController>(c =>
        {
            c.images = sprites[..4];
            c.uppperButtonImage = upper.AddComponent<Button>();
            c.lowerImage = lower;
        });
        flip.UpperImages();
        Assert.Same(sprites[0], image.Picture);
        flip.UpperImages();
        Assert.Same(sprites[1], image.Picture);
        flip.LowerImages();
        flip.LowerImages();
        Assert.Same(sprites[3], lower.Picture);
    }

    [Fact]
    public void Reactivating_an_auto_disabler_restarts_its_wait_from_zero()
    {
        using var rt = new GameRuntime();
        var obj = new SceneObject("Notice");
        obj.AddComponent<AutoDisabler>(d => d.time = 2f);
        rt.RunSeconds(1.5f, Frame);
        obj.SetActive(false);
        obj.SetActive(true);
        // Three active seconds have now passed in total, but only 1.5 since reactivation. A wait
        // carried over would have ended 0.5 s into this run.
        rt.RunSeconds(1.5f, Frame);
        Assert.True(obj.ActiveSelf, "hidden before two seconds of its second activation");
        rt.RunSeconds(0.6f, Frame);
        Assert.False(obj.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_object_disabler_hides_or_removes_its_object_after_its_time(bool hide)
    {
        using var rt = new GameRuntime();
        var obj = new SceneObject("Effect");
        obj.AddComponent<ObjectDisabler>(d => { d.disableTime = 1f; d.isDiable = hide; });
        rt.RunSeconds(0.9f, Frame);
        Assert.True(obj.ActiveSelf && !obj.IsDestroyed);
        rt.RunSeconds(0.2f, Frame);
        // With hide set the object must be inactive yet still exist; otherwise it must be
        // destroyed. The two checks together rule out a mix of both.
        Assert.Equal(hide, !obj.ActiveSelf && !obj.IsDestroyed);
        Assert.Equal(!hide, obj.IsDestroyed);
    }
}
