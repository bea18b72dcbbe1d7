using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Sortie.Engine.Physics;

/// <summary>
/// A character's upright capsule against solid geometry: sweeps from the feet position, and the
/// push out of shapes it starts inside. Sees static shapes (and kinematic ones when asked) on the
/// mover's layers, never triggers, dynamic bodies or the mover's own object.
/// </summary>
internal readonly struct CapsuleSweeper
{
    private const int PushPasses = 4;
    private readonly CharacterMover mover;
    private readonly DynamicTree? tree;
    private readonly float radius, halfLength, halfHeight, skin;

    public CapsuleSweeper(CharacterMover mover, DynamicTree? tree)
    {
        this.mover = mover;
        this.tree = tree;
        radius = mover.Radius;
        halfLength = mover.HalfLength;
        halfHeight = mover.HalfHeight;
        skin = mover.Skin;
    }

    public bool HasWorld => tree != null;

    /// <summary>
    /// The first solid thing within <paramref name="distance"/> along <paramref name="dir"/>. A capsule
    /// that starts inside something is first pushed out (moving <paramref name="feet"/>); if it cannot
    /// be, the hit is at distance 0 facing the move, so the mover stays put rather than pass through.
    /// </summary>
    public bool Sweep(ref Vector3 feet, Vector3 dir, float distance, out RaycastHit hit)
    {
        if (!Cast(feet, dir, distance, out hit)) return false;
        if (!StartedInside(hit)) return true;
        if (PushOut(ref feet) && (!Cast(feet, dir, distance, out hit) || !StartedInside(hit)))
            return hit.Collider != null;
        hit = hit with { Distance = 0f, Normal = -dir, Point = feet };
        return true;
    }

    /// <summary>Whether the face next to an edge the capsule rests on is walkable (a ray just inside the edge).</summary>
    public bool FaceUnderEdgeIsWalkable(in RaycastHit hit, float walkableY)
    {
        var inward = -new Vector3(hit.Normal.X, 0f, hit.Normal.Z);
        if (inward.LengthSquared() < 1e-8f) return false;
        inward = Vector3.Normalize(inward);
        var origin = hit.Point + inward * 0.02f + Vector3.UnitY * 0.05f;
        if (!PhysicsQueries.Raycast(tree!, origin, -Vector3.UnitY, 0.1f, Filter(), out var face)) return false;
        return face.Normal.Y >= walkableY && MathF.Abs(face.Point.Y - hit.Point.Y) < 0.04f;
    }

    private bool Cast(Vector3 feet, Vector3 dir, float distance, out RaycastHit hit) =>
        PhysicsQueries.CapsuleCast(tree!, Centre(feet), radius, halfLength, dir, distance, Filter(), out hit);

    private static bool StartedInside(in RaycastHit hit) => hit.Distance <= 0f && hit.Normal == Vector3.Zero;

    /// <summary>Moves the capsule out of every solid shape it overlaps; false when it overlapped nothing.</summary>
    private bool PushOut(ref Vector3 feet)
    {
        bool movedAny = false;
        var capsule = SupportPrimitives.CreateCapsule(radius, halfLength);
        for (int pass = 0; pass < PushPasses; pass++)
        {
            bool moved = false;
            JVector centre = Centre(feet);
            var reach = new JVector(radius + skin, halfHeight + skin, radius + skin);
            var f = Filter();
            f.Candidates.Clear();
            tree!.Query(f.Candidates, new JBoundingBox(centre - reach, centre + reach));
            foreach (var p in f.Candidates)
            {
                if (p is not RigidBodyShape { RigidBody: { } body } s || !f.Accept(p)) continue;
                NarrowPhase.Collision(capsule, s, JQuaternion.Identity, body.Orientation, centre, body.Position,
                    out _, out _, out var normal, out float depth);
                if (depth <= -skin) continue; // within the skin counts: push out to it
                centre -= normal * (depth + skin);
                moved = true;
            }
            feet = (Vector3)centre - Vector3.UnitY * halfHeight;
            movedAny |= moved;
            if (!moved) break;
        }
        return movedAny;
    }

    private Vector3 Centre(Vector3 feet) => feet + Vector3.UnitY * halfHeight;

    private QueryFilter Filter()
    {
        var f = QueryFilter.For(mover.CollisionMask, triggers: false, ignore: mover.Object);
        f.SolidGeometryOnly = true;
        f.WithKinematic = mover.CollideWithKinematic;
        return f;
    }
}
