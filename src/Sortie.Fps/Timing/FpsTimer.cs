using Sortie.Engine;

namespace Sortie.Fps.Timing;

/// <summary>
/// The framework timer: calls an operation after seconds of scaled game time. A paused game (time
/// scale 0) holds every call; the calls belong to the active scene and end with it.
/// </summary>
public static class FpsTimer
{
    private static readonly RuntimeInstance<FpsTimerRunner> runner = new();

    /// <summary>Calls <paramref name="operation"/> after <paramref name="seconds"/> of game time.</summary>
    public static TimerHandle In(float seconds, Action operation) => Runner().Add(seconds, operation, null);

    /// <summary>Calls the named method of <paramref name="owner"/> after the delay, unless the owner is gone by then.</summary>
    public static TimerHandle In(float seconds, Behaviour owner, string method)
    {
        var target = MethodByName.Find(owner, method);
        if (target == null) Log.Line($"FpsTimer: {owner.GetType().Name} has no method {method} without arguments");
        return Runner().Add(seconds, () => target?.Invoke(owner, null), owner);
    }

    /// <summary>Removes <paramref name="obj"/> after the delay (the framework's delayed removal).</summary>
    public static TimerHandle RemoveAfter(SceneObject obj, float seconds) =>
        Runner().Add(seconds, () => FpsDestroy.Destroy(obj), null);

    /// <summary>Calls waiting in the active scene's timer.</summary>
    public static int Pending => runner.Value?.Count ?? 0;

    private static FpsTimerRunner Runner() => runner.Value ??= new SceneObject("FpsTimer").AddComponent<FpsTimerRunner>();
}

/// <summary>A call waiting on the framework timer; <see cref="Cancel"/> stops it from running.</summary>
public sealed class TimerHandle
{
    internal TimerHandle(Action operation, Behaviour? owner)
    {
        Operation = operation;
        Owner = owner;
    }

    internal Action Operation { get; }
    internal Behaviour? Owner { get; }
    public bool IsCancelled { get; private set; }
    public bool HasRun { get; internal set; }
    public bool IsPending => !IsCancelled && !HasRun;

    public void Cancel() => IsCancelled = true;
}
