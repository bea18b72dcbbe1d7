namespace Sortie.Engine.Animation;

/// <summary>
/// A state of a layer's state machine: the clip it plays, at <see cref="Speed"/> times the
/// optional float parameter <see cref="SpeedParameter"/>, and the transitions that leave it.
/// A state without a clip moves nothing (an empty state of an upper layer lets the layers below show).
/// </summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = new();
    private AnimationClip? clip;

    internal AnimatorState(AnimatorLayer layer, string name, AnimationClip? clip)
    {
        Layer = layer;
        Name = name;
        this.clip = clip;
    }

    public AnimatorLayer Layer { get; }
    public string Name { get; }

    public AnimationClip? Clip
    {
        get => clip;
        set { clip = value; Layer.Controller.Changed(); }
    }

    public float Speed { get; set; } = 1f;
    public string? SpeedParameter { get; set; }
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Seconds that one unit of normalised time stands for: the clip's length, or 1 without a clip.</summary>
    internal float Duration => clip?.Length ?? 1f;

    internal bool Loops => clip?.Loop ?? false;

    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        var t = new AnimatorTransition(destination);
        transitions.Add(t);
        return t;
    }

    /// <summary>A transition taken once this state's normalised time reaches <paramref name="exitTime"/>, with no other condition.</summary>
    public AnimatorTransition AddExitTransition(AnimatorState destination, float exitTime = 1f) =>
        AddTransition(destination).ExitAt(exitTime);

    public override string ToString() => $"{Layer.Name}.{Name}";
}
