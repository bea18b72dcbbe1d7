/*
 * Drives behaviours from creation to destruction. Component and object changes enter through the
 * activation methods, which run Created and Activated at once and put the new behaviour in the
 * pending and not-started lists. The runtime then calls the passes in frame order: merge, starts,
 * ticks, late ticks, and at the frame's end the queued destroys followed by another merge. The
 * flags on each behaviour (WasCreated, IsRunning, WasStarted, IsDestroyed) decide which calls it
 * gets. Destroyed behaviours stay in the walked lists, skipped by their flags, until ApplyDestroys
 * compacts them.
 */
namespace Sortie.Engine;

/// <summary>
/// Runs each behaviour's lifecycle calls and keeps the lists the frame walks. Behaviours made during
/// a pass wait in a pending list that is merged at fixed points, so no list changes while it is walked.
/// </summary>
internal sealed class Lifecycle
{
    private readonly GameRuntime runtime;
    private readonly List<Behaviour> tickers = new();
    private readonly List<Behaviour> lateTickers = new();
    private readonly List<Behaviour> physicsTickers = new();
    private readonly List<Behaviour> pending = new();
    /// <summary>
    /// Two lists that RunStarts swaps: one is walked while behaviours created by Started calls
    /// collect in the other.
    /// </summary>
    private List<Behaviour> notStarted = new();
    private List<Behaviour> notStartedNext = new();
    private readonly List<object> destroyQueue = new();
    private readonly List<(SceneObject obj, float at)> timedDestroys = new();
    private bool anyRemoved;

    public Lifecycle(GameRuntime runtime) { this.runtime = runtime; }

    public int BehaviourCount => tickers.Count + pending.Count;

    // --- activation -------------------------------------------------------------------------

    public void ComponentAdded(Component c)
    {
        // On an inactive object nothing runs yet; ObjectActivated makes up for it later.
        if (c is Behaviour b && c.Object.ActiveInHierarchy)
        {
            Create(b);
            // Created is game code that may disable the behaviour or deactivate its object, so the
            // conditions are read again after it.
            if (b.Enabled && !b.IsDestroyed && c.Object.ActiveInHierarchy) Activate(b);
        }
    }

