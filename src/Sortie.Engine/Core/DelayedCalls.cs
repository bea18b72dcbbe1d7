namespace Sortie.Engine;

/// <summary>
/// The one runner of calls after a delay of game time: a behaviour's method by name (optionally
/// repeating) or an operation owned by a behaviour. A call of a destroyed owner does not run.
/// </summary>
internal sealed class DelayedCalls
{
    private sealed class Entry
    {
        public required Behaviour Owner;
        public required string Method;
        public Action? Operation;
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

    /// <summary>Runs <paramref name="operation"/> after <paramref name="delay"/>, unless its owner is gone by then.</summary>
    public void Add(Behaviour owner, Action operation, float delay) =>
        added.Add(new Entry { Owner = owner, Method = "", Operation = operation, Due = runtime.Clock.Time + MathF.Max(0f, delay) });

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
            if (e.Interval > 0f) e.Due += e.Interval; else e.Cancelled = true;
            if (e.Operation != null) Run(e);
            else Messages.Invoke(e.Owner, e.Method, null, out _);
        }
        entries.RemoveAll(e => e.Cancelled);
        Merge();
    }

    private static void Run(Entry e)
    {
        try { e.Operation!(); }
        catch (Exception ex) { e.Owner.Runtime.Lifecycle.Report(e.Owner, "a delayed call", ex); }
    }

    private void Merge()
    {
        if (added.Count == 0) return;
        entries.AddRange(added);
        added.Clear();
        entries.Sort((a, b) => a.Due.CompareTo(b.Due));
    }
}
