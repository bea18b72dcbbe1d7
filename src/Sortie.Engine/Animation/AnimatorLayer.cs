namespace Sortie.Engine.Animation;

/// <summary>
/// A state machine of a controller, laid over the layers before it with <see cref="Weight"/>.
/// A layer moves only what its playing clips move, so an upper layer that animates the arms
/// leaves the legs of the layers below alone.
/// </summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> anyState = new();
    private readonly Dictionary<string, AnimatorState> byName = new();
    private AnimatorState? defaultState;

    internal AnimatorLayer(AnimatorController controller, string name, float weight, int index)
    {
        Controller = controller;
        Name = name;
        Weight = weight;
        Index = index;
    }

    public AnimatorController Controller { get; }
    public string Name { get; }
    public int Index { get; }

    /// <summary>The weight every animator starts this layer with (0 to 1); the first layer is usually 1.</summary>
    public float Weight { get; set; }

    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;

    /// <summary>The state an animator starts in: the first one added unless set.</summary>
    public AnimatorState? DefaultState
    {
        get => defaultState ?? (states.Count > 0 ? states[0] : null);
        set => defaultState = value == null || value.Layer == this ? value : throw new ArgumentException($"state {value} is not in layer {Name}", nameof(value));
    }

    public AnimatorState AddState(string name, AnimationClip? clip, float speed = 1f, string? speedParameter = null)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("a state needs a name", nameof(name));
        if (byName.ContainsKey(name)) throw new ArgumentException($"layer {Name} already has a state {name}", nameof(name));
        var state = new AnimatorState(this, name, clip) { Speed = speed, SpeedParameter = speedParameter };
        states.Add(state);
        byName.Add(name, state);
        Controller.Changed();
        return state;
    }

    public AnimatorState? FindState(string name) => byName.GetValueOrDefault(name);

    /// <summary>A transition tested from whatever state plays, before the state's own transitions.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        var t = new AnimatorTransition(destination);
        anyState.Add(t);
        return t;
    }

    public override string ToString() => Name;
}
