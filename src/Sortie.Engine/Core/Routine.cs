using System.Collections;

namespace Sortie.Engine;

/// <summary>
/// A timed routine: an iterator owned by a behaviour that yields waits. It ends when it finishes,
/// is stopped, or its owner's object is deactivated or destroyed. Yielding another iterator runs
/// it as a nested step; yielding a <see cref="Routine"/> waits for it to finish.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    private object? waiting;
    private int lastStepFrame = -1;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Behaviour Owner { get; }
    public bool IsFinished { get; private set; }

    public void Stop() => IsFinished = true;

    /// <summary>Runs steps until the routine waits or ends.</summary>
    internal void Step(GameRuntime runtime)
    {
        lastStepFrame = runtime.Clock.FrameCount;
        waiting = null;
        while (!IsFinished && stack.Count > 0)
        {
            var top = stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                runtime.Lifecycle.Report(Owner, "routine", e);
                IsFinished = true;
                return;
            }
            if (IsFinished) return;
            if (!more) { stack.Pop(); continue; }
            switch (top.Current)
            {
                case IEnumerator nested: stack.Push(nested); continue;
                case Wait w: w.Begin(runtime.Clock); waiting = w; return;
                case Routine r: waiting = r; return;
                default: waiting = Wait.NextFrame; return;
            }
        }
        IsFinished = true;
    }

    /// <summary>True when the wait is over and this frame has not stepped the routine yet.</summary>
    internal bool Ready(GameClock clock)
    {
        if (lastStepFrame == clock.FrameCount) return false;
        switch (waiting)
        {
            case Routine r: return r.IsFinished;
            case Wait w:
                if (clock.TimeScale == 0f && !w.Unscaled) return false;
                return w.Done(clock);
            default: return clock.TimeScale != 0f;
        }
    }
}

/// <summary>Every running routine of a runtime, resumed once per frame in start order.</summary>
internal sealed class RoutineRunner
{
    private readonly GameRuntime runtime;
    private readonly List<Routine> running = new();
    private readonly List<Routine> started = new();

    public RoutineRunner(GameRuntime runtime) { this.runtime = runtime; }

    public int Count => running.Count + started.Count;

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.Object.ActiveInHierarchy)
        {
            runtime.Log.Write($"routine not started: {owner.Name} is inactive");
            r.Stop();
            return r;
        }
        started.Add(r);
        r.Step(runtime);
        return r;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var r in running) if (r.Owner == owner) r.Stop();
        foreach (var r in started) if (r.Owner == owner) r.Stop();
    }

    public void Resume()
    {
        Merge();
        var clock = runtime.Clock;
        int count = running.Count;
        bool anyFinished = false;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (!r.IsFinished && (r.Owner.IsDestroyed || !r.Owner.Object.ActiveInHierarchy)) r.Stop();
            if (r.IsFinished) { anyFinished = true; continue; }
            if (r.Ready(clock)) r.Step(runtime);
            if (r.IsFinished) anyFinished = true;
        }
        if (anyFinished) running.RemoveAll(r => r.IsFinished);
        Merge();
    }

    private void Merge()
    {
        if (started.Count == 0) return;
        foreach (var r in started) if (!r.IsFinished) running.Add(r);
        started.Clear();
    }
}
