namespace Sortie.Engine.Animation;

/// <summary>What a layer plays: the state's name, its normalised time (1 per pass of the clip, growing past 1), the clip's length and looping.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly AnimatorState? state;

    internal AnimatorStateInfo(in StateCursor cursor)
    {
        state = cursor.State;
        NormalizedTime = cursor.NormalizedTime;
    }

    public bool IsValid => state != null;
    public string Name => state?.Name ?? "";
    public float NormalizedTime { get; }

    /// <summary>The clip's length in seconds; 0 for a state without a clip.</summary>
    public float Length => state?.Clip?.Length ?? 0f;
    public bool Loop => state?.Loops ?? false;
    public AnimationClip? Clip => state?.Clip;

    /// <summary>True for the state's name, or its layer's name and its name joined by a dot ("Base.Walk").</summary>
    public bool IsName(string name)
    {
        if (state == null) return false;
        if (name == state.Name) return true;
        string layer = state.Layer.Name;
        return name.Length == layer.Length + 1 + state.Name.Length && name[layer.Length] == '.'
            && name.StartsWith(layer, StringComparison.Ordinal) && name.EndsWith(state.Name, StringComparison.Ordinal);
    }

    public override string ToString() => state == null ? "(none)" : $"{state} at {NormalizedTime:0.###}";
}
