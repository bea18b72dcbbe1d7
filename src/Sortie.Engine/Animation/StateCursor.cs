namespace Sortie.Engine.Animation;

/// <summary>Where one state of a layer is: its seconds since it was entered, and this frame's step.</summary>
internal struct StateCursor
{
    public AnimatorState? State;

    /// <summary>Seconds played, unwrapped: a looping clip's second pass starts at its length.</summary>
    public float Time;

    /// <summary>The time before this frame's step.</summary>
    public float PreviousTime;

    /// <summary>The state was just entered, so the next step includes its starting instant.</summary>
    public bool Entered;

    /// <summary>This frame's step began at the state's entry, so what sits exactly at its start counts.</summary>
    public bool StepIncludesStart;

    public static StateCursor Enter(AnimatorState? state, float time) =>
        new() { State = state, Time = time, PreviousTime = time, Entered = true };

    public readonly bool IsSet => State != null;
    public readonly float NormalizedTime => State == null ? 0f : Time / State.Duration;

    public void Step(float seconds)
    {
        StepIncludesStart = Entered;
        Entered = false;
        PreviousTime = Time;
        Time += seconds;
    }

    /// <summary>The clip's own time to sample: wrapped for a looping clip, held at its ends otherwise.</summary>
    public readonly float ClipTime(AnimationClip clip) =>
        clip.Loop ? MathUtil.Repeat(Time, clip.Length) : MathUtil.Clamp(Time, 0f, clip.Length);

    /// <summary>Whether the normalised time reached <paramref name="exitTime"/> in this frame's step (on a loop, on any pass).</summary>
    public readonly bool ReachedExitTime(float exitTime)
    {
        if (State == null) return false;
        float now = NormalizedTime;
        if (!State.Loops || exitTime >= 1f) return now >= exitTime;
        float before = PreviousTime / State.Duration;
        float pass = MathF.Floor(now - exitTime) + exitTime; // the latest n + exitTime not after now
        if (pass < 0f) return false;
        return StepIncludesStart ? pass >= before : pass > before;
    }
}
