using System.Numerics;
using Jitter2.Collision;

namespace Sortie.Engine.Physics;

/// <summary>
/// One move of a <see cref="CharacterMover"/>: rise, then the lateral slide (with a step-up try
/// when a wall stops it on the ground), then the fall, then a snap down onto ground within step
/// height. Every motion is a capsule sweep, so nothing is ever crossed between two positions.
/// </summary>
internal struct CollideAndSlide
{
    private const int MaxSlides = 4;
    private static readonly Vector3 Up = Vector3.UnitY;

    public readonly record struct Outcome(Vector3 Position, bool Grounded, Vector3 GroundNormal, Vector3 GroundPoint, CollisionFlags Flags);
    private enum Mode { Lateral, StepLateral, Fall }

    private readonly CapsuleSweeper sweeper;
    private readonly float skin, step, walkable;
    private CollisionFlags flags;
    private bool grounded;
    private Vector3 groundNormal, groundPoint;
    private float supportY; // height of what the feet stood on when the move began

    public CollideAndSlide(CharacterMover mover, PhysicsWorld physics)
    {
        sweeper = new CapsuleSweeper(mover, physics.Tree());
        skin = mover.Skin;
        step = mover.StepHeight;
        walkable = mover.WalkableY;
        flags = CollisionFlags.None;
        grounded = false;
        groundNormal = Up;
        groundPoint = default;
        supportY = 0f;
    }

    /// <param name="support">The ground point the feet stood on, when they stood on something.</param>
    public Outcome Run(Vector3 feet, Vector3 move, Vector3? support)
    {
        if (!sweeper.HasWorld) return new Outcome(feet + move, false, Up, feet, CollisionFlags.None);
        bool wasGrounded = support.HasValue;
        supportY = support?.Y ?? feet.Y;
        var lateral = new Vector3(move.X, 0f, move.Z);
        if (move.Y > 0f) feet = Rise(feet, move.Y);
        bool stepped = false;
        if (lateral.LengthSquared() > 1e-12f) feet = Walk(feet, lateral, wasGrounded && move.Y <= 0f, out stepped);
        if (move.Y < 0f) feet = Slide(feet, -Up * -move.Y, Mode.Fall, out _);
        if (!grounded && move.Y <= 0f) feet = Snap(feet, wasGrounded || stepped ? step + 2f * skin : 2f * skin);
        return new Outcome(feet, grounded, groundNormal, grounded ? groundPoint : feet, flags);
    }

    private Vector3 Rise(Vector3 feet, float distance)
    {
        if (!sweeper.Sweep(ref feet, Up, distance + skin, out var hit)) return feet + Up * distance;
        flags |= CollisionFlags.Ceiling;
        return feet + Up * MathF.Min(distance, MathF.Max(hit.Distance - skin, 0f));
    }

    private Vector3 Walk(Vector3 feet, Vector3 lateral, bool onGround, out bool stepped)
    {
        stepped = false;
        var plain = Slide(feet, lateral, Mode.Lateral, out bool blocked);
        if (!blocked || !onGround || step <= 0f) return plain;
        var saved = (flags, grounded, groundNormal, groundPoint);
        if (TryStepUp(feet, lateral, out var raised))
        {
            var dir = Vector3.Normalize(lateral);
            if (Vector3.Dot(raised - feet, dir) > Vector3.Dot(plain - feet, dir) + 1e-4f)
            {
                stepped = true;
                return raised;
            }
        }
        (flags, grounded, groundNormal, groundPoint) = saved;
        return plain;
    }

