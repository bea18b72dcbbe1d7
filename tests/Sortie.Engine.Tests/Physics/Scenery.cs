/*
 * Builds scene objects with a collider and, through AddBody, a body, all placed in the current
 * runtime, so a GameRuntime must be created before any of these are called.
 */
using System.Numerics;
using Sortie.Engine.Physics;

namespace Sortie.Engine.Tests.Physics;

/// <summary>Small builders for physics fixtures: boxes, floors, bodies.</summary>
internal static class Scenery
{
    /// <summary>
    /// The size goes into the collider and leaves the transform's scale at its default, so a test
    /// can scale the object separately. Without AddBody the box stays static.
    /// </summary>
    public static SceneObject Box(string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>(c => { c.Size = size; c.IsTrigger = trigger; });
        return o;
    }

    /// <summary>A wide static slab whose top face is at <paramref name="top"/>.</summary>
    public static SceneObject Floor(float top = 0f, float size = 200f) =>
        Box("floor", new Vector3(0, top - 0.5f, 0), new Vector3(size, 1f, size));

    public static SceneObject Ball(string name, Vector3 position, float radius, int layer = 0, bool trigger = false)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        o.AddComponent<SphereCollider>(c => { c.Radius = radius; c.IsTrigger = trigger; });
        return o;
    }

    /// <summary>
    /// Call it after the collider is in place, as in Scenery.Box("crate", ...).AddBody().
    /// </summary>
    public static Body AddBody(this SceneObject o, float mass = 1f, bool kinematic = false) =>
        o.AddComponent<Body>(b => { b.Mass = mass; b.IsKinematic = kinematic; });
}