    public void ObjectActivated(SceneObject obj)
    {
        var list = obj.ComponentList;
        // Count is read on each turn because the calls made here may add components to this very
        // list, which a foreach would not survive.
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || b.IsDestroyed) continue;
            if (!b.WasCreated) Create(b);
            if (b.Enabled && !b.IsRunning && !b.IsDestroyed && obj.ActiveInHierarchy) Activate(b);
        }
    }

    public void ObjectDeactivated(SceneObject obj)
    {
        var list = obj.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b) continue;
            // Routines stop even on a disabled behaviour, whereas clearing Enabled alone leaves
            // them running. Delayed calls survive deactivation and are cancelled in EndComponent.
            runtime.Routines.StopAll(b);
            if (b.IsRunning) Deactivate(b);
        }
    }

    public void EnabledChanged(Behaviour b)
    {
        // On an inactive object just the flag changes; ObjectActivated reads it when the object
        // becomes active.
        if (!b.Object.ActiveInHierarchy) return;
        if (!b.WasCreated) Create(b);
        if (b.Enabled && !b.IsRunning) Activate(b);
        else if (!b.Enabled && b.IsRunning) Deactivate(b);
    }

    private void Create(Behaviour b)
    {
        // Set before the call, so that a change of Enabled inside Created does not create the
        // behaviour a second time.
        b.WasCreated = true;
        b.Hooks = BehaviourHookCache.For(b.GetType());
        // Listed before Created runs, so behaviours it makes come after their maker in the tick
        // order.
        pending.Add(b);
        notStartedNext.Add(b);
        try { b.Created(); } catch (Exception e) { Report(b, "Created", e); }
    }

    private void Activate(Behaviour b)
    {
        b.IsRunning = true;
        try { b.Activated(); } catch (Exception e) { Report(b, "Activated", e); }
    }

    private void Deactivate(Behaviour b)
    {
        b.IsRunning = false;
        try { b.Deactivated(); } catch (Exception e) { Report(b, "Deactivated", e); }
    }

    // --- the frame's passes -----------------------------------------------------------------

    /// <summary>Moves behaviours made since the last merge into the frame's lists, in creation order.</summary>
    public void MergePending()
    {
        if (pending.Count == 0) return;
        foreach (var b in pending)
        {
            if (b.IsDestroyed) continue;
            // A behaviour joins just the lists its hooks ask for, so a type without the Tick hook
            // costs the tick pass nothing.
            if ((b.Hooks & BehaviourHooks.Tick) != 0) tickers.Add(b);
            if ((b.Hooks & BehaviourHooks.LateTick) != 0) lateTickers.Add(b);
            if ((b.Hooks & BehaviourHooks.PhysicsTick) != 0) physicsTickers.Add(b);
        }
        pending.Clear();
    }

    /// <summary>Calls Started once on every behaviour that is about to run its first frame.</summary>
    public void RunStarts()
    {
        // Repeats so that behaviours made inside Started also start this frame. If A's Started
        // adds B while C is disabled, the first round starts A and carries C over, the second
        // starts B and carries C again, and then the loop ends. B is still pending, so its first
        // Tick comes next frame.
        while (notStartedNext.Count > 0)
        {
            (notStarted, notStartedNext) = (notStartedNext, notStarted);
            foreach (var b in notStarted)
            {
                if (b.IsDestroyed || b.WasStarted) continue;
                if (!b.IsRunning) { notStartedNext.Add(b); continue; }
                // Set first, so a Started that throws is not tried again.
                b.WasStarted = true;
                try { b.Started(); } catch (Exception e) { Report(b, "Started", e); }
            }
            notStarted.Clear();
            // Without this exit, a waiting disabled behaviour would be carried over forever and
            // the loop would not end.
            if (AllWaitingInactive()) break;
        }
    }

    private bool AllWaitingInactive()
    {
        foreach (var b in notStartedNext) if (b.IsRunning && !b.WasStarted && !b.IsDestroyed) return false;
        return true;
    }

    public void RunTicks() => Walk(tickers, Phase.Tick);
    public void RunLateTicks() => Walk(lateTickers, Phase.LateTick);
    public void RunPhysicsTicks() => Walk(physicsTickers, Phase.PhysicsTick);

    private enum Phase { Tick, LateTick, PhysicsTick }

    private void Walk(List<Behaviour> list, Phase phase)
    {
        int count = list.Count;
        var profile = runtime.Profile;
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            // Physics ticks run before starts, so a behaviour made last frame gets its first
            // PhysicsTick a frame later than its first Tick, or later in this frame's terms never
            // before Started.
            if (!b.IsRunning || !b.WasStarted) continue;
            long start = profile?.ByType == null ? 0 : System.Diagnostics.Stopwatch.GetTimestamp();
            try
            {
                switch (phase)
                {
                    case Phase.Tick: b.Tick(); break;
                    case Phase.LateTick: b.LateTick(); break;
                    default: b.PhysicsTick(); break;
                }
            }
            catch (Exception e) { Report(b, phase.ToString(), e); }
            // A start of 0 means that timing by type is off.
            if (start != 0) profile!.AddByType(b.GetType(), start);
        }
    }

    // --- destruction ------------------------------------------------------------------------

    public void QueueDestroy(object target)
    {
        switch (target)
        {
            // DestroyQueued keeps an object from being queued twice; a component may be queued
            // twice, and DestroyNow ignores the second.
            case SceneObject o when !o.IsDestroyed && !o.DestroyQueued: o.DestroyQueued = true; destroyQueue.Add(o); break;
            case Component c when !c.IsDestroyed: destroyQueue.Add(c); break;
        }
    }

    /// <summary>
    /// Due on the scaled clock: asked for at time 10 with delay 2, it is queued in the first frame
    /// whose time reaches 12, and time scale 0 holds it back.
    /// </summary>
    public void QueueDestroy(SceneObject obj, float delay) => timedDestroys.Add((obj, runtime.Clock.Time + delay));

    /// <summary>Queues the objects whose delayed destruction is due.</summary>
    public void RunTimedDestroys()
    {
        if (timedDestroys.Count == 0) return;
        float now = runtime.Clock.Time;
        // Walks backwards so that RemoveAt does not shift entries still to be visited.
        for (int i = timedDestroys.Count - 1; i >= 0; i--)
        {
            var (obj, at) = timedDestroys[i];
            if (obj.IsDestroyed) { timedDestroys.RemoveAt(i); continue; }
            if (now >= at) { QueueDestroy(obj); timedDestroys.RemoveAt(i); }
        }
    }

    /// <summary>Destroys everything queued this frame (and whatever their Destroyed calls queue).</summary>
    public void ApplyDestroys()
    {
        // Count is read on each turn, so whatever a Destroyed call queues is destroyed in this
        // same pass.
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case SceneObject o: DestroyNow(o); break;
                case Component c: DestroyNow(c); break;
            }
        }
        destroyQueue.Clear();
        if (anyRemoved) Compact();
    }

    /// <summary>Destroys an object and its descendants at once: deactivation, Destroyed calls, then removal.</summary>
    public void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        // The whole tree is deactivated first, so parents and children get Deactivated before the
        // first Destroyed among them.
        if (obj.ActiveInHierarchy) DeactivateTree(obj);
        EndTree(obj);
        obj.DetachForDestroy();
        anyRemoved = true;
    }

    private void DeactivateTree(SceneObject obj)
    {
        ObjectDeactivated(obj);
        foreach (var child in obj.ChildList) if (child.ActiveInHierarchy) DeactivateTree(child);
    }

    private void EndTree(SceneObject obj)
    {
        // An object's own components end before those of its children.
        foreach (var c in obj.ComponentList) EndComponent(c);
        obj.IsDestroyed = true;
        obj.RefreshActive();
        foreach (var child in obj.ChildList) EndTree(child);
    }

    public void DestroyNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour { IsRunning: true } b) Deactivate(b);
        EndComponent(c);
        c.Object.ComponentList.Remove(c);
        anyRemoved = true;
    }

    private void EndComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            // Routines and delayed calls are dropped before the last calls run; the null method
            // name cancels every call this behaviour owns.
            runtime.Routines.StopAll(b);
            runtime.DelayedCalls.Cancel(b, null);
            if (b.IsRunning) Deactivate(b);
            // Destroyed pairs with Created: a behaviour whose object was never active gets
            // neither.
            if (b.WasCreated)
            {
                try { b.Destroyed(); } catch (Exception e) { Report(b, "Destroyed", e); }
            }
        }
        // Set last, so the component does not yet count as destroyed while its own Destroyed runs.
        c.IsDestroyed = true;
    }

    /// <summary>
    /// The pending list needs no pass here, because MergePending skips destroyed entries.
    /// </summary>
    private void Compact()
    {
        tickers.RemoveAll(b => b.IsDestroyed);
        lateTickers.RemoveAll(b => b.IsDestroyed);
        physicsTickers.RemoveAll(b => b.IsDestroyed);
        notStartedNext.RemoveAll(b => b.IsDestroyed);
        anyRemoved = false;
    }

    /// <summary>
    /// Logs and returns, so one failing behaviour does not stop the pass for the others.
    /// </summary>
    public void Report(Component c, string phase, Exception e) =>
        runtime.Log.Write($"exception in {c.ObjectOrNull?.Name ?? "?"} ({c.GetType().Name}).{phase}: {e}");
}