    /// <summary>
    /// Up by the step height (or less under a ceiling), across, then down onto walkable ground no
    /// higher than a step above what the feet stood on. Pressed against the next riser, the capsule
    /// may sit on its edge; then it tries again from shorter across the way.
    /// </summary>
    private bool TryStepUp(Vector3 feet, Vector3 lateral, out Vector3 result)
    {
        result = feet;
        float rise = step;
        var raised = feet;
        if (sweeper.Sweep(ref raised, Up, step + skin, out var ceiling)) rise = MathF.Max(ceiling.Distance - skin, 0f);
        if (rise < 1e-3f) return false;
        raised += Up * rise;
        var across = Slide(raised, lateral, Mode.StepLateral, out _);
        for (int attempt = 0; attempt < 3; attempt++, across = Vector3.Lerp(raised, across, 0.5f))
        {
            var p = across;
            if (!sweeper.Sweep(ref p, -Up, rise + 2f * skin, out var land) || !IsGround(land, p)) continue;
            if (land.Point.Y - supportY > step + skin) continue; // that would rest on the edge of something too high
            result = p - Up * MathF.Max(land.Distance - skin, 0f);
            Touch(land, true);
            return true;
        }
        return false;
    }

    private Vector3 Snap(Vector3 feet, float reach)
    {
        var p = feet;
        if (!sweeper.Sweep(ref p, -Up, reach, out var hit) || !IsGround(hit, p)) return p;
        Touch(hit, true);
        return p - Up * MathF.Max(hit.Distance - skin, 0f);
    }

    /// <summary>Collide-and-slide: move until blocked, keep the skin, slide the rest along the surface (or a crease).</summary>
    private Vector3 Slide(Vector3 feet, Vector3 move, Mode mode, out bool blocked)
    {
        blocked = false;
        var remaining = move;
        var previous = Vector3.Zero;
        for (int i = 0; i < MaxSlides && remaining.LengthSquared() > 1e-12f; i++)
        {
            float length = remaining.Length();
            var dir = remaining / length;
            if (!sweeper.Sweep(ref feet, dir, length + skin, out var hit)) { feet += remaining; break; }
            var n = hit.Normal;
            float approach = -Vector3.Dot(dir, n);
            float travel = Math.Clamp(hit.Distance - skin / MathF.Max(approach, 0.05f), 0f, length);
            feet += dir * travel;
            var rest = dir * (length - travel);
            bool ground = mode == Mode.StepLateral ? false : mode == Mode.Fall ? IsGround(hit, feet) : IsClimbable(hit, feet);
            Touch(hit, ground);
            if (mode == Mode.Fall && ground) break;
            if (!ground && mode != Mode.Fall) { n = Flatten(n); blocked = true; }
            var slid = rest - n * Vector3.Dot(rest, n);
            if (i > 0 && Vector3.Dot(slid, previous) < -1e-6f) slid = AlongCrease(rest, previous, n);
            remaining = slid;
            previous = n;
        }
        return feet;
    }

    private static Vector3 AlongCrease(Vector3 rest, Vector3 a, Vector3 b)
    {
        var crease = Vector3.Cross(a, b);
        if (crease.LengthSquared() < 1e-8f) return Vector3.Zero;
        crease = Vector3.Normalize(crease);
        return crease * Vector3.Dot(rest, crease);
    }

    private void Touch(in RaycastHit hit, bool ground)
    {
        if (ground) { flags |= CollisionFlags.Ground; grounded = true; groundNormal = hit.Normal; groundPoint = hit.Point; }
        else if (hit.Normal.Y < -0.5f) flags |= CollisionFlags.Ceiling;
        else flags |= CollisionFlags.Walls;
    }

    /// <summary>Ground to stand on: a walkable face, or the edge of one under the round bottom.</summary>
    private bool IsGround(in RaycastHit hit, Vector3 feet) =>
        hit.Normal.Y >= walkable || (hit.Normal.Y > 0.05f && sweeper.FaceUnderEdgeIsWalkable(hit, walkable));

    /// <summary>
    /// What a lateral move may ride up: a walkable slope or a low bump. A steeper contact (the round
    /// bottom against a ledge) blocks, and the step-up decides whether the ledge can be climbed.
    /// </summary>
    private bool IsClimbable(in RaycastHit hit, Vector3 feet) => hit.Normal.Y >= walkable && hit.Point.Y - feet.Y <= step + skin;

    private static Vector3 Flatten(Vector3 n)
    {
        var flat = new Vector3(n.X, 0f, n.Z);
        float len = flat.Length();
        return len > 1e-4f ? flat / len : n;
    }
}
