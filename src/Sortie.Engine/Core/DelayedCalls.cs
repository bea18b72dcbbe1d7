/*
 * Holds calls in two lists: Add puts new ones in added, and RunDue merges them into entries and
 * walks those against scaled game time. The split lets an invoked method add or cancel calls
 * without resizing the list being walked. During the walk a cancelled or finished entry is only
 * flagged; it is removed afterwards.
 */
namespace Sortie.Engine;

/// <summary>Calls of a behaviour's method by name after a delay of game time, optionally repeating.</summary>
internal sealed class DelayedCalls
{
    private sealed class Entry
    {
        public required Behaviour Owner;
        public required string Method;
        public float Due;
        public float Interval;
        public bool Cancelled;
    }

    private readonly GameRuntime runtime;
    private readonly List<Entry> entries = new();
    private readonly List<Entry> added = new();

    public DelayedCalls(GameRuntime runtime) { this.runtime = runtime; }

    public void Add(Behaviour owner, string method, float delay, float interval)
    {
        if (Messages.Find(owner.GetType(), method).Length == 0)
        {
            runtime.Log.Write($"{owner.Name} ({owner.GetType().Name}) has no method {method} to call later");
            return;
        }
        // A negative delay counts as zero. A call added by a method that RunDue is running waits
        // for the next RunDue.
        added.Add(new Entry { Owner = owner, Method = method, Due = runtime.Clock.Time + MathF.Max(0f, delay), Interval = interval });
    }

    public void Cancel(Behaviour owner, string? method)
    {
        foreach (var e in entries) if (e.Owner == owner && (method == null || e.Method == method)) e.Cancelled = true;
        added.RemoveAll(e => e.Owner == owner && (method == null || e.Method == method));
    }

    public bool IsPending(Behaviour owner, string method) =>
        entries.Exists(e => !e.Cancelled && e.Owner == owner && e.Method == method) ||
        added.Exists(e => e.Owner == owner && e.Method == method);

    /// <summary>Runs every call that is due, earliest first.</summary>
    public void RunDue()
    {
        Merge();
        if (entries.Count == 0) return;
        float now = runtime.Clock.Time;
        foreach (var e in entries)
        {
            if (e.Cancelled || e.Owner.IsDestroyed) { e.Cancelled = true; continue; }
            if (now < e.Due) continue;
            // Settled before the invoke, so a one-shot call no longer counts as pending inside its
            // own method. A late repeat runs once per pass: due at 1.0 with interval 0.5 and now
            // 2.2, it runs and moves to 1.5, so it is due again next frame.
            if (e.Interval > 0f) e.Due += e.Interval; else e.Cancelled = true;
            Messages.Invoke(e.Owner, e.Method, null, out _);
        }
        entries.RemoveAll(e => e.Cancelled);
        Merge();
    }

    private void Merge()
    {
        if (added.Count == 0) return;
        entries.AddRange(added);
        added.Clear();
        entries.Sort((a, b) => a.Due.CompareTo(b.Due));
    }
}
