namespace Sortie.Engine.Animation;

public sealed partial class Animator
{
    public void SetBool(string name, bool value) => Parameters()?.SetBool(this, name, value, AnimatorParameterType.Bool);
    public bool GetBool(string name) => Parameters()?.GetBool(this, name) ?? false;

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken, or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name) => Parameters()?.SetBool(this, name, true, AnimatorParameterType.Trigger);
    public void ResetTrigger(string name) => Parameters()?.SetBool(this, name, false, AnimatorParameterType.Trigger);

    public void SetFloat(string name, float value) => Parameters()?.SetFloat(this, name, value);
    public float GetFloat(string name) => Parameters()?.GetFloat(this, name) ?? 0f;
    public void SetInteger(string name, int value) => Parameters()?.SetInt(this, name, value);
    public int GetInteger(string name) => Parameters()?.GetInt(this, name) ?? 0;

    /// <summary>Switches the layer to the state at once, at the given normalised time; a running cross-fade is dropped.</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        if (FindState(stateName, layer, out var playback) is { } state) playback.Play(state, normalizedTime);
    }

    /// <summary>Fades the layer from what it plays to the state over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string stateName, float duration, int layer = 0, float normalizedTime = 0f)
    {
        if (FindState(stateName, layer, out var playback) is { } state) playback.CrossFade(state, duration, normalizedTime);
    }

    /// <summary>The state the layer plays; during a cross-fade, the one it fades from.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer = 0) => Layer(layer) is { } l ? new AnimatorStateInfo(l.Current) : default;

    /// <summary>The state a cross-fade leads to; empty when the layer is not in a transition.</summary>
    public AnimatorStateInfo GetNextStateInfo(int layer = 0) => Layer(layer) is { } l ? new AnimatorStateInfo(l.Next) : default;

    public bool IsInTransition(int layer = 0) => Layer(layer)?.InTransition ?? false;

    public float GetLayerWeight(int layer) => Layer(layer)?.Weight ?? 0f;

    public void SetLayerWeight(int layer, float weight)
    {
        if (Layer(layer) is { } l) l.Weight = MathUtil.Clamp01(weight);
    }

    private ParameterSet? Parameters()
    {
        if (Bind()) return parameters;
        WarnOnce("it has no controller");
        return null;
    }

    private LayerPlayback? Layer(int index)
    {
        if (!Bind()) return null;
        if (index >= 0 && index < layers.Length) return layers[index];
        WarnOnce($"controller {controller!.Name} has no layer {index}");
        return null;
    }

    private AnimatorState? FindState(string stateName, int layer, out LayerPlayback playback)
    {
        playback = Layer(layer)!;
        if (playback == null) return null;
        var state = playback.Layer.FindState(stateName);
        if (state == null) WarnOnce($"layer {playback.Layer.Name} of controller {controller!.Name} has no state {stateName}");
        return state;
    }
}
