using System.Collections;

namespace Sortie.Engine;

/// <summary>
/// A component with an enabled flag and the frame's lifecycle. The runtime calls, in this order:
/// <see cref="Created"/> once when first live, <see cref="Activated"/> each time it becomes enabled
/// in an active object, <see cref="Started"/> once before its first frame, then <see cref="Tick"/>,
/// <see cref="PhysicsTick"/> and <see cref="LateTick"/>, <see cref="Deactivated"/> when it stops being
/// enabled and active, and <see cref="Destroyed"/> at its end.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    internal bool WasCreated;
    internal bool WasStarted;
    internal bool IsRunning; // enabled, active in hierarchy, created: Activated has run, Deactivated has not
    internal BehaviourHooks Hooks;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!IsDestroyed && ObjectOrNull != null) Runtime.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an active object, so that its per-frame calls run.</summary>
    public bool IsActiveAndEnabled => IsRunning;

    protected internal virtual void Created() { }
    protected internal virtual void Activated() { }
    protected internal virtual void Started() { }
    protected internal virtual void Tick() { }
    protected internal virtual void PhysicsTick() { }
    protected internal virtual void LateTick() { }
    protected internal virtual void Deactivated() { }
    protected internal virtual void Destroyed() { }
    /// <summary>Message sent to both objects when a collider enters a trigger volume.</summary>
    protected internal virtual void TriggerEntered(Physics.Collider other) { }
    /// <summary>Message sent to both objects every physics step while a collider stays inside a trigger volume.</summary>
    protected internal virtual void TriggerStayed(Physics.Collider other) { }
    /// <summary>Message sent to both objects when a collider leaves a trigger volume (or is disabled or destroyed inside it).</summary>
    protected internal virtual void TriggerExited(Physics.Collider other) { }

    protected GameClock Clock => Runtime.Clock;
    protected float DeltaTime => Runtime.Clock.DeltaTime;

    /// <summary>Starts a timed routine owned by this behaviour; its first step runs at once.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();
    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    /// <summary>Calls the named method of this behaviour after <paramref name="delay"/> seconds of game time.</summary>
    public void CallLater(string method, float delay) => Runtime.DelayedCalls.Add(this, method, delay, 0f);

    /// <summary>Calls the named method after <paramref name="delay"/> seconds, then every <paramref name="interval"/> seconds.</summary>
    public void CallRepeating(string method, float delay, float interval) => Runtime.DelayedCalls.Add(this, method, delay, interval);

    /// <summary>Runs <paramref name="operation"/> after <paramref name="delay"/> seconds of game time, unless this behaviour is destroyed first.</summary>
    public void CallLater(Action operation, float delay) => Runtime.DelayedCalls.Add(this, operation, delay);

    public void CancelCall(string method) => Runtime.DelayedCalls.Cancel(this, method);
    public void CancelAllCalls() => Runtime.DelayedCalls.Cancel(this, null);
    public bool IsCallPending(string method) => Runtime.DelayedCalls.IsPending(this, method);

    internal override void ResetEngineState()
    {
        WasCreated = false;
        WasStarted = false;
        IsRunning = false;
    }
}
