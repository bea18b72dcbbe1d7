using System.Numerics;

namespace Sortie.Engine;

/// <summary>
/// An object of a scene: a name, tag, layer, active flag, a place in the hierarchy, a transform
/// and components. Made with <c>new SceneObject(name)</c> inside the current runtime's scene, or as a
/// template (<see cref="CreateTemplate"/>) that is never live and is copied by <see cref="Instantiate(SceneObject, SceneObject?)"/>.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = new();
    internal readonly List<Component> ComponentList = new();
    private int layer;
    private bool activeSelf = true;

    public SceneObject(string name = "SceneObject", SceneObject? parent = null)
        : this(GameRuntime.Current, name, parent, template: false) { }

    private SceneObject(GameRuntime runtime, string name, SceneObject? parent, bool template)
    {
        Runtime = runtime;
        Name = name;
        Transform = new Transform(this);
        if (parent != null)
        {
            IsTemplate = parent.IsTemplate;
            Scene = parent.Scene;
            Parent = parent;
            parent.children.Add(this);
        }
        else
        {
            IsTemplate = template;
            if (!template)
            {
                Scene = runtime.Scenes.TargetScene;
                Scene.AddRoot(this);
            }
        }
        ActiveInHierarchy = ComputeActiveInHierarchy();
    }

    /// <summary>A template: an object outside every scene, never live, that copies are made from.</summary>
    public static SceneObject CreateTemplate(string name) => new(GameRuntime.Current, name, null, template: true);

    public GameRuntime Runtime { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    internal List<SceneObject> ChildList => children;
    public IReadOnlyList<Component> Components => ComponentList;
    public Scene? Scene { get; private set; }
    public bool IsTemplate { get; }
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyQueued { get; set; }

    /// <summary>Physics layer 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set => layer = value is >= 0 and <= 31 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "a layer is 0 to 31");
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself, every ancestor active, and part of a live scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (activeSelf == active || IsDestroyed) return;
        activeSelf = active;
        RefreshActive();
    }

    /// <summary>
    /// Re-reads the active state of this object and its descendants. Activation sets every flag of
    /// the tree first and then runs the calls, so that a behaviour's Created sees its whole tree live.
    /// </summary>
    internal void RefreshActive()
    {
        bool now = ComputeActiveInHierarchy();
        if (now == ActiveInHierarchy) return;
        if (!now)
        {
            ActiveInHierarchy = false;
            Runtime.Lifecycle.ObjectDeactivated(this);
            for (int i = 0; i < children.Count; i++) children[i].RefreshActive();
            return;
        }
        var woke = new List<SceneObject>();
        MarkActive(woke);
        foreach (var o in woke)
            if (o.ActiveInHierarchy) Runtime.Lifecycle.ObjectActivated(o);
    }

    internal void MarkActiveForLoad(List<SceneObject> woke) => MarkActive(woke);

    private void MarkActive(List<SceneObject> woke)
    {
        bool now = ComputeActiveInHierarchy();
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        if (!now) return;
        woke.Add(this);
        for (int i = 0; i < children.Count; i++) children[i].MarkActive(woke);
    }

    private bool ComputeActiveInHierarchy() =>
        activeSelf && !IsTemplate && !IsDestroyed && (Parent == null ? Scene?.IsLive == true : Parent.ActiveInHierarchy);

    /// <summary>Moves this object under a new parent (null: a root of its scene), keeping its world placement or its local one.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent || IsDestroyed) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"{Name} cannot be a child of its own descendant {parent!.Name}");
        var pos = Transform.Position; var rot = Transform.Rotation; var scale = Transform.LossyScale;
        if (Parent != null) Parent.children.Remove(this);
        else Scene?.RemoveRoot(this);
        Parent = parent;
        if (parent != null)
        {
            parent.children.Add(this);
            MoveToScene(parent.Scene);
        }
        else Scene?.AddRoot(this);
        if (keepWorldPlacement) Transform.SetWorld(pos, rot, scale);
        else Transform.MarkDirty();
        RefreshActive();
    }

    /// <summary>Moves a root object into another scene (used to keep objects across loads).</summary>
    internal void MoveRootTo(Scene scene)
    {
        if (Parent != null) SetParent(null);
        Scene?.RemoveRoot(this);
        MoveToScene(scene);
        scene.AddRoot(this);
        RefreshActive();
    }

    private void MoveToScene(Scene? scene)
    {
        Scene = scene;
        for (int i = 0; i < children.Count; i++) children[i].MoveToScene(scene);
    }

    internal void DetachForDestroy()
    {
        if (Parent != null) { Parent.children.Remove(this); Parent = null; }
        else Scene?.RemoveRoot(this);
    }

    /// <summary>Keeps this object (made a root) alive across scene loads.</summary>
    public void KeepAcrossLoads() => MoveRootTo(Runtime.Scenes.PersistentScene);

    public int SiblingIndex => Parent == null ? Scene?.Roots.IndexOf(this) ?? 0 : Parent.children.IndexOf(this);

    public SceneObject? FindChild(string name)
    {
        foreach (var c in children) if (c.Name == name) return c;
        return null;
    }

    public override string ToString() => Name;

    /// <summary>Destroys this object and its children at the end of the frame.</summary>
    public void Destroy() => Runtime.Lifecycle.QueueDestroy(this);

    /// <summary>Destroys this object and its children at once (a duplicate that must never run).</summary>
    public void DestroyNow() => Runtime.Lifecycle.DestroyNow(this);

    /// <summary>Destroys this object after the given seconds of game time.</summary>
    public void Destroy(float delay) => Runtime.Lifecycle.QueueDestroy(this, delay);

    public static void Destroy(SceneObject? obj, float delay = 0f)
    {
        if (obj == null || obj.IsDestroyed) return;
        if (delay > 0f) obj.Destroy(delay); else obj.Destroy();
    }

    public static SceneObject Instantiate(SceneObject template, SceneObject? parent = null) =>
        TemplateCopier.Copy(template, parent, null, null);

    public static SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        TemplateCopier.Copy(template, parent, position, rotation);

    /// <summary>Makes a bare copy of this object's own fields (no components, no children) for the template copier.</summary>
    internal SceneObject CopyShell(SceneObject? parent)
    {
        var copy = new SceneObject(Runtime, Name, parent, template: false)
        {
            Tag = Tag,
            layer = layer,
        };
        copy.activeSelf = activeSelf;
        copy.Transform.LocalPosition = Transform.LocalPosition;
        copy.Transform.LocalRotation = Transform.LocalRotation;
        copy.Transform.LocalScale = Transform.LocalScale;
        copy.ActiveInHierarchy = false; // activation happens once the whole copy is assembled
        return copy;
    }
}

public sealed partial class SceneObject
{
    /// <summary>A freshly assembled copy becomes live (Created, Activated) once all its parts exist.</summary>
    internal void RefreshActiveAfterCopy()
    {
        ActiveInHierarchy = false;
        foreach (var c in children) c.ClearActiveForCopy();
        RefreshActive();
    }

    private void ClearActiveForCopy()
    {
        ActiveInHierarchy = false;
        foreach (var c in children) c.ClearActiveForCopy();
    }
}
