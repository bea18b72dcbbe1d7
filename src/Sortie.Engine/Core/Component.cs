namespace Sortie.Engine;

/// <summary>A part of a scene object. Every engine and game component derives from <see cref="Behaviour"/>.</summary>
public abstract class Component
{
    private SceneObject? owner;

    /// <summary>The object this component is on.</summary>
    public SceneObject Object => owner ?? throw new InvalidOperationException($"{GetType().Name} is not on an object");
    public Transform Transform => Object.Transform;
    public string Name => Object.Name;
    public string Tag => Object.Tag;
    public GameRuntime Runtime => Object.Runtime;
    public bool IsDestroyed { get; internal set; }

    internal void Attach(SceneObject obj) => owner = obj;
    internal SceneObject? ObjectOrNull => owner;

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();
    public List<T> GetComponents<T>() where T : class => Object.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Object.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => Object.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => Object.GetComponentInParent<T>();

    /// <summary>Removes this component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        component.Runtime.Lifecycle.QueueDestroy(component);
    }

    public static void Destroy(SceneObject? obj, float delay = 0f) => SceneObject.Destroy(obj, delay);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => GameRuntime.Current.Find.OfType<T>(includeInactive);
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class => GameRuntime.Current.Find.AllOfType<T>(includeInactive);

    internal Component CloneForCopy(SceneObject newOwner)
    {
        var copy = (Component)MemberwiseClone();
        copy.owner = newOwner;
        copy.IsDestroyed = false;
        copy.ResetEngineState();
        copy.OnCopied();
        return copy;
    }

    internal virtual void ResetEngineState() { }

    /// <summary>
    /// Runs on a fresh copy made from a template, before the copy's lifecycle starts: clear every
    /// handle into an engine system (a physics body, a voice, a routine) so that the copy makes its own.
    /// </summary>
    protected virtual void OnCopied() { }

    public override string ToString() => $"{(owner?.Name ?? "?")} ({GetType().Name})";
}
