using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Sortie.Engine.Physics;

/// <summary>
/// Trigger volumes: after the bodies step, every trigger finds what overlaps it (tree box query, then
/// an exact convex test) and the difference from the last step becomes enter, stay and exit messages
/// for the behaviours of both objects. Two static colliders never report each other; a pair of
/// triggers reports once. Events are found first and delivered after, so handlers may change anything.
/// </summary>
internal sealed class TriggerTracker
{
    private enum Kind { Enter, Stay, Exit }
    private readonly record struct TriggerEvent(Kind Kind, Collider Trigger, Collider Other);

    private readonly PhysicsWorld physics;
    private readonly List<IDynamicTreeProxy> candidates = new();
    private readonly List<Collider> overlapping = new();
    private readonly List<TriggerEvent> events = new();
    private readonly TriggerMessenger messenger;

    public TriggerTracker(PhysicsWorld physics)
    {
        this.physics = physics;
        messenger = new TriggerMessenger(physics.Runtime);
    }

    public void Step(List<Collider> triggers)
    {
        events.Clear();
        for (int i = 0; i < triggers.Count; i++)
            if (triggers[i].Shape != null) Collect(triggers[i]);
        foreach (var e in events) Deliver(e);
        events.Clear();
    }

    private void Collect(Collider trigger)
    {
        overlapping.Clear();
        candidates.Clear();
        var box = trigger.Shape!.WorldBoundingBox;
        physics.World.DynamicTree.Query(candidates, box);
        foreach (var p in candidates)
            if (ColliderShapes.Of(p) is { } other && Counts(trigger, other) && Overlaps(trigger.Shape, (RigidBodyShape)p))
                overlapping.Add(other);
        var inside = trigger.Inside ??= new List<Collider>();
        foreach (var o in overlapping) events.Add(new(inside.Contains(o) ? Kind.Stay : Kind.Enter, trigger, o));
        foreach (var o in inside) if (!overlapping.Contains(o)) events.Add(new(Kind.Exit, trigger, o));
    }

    private static bool Counts(Collider trigger, Collider other)
    {
        if (other == trigger || !other.Registered || other.Shape?.RigidBody is not { } ob) return false;
        if (other.IsTrigger && other.Id < trigger.Id) return false; // the older trigger reports the pair
        var tb = trigger.Shape!.RigidBody!;
        return tb != ob && !(PhysicsRegistry.IsStatic(tb) && PhysicsRegistry.IsStatic(ob));
    }

    private static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        var ra = a.RigidBody!;
        var rb = b.RigidBody!;
        return NarrowPhase.Overlap(a, b, ra.Orientation, rb.Orientation, ra.Position, rb.Position);
    }

    private void Deliver(TriggerEvent e)
    {
        var (t, o) = (e.Trigger, e.Other);
        var inside = t.Inside!;
        switch (e.Kind)
        {
            case Kind.Enter when t.Registered && o.Registered && !inside.Contains(o):
                inside.Add(o);
                (o.Touching ??= new List<Collider>()).Add(t);
                messenger.Send(t, o, TriggerMessenger.Message.Entered);
                break;
            case Kind.Stay when t.Registered && o.Registered && inside.Contains(o):
                messenger.Send(t, o, TriggerMessenger.Message.Stayed);
                break;
            case Kind.Exit when inside.Remove(o):
                o.Touching?.Remove(t);
                messenger.Send(t, o, TriggerMessenger.Message.Exited);
                break;
        }
    }

    /// <summary>A collider leaving the world exits every trigger it is in, and, as a trigger, lets go of what it holds.</summary>
    public void Release(Collider c)
    {
        if (c.Touching is { Count: > 0 } touching)
        {
            var triggers = touching.ToArray();
            touching.Clear();
            foreach (var t in triggers)
                if (t.Inside?.Remove(c) == true) messenger.Send(t, c, TriggerMessenger.Message.Exited);
        }
        ReleaseInside(c);
    }

    /// <summary>Exits for everything inside a trigger (it left the world or stopped being a trigger).</summary>
    public void ReleaseInside(Collider trigger)
    {
        if (trigger.Inside is not { Count: > 0 } inside) return;
        var others = inside.ToArray();
        inside.Clear();
        foreach (var o in others)
        {
            o.Touching?.Remove(trigger);
            messenger.Send(trigger, o, TriggerMessenger.Message.Exited);
        }
    }
}
