namespace Sortie.Engine.Animation;

/// <summary>
/// What an animator plays and when: parameters with their defaults, and layers of state machines.
/// Plain data, shared by every animator that uses it; each animator keeps its own values and times.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> parameters = new();
    private readonly Dictionary<string, int> parameterIndex = new();
    private readonly List<AnimatorLayer> layers = new();

    public AnimatorController(string name = "Controller") { Name = name; }

    public string Name { get; }
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorLayer> Layers => layers;

    /// <summary>Counts changes that animators using this controller must rebind for (parameters, layers, states, clips).</summary>
    internal int Version { get; private set; }

    public AnimatorController AddBool(string name, bool value = false) => Add(new(name, AnimatorParameterType.Bool, DefaultBool: value));
    public AnimatorController AddTrigger(string name) => Add(new(name, AnimatorParameterType.Trigger));
    public AnimatorController AddFloat(string name, float value = 0f) => Add(new(name, AnimatorParameterType.Float, DefaultFloat: value));
    public AnimatorController AddInt(string name, int value = 0) => Add(new(name, AnimatorParameterType.Int, DefaultInt: value));

    public AnimatorController Add(AnimatorParameter parameter)
    {
        if (string.IsNullOrWhiteSpace(parameter.Name)) throw new ArgumentException("a parameter needs a name", nameof(parameter));
        if (!parameterIndex.TryAdd(parameter.Name, parameters.Count))
            throw new ArgumentException($"controller {Name} already has a parameter {parameter.Name}", nameof(parameter));
        parameters.Add(parameter);
        Changed();
        return this;
    }

    /// <summary>The parameter's index, or -1.</summary>
    public int IndexOfParameter(string name) => parameterIndex.GetValueOrDefault(name, -1);

    public AnimatorLayer AddLayer(string name, float weight = 1f)
    {
        var layer = new AnimatorLayer(this, name, MathUtil.Clamp01(weight), layers.Count);
        layers.Add(layer);
        Changed();
        return layer;
    }

    public AnimatorLayer? FindLayer(string name) => layers.Find(l => l.Name == name);

    internal void Changed() => Version++;

    /// <summary>Mistakes in the data, one line each: unknown parameters, conditions that cannot test their parameter, transitions that can never or always fire.</summary>
    public List<string> Problems()
    {
        var found = new List<string>();
        foreach (var layer in layers)
        {
            if (layer.States.Count == 0) found.Add($"layer {layer.Name} has no state");
            foreach (var t in layer.AnyStateTransitions) Check(layer, "any state", t, found);
            foreach (var s in layer.States)
                foreach (var t in s.Transitions) Check(layer, s.Name, t, found);
        }
        return found;
    }

    private void Check(AnimatorLayer layer, string from, AnimatorTransition t, List<string> found)
    {
        string where = $"controller {Name}, layer {layer.Name}, transition {from} -> {t.Destination.Name}";
        if (t.Destination.Layer != layer) found.Add($"{where}: the destination is in layer {t.Destination.Layer.Name}");
        if (t.Conditions.Count == 0 && !t.HasExitTime) found.Add($"{where}: no condition and no exit time, so it is never taken");
        foreach (var c in t.Conditions)
        {
            int i = IndexOfParameter(c.Parameter);
            if (i < 0) found.Add($"{where}: no parameter {c.Parameter}");
            else if (!c.Fits(parameters[i].Type)) found.Add($"{where}: {c.Mode} cannot test {parameters[i].Type} parameter {c.Parameter}");
        }
    }

    public override string ToString() => Name;
}
