namespace Sortie.Engine.Animation;

/// <summary>
/// Plays a controller's state machines on the transforms under its object. Each frame, after the
/// routines and before LateTick, the animation system steps its time, sends the clips' events by
/// name to the behaviours of this object, takes transitions and writes the blended pose. Disabled,
/// or with the time scale at 0, it holds its pose and sends nothing.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private AnimatorController? controller;
    private int boundVersion = -1;
    private ParameterSet? parameters;
    private LayerPlayback[] layers = [];
    private PoseRig? rig;
    private HashSet<string>? warned;

    internal bool Registered;
    internal bool Listed;

    /// <summary>What this animator plays; changing it starts every layer again from its default state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (value == controller) return;
            controller = value;
            parameters = null;
            layers = [];
            boundVersion = -1;
        }
    }

    /// <summary>Multiplies the time of every layer; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    public int LayerCount => Bind() ? layers.Length : 0;

    protected internal override void Activated() => Runtime.Animation.Register(this);
    protected internal override void Deactivated() => Runtime.Animation.Unregister(this);
    protected internal override void Destroyed() => Runtime.Animation.Unregister(this);

    // A copy gets its own times, bindings and system slot; it keeps the parameter values it was given.
    protected override void OnCopied()
    {
        parameters = parameters?.Clone();
        layers = [];
        boundVersion = -1;
        rig = null;
        warned = null;
        Registered = Listed = false;
    }

    /// <summary>One frame: steps time, sends events and takes transitions on every layer, then writes the pose.</summary>
    internal void Advance(float dt)
    {
        if (!Bind()) return;
        float step = dt * Speed;
        if (step != 0f && float.IsFinite(step))
        {
            var stepped = layers;
            for (int i = 0; i < stepped.Length; i++)
            {
                stepped[i].Advance(this, parameters!, step);
                // An event receiver may have stopped this animator or swapped its controller.
                if (!IsActiveAndEnabled || stepped != layers) return;
            }
        }
        ApplyPose();
    }

    /// <summary>Writes the blended pose of every layer to the child transforms now.</summary>
    public void ApplyPose()
    {
        if (!Bind() || ObjectOrNull == null) return;
        if (rig == null || !rig.IsFor(controller!)) rig = PoseRig.Build(this, controller!, rig);
        else rig.Refresh(this);
        rig.BeginPose();
        foreach (var layer in layers)
        {
            if (layer.Weight <= 0f) continue;
            rig.BeginLayer();
            float fade = layer.InTransition ? layer.FadeProgress : 0f;
            Sample(layer.Current, 1f - fade);
            if (layer.InTransition) Sample(layer.Next, fade);
            rig.EndLayer(layer.Weight);
        }
        rig.Write();
    }

    /// <summary>Looks the paths up again now (after a rebuild of the hierarchy); bones that lead to the same transforms keep their rest pose.</summary>
    public void Rebind()
    {
        if (Bind() && ObjectOrNull != null) rig = PoseRig.Build(this, controller!, rig);
    }

    private void Sample(in StateCursor cursor, float weight)
    {
        var clip = cursor.State?.Clip;
        if (clip != null && weight > 0f) rig!.Sample(clip, cursor.ClipTime(clip), weight);
    }

    /// <summary>Makes parameters and layers for the controller (again after it changed); false without a controller.</summary>
    private bool Bind()
    {
        if (controller == null) return false;
        if (boundVersion == controller.Version && parameters != null) return true;
        var fresh = new ParameterSet(controller);
        if (parameters != null) fresh.CopyFrom(parameters);
        parameters = fresh;
        var kept = layers;
        layers = new LayerPlayback[controller.Layers.Count];
        for (int i = 0; i < layers.Length; i++)
        {
            var layer = controller.Layers[i];
            var old = Array.Find(kept, k => k.Layer == layer);
            layers[i] = old != null && old.Current.IsSet ? old : new LayerPlayback(layer);
        }
        boundVersion = controller.Version;
        if (ObjectOrNull != null) Runtime.Animation.CheckOnce(controller);
        return true;
    }

    private void WarnOnce(string line)
    {
        warned ??= new HashSet<string>();
        if (warned.Add(line)) Runtime.Log.Write($"animator on {Name}: {line}");
    }
}
