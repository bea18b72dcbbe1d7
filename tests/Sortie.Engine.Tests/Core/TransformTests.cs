/*
 * Checks transform arithmetic, parenting and component lookup through the hierarchy. The
 * conventions fixed here are +Z as forward, +Y as up, angles in degrees, positive yaw turning
 * forward towards +X and positive pitch turning it down. Positions and directions are compared
 * through Near, since rotation leaves small float errors, and Euler angles through wrapped
 * differences.
 */
using System.Numerics;
using Sortie.Engine;

namespace Sortie.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Accepts a distance below 0.0001, so components that come out of a rotation as nearly zero
    /// still pass.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Children_follow_their_parent_and_convert_points_both_ways()
    {
        using var rt = new GameRuntime();
        var parent = new SceneObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("c", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        Near(new Vector3(12, 0, 0), child.Transform.Position); // forward of a 90° yaw is +X, scaled by 2
        // A transform's own position is the origin of its local space, so the conversion gives
        // zero and the added vector is what remains.
        Near(new Vector3(0, 0, 1), child.Transform.InverseTransformPoint(child.Transform.Position) + new Vector3(0, 0, 1));
        // Undoes the parent step by step: subtracting its position leaves (2, 0, 0), removing the
        // yaw gives (0, 0, 2), and dividing by the scale gives (0, 0, 1).
        Near(new Vector3(0, 0, 1), parent.Transform.InverseTransformPoint(new Vector3(12, 0, 0)));
        Near(Vector3.UnitX, parent.Transform.Forward);
        Near(-Vector3.UnitZ, parent.Transform.Right);
        // A direction is rotated but not scaled or moved: it keeps length 1 under a parent scaled
        // by 2.
        Near(Vector3.UnitX, parent.Transform.TransformDirection(Vector3.UnitZ));

        parent.Transform.Position = Vector3.Zero;
        Near(new Vector3(2, 0, 0), child.Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_or_the_local_placement(bool keepWorld)
    {
        using var rt = new GameRuntime();
        var a = new SceneObject("a");
        a.Transform.Position = new Vector3(0, 5, 0);
        var obj = new SceneObject("o");
        obj.Transform.Position = new Vector3(1, 1, 1);
        obj.SetParent(a, keepWorld);
        // Keeping the world placement leaves (1, 1, 1). Otherwise those numbers become the local
        // position, and the parent's height of 5 lifts the object to (1, 6, 1).
        Near(keepWorld ? new Vector3(1, 1, 1) : new Vector3(1, 6, 1), obj.Transform.Position);
        Assert.Same(a, obj.Parent);
        Assert.Contains(obj, a.Children);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(350, 200, 5)]
    [InlineData(80, 10, 300)]
    public void Euler_angles_round_trip_through_the_rotation(float x, float y, float z)
    {
        var q = MathUtil.Euler(x, y, z);
        var back = MathUtil.ToEuler(q);
        // Compares the rotations themselves, because different angle triples can describe the same
        // rotation; this also covers roll, which has no check of its own.
        Assert.True(MathUtil.Angle(q, MathUtil.Euler(back)) < 0.2f, $"{back}");
        // DeltaAngle wraps round the circle, so 350 coming back as -10 counts as equal.
        Assert.True(MathF.Abs(MathUtil.DeltaAngle(x, back.X)) < 0.05f);
        Assert.True(MathF.Abs(MathUtil.DeltaAngle(y, back.Y)) < 0.05f);
    }

    [Fact]
    public void Positive_pitch_looks_down_and_look_at_faces_the_target()
    {
        using var rt = new GameRuntime();
        var t = new SceneObject("cam").Transform;
        t.EulerAngles = new Vector3(90, 0, 0);
        Near(-Vector3.UnitY, t.Forward);
        t.Position = new Vector3(1, 2, 3);
        // The target lies 7 units along +Z at the same height, so LookAt must replace the downward
        // pitch completely and leave up at +Y.
        t.LookAt(new Vector3(1, 2, 10), Vector3.UnitY);
        Near(Vector3.UnitZ, t.Forward);
        Near(Vector3.UnitY, t.Up);
    }

    [Fact]
    public void An_object_cannot_become_a_child_of_its_own_descendant()
    {
        using var rt = new GameRuntime();
        var a = new SceneObject("a");
        var b = new SceneObject("b", a);
        // b is already under a, so allowing this would close the hierarchy into a loop.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void Components_are_found_on_children_with_or_without_inactive_ones()
    {
        using var rt = new GameRuntime();
        var root = new SceneObject("root");
        var hidden = new SceneObject("hidden", root);
        hidden.AddComponent<Probe>();
        hidden.SetActive(false);
        // By default, searches from the root, across the scene and by tag all skip inactive
        // objects; the first two can include them on request.
        Assert.Null(root.GetComponentInChildren<Probe>());
        Assert.NotNull(root.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Empty(Component.FindObjectsOfType<Probe>());
        Assert.Single(Component.FindObjectsOfType<Probe>(includeInactive: true));
        hidden.Tag = "Enemy";
        Assert.Null(SceneObject.FindWithTag("Enemy"));
        hidden.SetActive(true);
        Assert.Same(hidden, SceneObject.FindWithTag("Enemy"));
        Assert.Same(hidden.GetComponent<Probe>(), root.GetComponentInChildren<Probe>());
    }

    private sealed class Probe : Behaviour { }
}
