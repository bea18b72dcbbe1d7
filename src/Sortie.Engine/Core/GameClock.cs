namespace Sortie.Engine;

/// <summary>The game's clocks. Gameplay reads these, never the wall clock.</summary>
public sealed class GameClock
{
    private float frameDelta;
    private bool inPhysicsStep;

    /// <summary>Scaled seconds since the runtime started.</summary>
    public float Time { get; private set; }

    /// <summary>Scaled seconds of this frame; inside a physics step, the fixed step.</summary>
    public float DeltaTime => inPhysicsStep ? FixedDeltaTime : frameDelta;

    public float UnscaledTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>0 stops scaled time: no physics step, routine wait or delayed call advances.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f ? 0f : value;
    }
    private float timeScale = 1f;

    /// <summary>Game seconds per physics step.</summary>
    public float FixedDeltaTime
    {
        get => fixedDelta;
        set => fixedDelta = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "the fixed step must be positive");
    }
    private float fixedDelta = 0.02f;

    /// <summary>A frame longer than this is cut to it, so a stall never runs away with physics.</summary>
    public float MaximumDeltaTime { get; set; } = 0.25f;

    public int FrameCount { get; private set; }

    /// <summary>Scaled time owed to physics that no step has consumed yet.</summary>
    internal float PhysicsDebt { get; set; }

    internal void BeginFrame(float unscaledDelta)
    {
        if (unscaledDelta < 0f || float.IsNaN(unscaledDelta)) unscaledDelta = 0f;
        unscaledDelta = MathF.Min(unscaledDelta, MaximumDeltaTime);
        UnscaledDeltaTime = unscaledDelta;
        UnscaledTime += unscaledDelta;
        frameDelta = unscaledDelta * timeScale;
        Time += frameDelta;
        PhysicsDebt += frameDelta;
        FrameCount++;
    }

    /// <summary>Everything that decides how the clock goes on from here.</summary>
    public ClockState Capture() => new(Time, UnscaledTime, FrameCount, PhysicsDebt, timeScale);

    /// <summary>Puts the clock back where <see cref="Capture"/> found it (a replay starts where its recording did).</summary>
    public void Restore(in ClockState state)
    {
        Time = state.Time;
        UnscaledTime = state.UnscaledTime;
        FrameCount = state.FrameCount;
        PhysicsDebt = state.PhysicsDebt;
        TimeScale = state.TimeScale;
    }

    internal void EnterPhysicsStep() => inPhysicsStep = true;
    internal void ExitPhysicsStep() => inPhysicsStep = false;
}

/// <summary>The clock's readings between two frames.</summary>
public readonly record struct ClockState(float Time, float UnscaledTime, int FrameCount, float PhysicsDebt, float TimeScale);
