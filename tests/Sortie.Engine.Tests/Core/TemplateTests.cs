/*
 * Checks what Instantiate copies and what it shares. The first test wires a template with
 * references to its own parts, to an outside object and to plain data, then follows each one in
 * the copy. The second copies a live object under a parent and destroys the original to show that
 * the two are independent.
 */
using System.Numerics;
using Sortie.Engine;

namespace Sortie.Engine.Tests.Core;

public class TemplateTests
{
    /// <summary>
    /// The attribute marks a plain data class to be duplicated with the component that holds it,
    /// which lets each copy's slot have its own Target.
    /// </summary>
    [CopiedWithTemplate]
    public sealed class Slot { public SceneObject? Target; public int Count; }

    public sealed class Wiring : Behaviour
    {
        public SceneObject? Muzzle;
        public Transform? Grip;
        public Wiring? Self;
        public SceneObject? Outside;
        public SceneObject[] Parts = Array.Empty<SceneObject>();
        public List<Slot> Slots = new();
        public int[] Numbers = Array.Empty<int>();
        public int CreatedCount;
        protected internal override void Created() => CreatedCount++;
    }

    [Fact]
    public void A_copy_points_its_internal_references_into_itself_and_shares_outside_ones()
    {
        using var rt = new GameRuntime();
        var outside = new SceneObject("world");
        var template = SceneObject.CreateTemplate("gun");
        var muzzle = new SceneObject("muzzle", template);
        var grip = new SceneObject("grip", template);
        var w = template.AddComponent<Wiring>(x =>
        {
            x.Muzzle = muzzle; x.Grip = grip.Transform; x.Outside = outside;
            x.Parts = new[] { muzzle, grip };
            x.Slots = new List<Slot> { new() { Target = muzzle, Count = 2 } };
            x.Numbers = new[] { 1, 2 };
        });
        // Set after AddComponent returns, because w does not exist yet inside the callback.
        w.Self = w;
        // A template is never live, so its behaviour has had no Created call; the count of 1 on
        // the copy below comes from its own activation.
        Assert.Equal(0, w.CreatedCount);
        Assert.False(template.ActiveInHierarchy);

        var copy = SceneObject.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        var cw = copy.GetComponent<Wiring>()!;
        Assert.NotSame(w, cw);
        // References to objects inside the template must lead to the matching parts of the copy,
        // through fields, arrays and lists alike, while the template's own slot keeps its old
        // target.
        Assert.Same(copy.FindChild("muzzle"), cw.Muzzle);
        Assert.Same(copy.FindChild("grip")!.Transform, cw.Grip);
        Assert.Same(cw, cw.Self);
        Assert.Same(outside, cw.Outside);
        Assert.Equal(new[] { copy.FindChild("muzzle"), copy.FindChild("grip") }, cw.Parts);
        Assert.Same(copy.FindChild("muzzle"), cw.Slots[0].Target);
        Assert.Same(muzzle, w.Slots[0].Target);
        // Writing to the copy's array must leave the template's alone, so arrays of plain values
        // are duplicated too.
        cw.Numbers[0] = 9;
        Assert.Equal(1, w.Numbers[0]);
        Assert.Equal(1, cw.CreatedCount);
        Assert.True(copy.ActiveInHierarchy);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
    }

    [Fact]
    public void Copying_a_live_object_makes_an_independent_live_copy()
    {
        using var rt = new GameRuntime();
        var parent = new SceneObject("parent");
        var original = new SceneObject("orig");
        original.Transform.LocalPosition = new Vector3(5, 0, 0);
        var child = new SceneObject("child", original);
        var copy = SceneObject.Instantiate(original, parent);
        Assert.Same(parent, copy.Parent);
        // The local position is carried over as it stands, so under a parent away from the origin
        // the copy's world position would differ from the original's.
        Assert.Equal(new Vector3(5, 0, 0), copy.Transform.LocalPosition);
        Assert.NotSame(child, copy.FindChild("child"));
        original.Destroy();
        rt.Step(0.02f);
        Assert.False(copy.IsDestroyed);
        Assert.False(copy.FindChild("child")!.IsDestroyed);
    }
}
