/*
 * Keeps the waiting calls and runs those whose time has come. Both frame passes go through RunDue,
 * which moves due handles into a second list before invoking them, so an operation may add or
 * cancel calls meanwhile.
 */
using Sortie.Engine;

namespace Sortie.Fps.Timing;

/// <summary>The scene object that runs the framework timer's calls each frame, earliest first.</summary>
internal sealed class FpsTimerRunner : Behaviour
{
    private readonly List<TimerHandle> calls = new();
    private readonly List<TimerHandle> due = new();

    /// <summary>
    /// Cancelled handles stay listed until the next RunDue, hence the filter.
    /// </summary>
    public int Count => calls.Count(c => c.IsPending);

    public TimerHandle Add(float seconds, Action operation, Behaviour? owner)
    {
        // A negative delay counts as 0 and runs in the next pass, not inside Add.
        var handle = new TimerHandle(Runtime.Clock.Time + MathF.Max(0f, seconds), operation, owner);
        calls.Add(handle);
        return handle;
    }

    protected override void Tick() => RunDue();

    // The first frame of a timer made during a frame's Tick pass runs from here.
    protected override void LateTick() => RunDue();

    private void RunDue()
    {
        float now = Clock.Time;
        due.Clear();
        foreach (var c in calls) if (c.IsPending && c.Due <= now) due.Add(c);
        // Equal due times have no guaranteed order, as List.Sort is unstable.
        due.Sort((a, b) => a.Due.CompareTo(b.Due));
        calls.RemoveAll(c => !c.IsPending || c.Due <= now);
        foreach (var c in due) Run(c);
    }

    private void Run(TimerHandle call)
    {
        // An earlier call in this pass may have cancelled this one.
        if (call.IsCancelled) return;
        call.HasRun = true;
        if (call.Owner != null && call.Owner.IsDestroyed) return;
        try { call.Operation(); }
        catch (System.Reflection.TargetInvocationException e) when (e.InnerException != null) { Report(e.InnerException); }
        catch (Exception e) { Report(e); }
    }

    private void Report(Exception e) =>
        Runtime.Log.Write($"FpsTimer: a timed call failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
}
