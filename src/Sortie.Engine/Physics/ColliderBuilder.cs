using System.Numerics;
using Jitter2.Dynamics;

namespace Sortie.Engine.Physics;

/// <summary>
/// Puts a collider's shape into the Jitter world: on its own static body at the collider's pose, or
/// on its owner's body at the collider's pose relative to that body. Rebuilds only what changed.
/// </summary>
internal static class ColliderBuilder
{
    public static void Refresh(PhysicsRegistry registry, Collider c)
    {
        var t = c.Transform;
        var world = t.LocalToWorld; // also leaves the transform fresh, so its next change notifies again
        var scale = t.LossyScale;
        // A collider on its body's own object rides the body: moving it changes nothing here (a limb, every frame).
        if (!c.NeedsRebuild && c.Shape != null && c.Owner is { Rigid: not null } own && own.Object == c.Object && scale == c.BuiltScale)
        {
            registry.TrackTrigger(c);
            return;
        }
        var rotation = t.Rotation;
        var center = Vector3.Transform(c.Center, world);
        var owner = PhysicsRegistry.OwnerOf(c);
        bool same = !c.NeedsRebuild && c.Shape != null && c.Owner == owner && scale == c.BuiltScale;
        if (owner == null) RefreshStatic(registry, c, same, center, rotation, scale);
        else RefreshAttached(registry, c, owner, same, center, rotation, scale);
        c.NeedsRebuild = false;
        registry.TrackTrigger(c);
    }

    private static void RefreshStatic(PhysicsRegistry registry, Collider c, bool same, Vector3 center, Quaternion rotation, Vector3 scale)
    {
        if (same && c.StaticBody != null)
        {
            // Each write re-files the body in the tree; a turn that leaves the shape as it was is not written.
            if (center != c.BuiltOffset) c.StaticBody.Position = center;
            if (rotation != c.BuiltRotation && c.TurnChangesShape(c.BuiltRotation, rotation)) c.StaticBody.Orientation = rotation;
            else rotation = c.BuiltRotation;
        }
        else
        {
            Detach(registry, c);
            var body = registry.Physics.World.CreateRigidBody();
            body.MotionType = MotionType.Static;
            body.Position = center;
            body.Orientation = rotation;
            c.Shape = c.CreateShape(scale, c);
            body.AddShape(c.Shape, MassInertiaUpdateMode.Preserve);
            c.StaticBody = body;
            c.BuiltScale = scale;
        }
        c.BuiltOffset = center;
        c.BuiltRotation = rotation;
    }

    private static void RefreshAttached(PhysicsRegistry registry, Collider c, Body owner, bool same, Vector3 center, Quaternion rotation, Vector3 scale)
    {
        var bt = owner.Transform;
        var inverse = Quaternion.Conjugate(bt.Rotation);
        // Undoes the body's position, then its rotation. With the body at (10,0,0) turned 90°
        // about Y, a centre at (10,0,-2) differs by (0,0,-2) and becomes the offset (2,0,0).
        var offset = Vector3.Transform(center - bt.Position, inverse);
        var relative = Quaternion.Normalize(inverse * rotation);
        // The pose is exactly the body's own here, so rounding cannot push it into the offset
        // carrier below.
        if (c.Object == owner.Object && c.Center == Vector3.Zero) { offset = Vector3.Zero; relative = Quaternion.Identity; }
        if (same && PhysicsRegistry.Near(offset, c.BuiltOffset) && PhysicsRegistry.Near(relative, c.BuiltRotation)) return;
        Detach(registry, c);
        bool plain = offset.LengthSquared() < 1e-12f && PhysicsRegistry.Near(relative, Quaternion.Identity);
        // The inner shape gets no carrier, because the outer one leads back to the collider.
        c.Shape = plain ? c.CreateShape(scale, c) : ColliderShapes.Offset(c, c.CreateShape(scale, null), offset, relative);
        // Needs the owner's Jitter body to exist already. Preserve leaves its mass alone, hence
        // the MarkMass call below.
        owner.Rigid!.AddShape(c.Shape, MassInertiaUpdateMode.Preserve);
        owner.Colliders.Add(c);
        c.Owner = owner;
        c.BuiltScale = scale;
        c.BuiltOffset = offset;
        c.BuiltRotation = relative;
        registry.MarkMass(owner);
    }

    /// <summary>Takes the collider's shape out of the world (its static body goes with it).</summary>
    public static void Detach(PhysicsRegistry registry, Collider c)
    {
        // No shape means nothing to take out, so repeated calls are harmless.
        if (c.Shape == null) return;
        // Once the physics is disposed, only the bookkeeping is undone and Jitter is not called.
        bool alive = !registry.Physics.IsDisposed;
        if (c.StaticBody != null)
        {
            if (alive) registry.Physics.World.Remove(c.StaticBody);
        }
        else if (c.Owner is { Rigid: { } rigid } owner)
        {
            if (alive) rigid.RemoveShape(c.Shape, MassInertiaUpdateMode.Preserve);
            owner.Colliders.Remove(c);
            registry.MarkMass(owner);
        }
        c.Shape = null;
        c.StaticBody = null;
        c.Owner = null;
    }
}
