using Sortie.Engine;

namespace Sortie.Fps.Timing;

/// <summary>
/// The scene object that owns the framework timer's calls: each runs as one of the engine's delayed
/// calls of this object, so the calls wait while time is stopped and end with the scene.
/// </summary>
internal sealed class FpsTimerRunner : Behaviour
{
    private readonly List<TimerHandle> calls = new();

    public int Count
    {
        get
        {
            calls.RemoveAll(c => !c.IsPending);
            return calls.Count;
        }
    }

    public TimerHandle Add(float seconds, Action operation, Behaviour? owner)
    {
        var handle = new TimerHandle(operation, owner);
        calls.Add(handle);
        CallLater(() => Run(handle), seconds);
        return handle;
    }

    private void Run(TimerHandle call)
    {
        calls.Remove(call);
        if (call.IsCancelled) return;
        call.HasRun = true;
        if (call.Owner != null && call.Owner.IsDestroyed) return;
        try { call.Operation(); }
        catch (System.Reflection.TargetInvocationException e) when (e.InnerException != null) { Report(e.InnerException); }
        catch (Exception e) { Report(e); }
    }

    private void Report(Exception e) =>
        Log.Line($"FpsTimer: a timed call failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
}
