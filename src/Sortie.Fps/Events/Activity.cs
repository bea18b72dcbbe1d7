using Sortie.Engine;

namespace Sortie.Fps.Events;

/// <summary>
/// Something the player does over time (attack, zoom, reload …). Starting and stopping go through
/// conditions that any component may add; a minimum duration holds a try-to-stop back, and an
/// automatic duration stops it by itself. Listeners hear when it starts and stops.
/// </summary>
public class Activity
{
    private readonly List<Func<bool>> startConditions = new();
    private readonly List<Func<bool>> stopConditions = new();
    private readonly Func<float> clock;
    private float startedAt;

    public Activity(string name, Func<float> clock)
    {
        Name = name;
        this.clock = clock;
    }

    public string Name { get; }
    public bool Active { get; private set; }

    /// <summary>Seconds of game time a try-to-stop waits after the start.</summary>
    public float MinDuration { get; set; }

    /// <summary>Seconds after which the activity stops by itself; 0: never.</summary>
    public float AutoDuration { get; set; }

    public float ActiveTime => Active ? clock() - startedAt : 0f;

    public event Action? Started;
    public event Action? Stopped;

    /// <summary>Adds a condition that must hold for a start; all of them must agree.</summary>
    public void StartCondition(Func<bool> condition) => startConditions.Add(condition);
    public void StopCondition(Func<bool> condition) => stopConditions.Add(condition);

    /// <summary>Starts when not active and every start condition agrees.</summary>
    public bool TryStart()
    {
        if (Active) return false;
        foreach (var c in startConditions) if (!c()) return false;
        Begin();
        return true;
    }

    /// <summary>Stops when active, the minimum duration has passed and every stop condition agrees.</summary>
    public bool TryStop()
    {
        if (!Active) return false;
        if (MinDuration > 0f && ActiveTime < MinDuration) return false;
        foreach (var c in stopConditions) if (!c()) return false;
        Stop();
        return true;
    }

    /// <summary>Starts at once, whatever the conditions.</summary>
    public void Start()
    {
        if (!Active) Begin();
    }

    /// <summary>Stops at once, whatever the conditions.</summary>
    public void Stop()
    {
        if (!Active) return;
        Active = false;
        Stopped?.Invoke();
    }

    /// <summary>Stops an activity whose automatic duration is over; the hub calls this every frame.</summary>
    internal void Update()
    {
        if (Active && AutoDuration > 0f && ActiveTime >= AutoDuration) Stop();
    }

    protected virtual void Begin()
    {
        Active = true;
        startedAt = clock();
        Started?.Invoke();
    }
}

/// <summary>An activity started with an argument (SetWeapon takes the weapon's index).</summary>
public sealed class Activity<T> : Activity
{
    private readonly List<Func<T, bool>> argumentConditions = new();

    public Activity(string name, Func<float> clock) : base(name, clock) { }

    /// <summary>The argument of the current (or last) start.</summary>
    public T? Argument { get; private set; }

    public void StartCondition(Func<T, bool> condition) => argumentConditions.Add(condition);

    public bool TryStart(T argument)
    {
        if (Active) return false;
        foreach (var c in argumentConditions) if (!c(argument)) return false;
        var previous = Argument;
        Argument = argument;
        if (TryStart()) return true;
        Argument = previous;
        return false;
    }

    public void Start(T argument)
    {
        Argument = argument;
        Start();
    }
}
