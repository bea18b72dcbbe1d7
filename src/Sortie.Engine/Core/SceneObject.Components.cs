namespace Sortie.Engine;

public sealed partial class SceneObject
{
    /// <summary>Adds a component; <paramref name="init"/> sets its fields before its first lifecycle call.</summary>
    public T AddComponent<T>(Action<T>? init = null) where T : Component, new()
    {
        if (IsDestroyed) throw new InvalidOperationException($"{Name} is destroyed");
        var c = new T();
        c.Attach(this);
        ComponentList.Add(c);
        // The component is already attached and listed here, so init can reach its object;
        // ComponentAdded must come after, or lifecycle code could see unset fields.
        init?.Invoke(c);
        Runtime.Lifecycle.ComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in ComponentList) if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // Null when nothing matches despite the non-null type, so test the returned bool first.
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in ComponentList) if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>First on this object or a descendant, depth first; inactive ones only on request.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Templates are never active in the hierarchy, so they are exempt; otherwise searching one
        // would find nothing by default.
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in children)
        {
            // The own flag is enough for a child, as the start object's ancestors were checked on
            // entry.
            if (!includeInactive && !child.activeSelf) continue;
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        // Only own flags are tested, so unlike GetComponentInChildren this still collects from an
        // object whose ancestor is inactive. An inactive object cuts off its whole subtree.
        if (!includeInactive && !activeSelf) return;
        foreach (var c in ComponentList) if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in children) child.CollectInChildren(list, includeInactive);
    }

    /// <summary>First on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object and ignores active flags, so a component on an inactive ancestor
        // is returned too.
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Calls the method of that name, with no argument or with <paramref name="argument"/>, on every behaviour of this object; true when one received it.</summary>
    public bool Send(string method, object? argument = null, bool requireReceiver = false) =>
        Messages.Send(this, method, argument, requireReceiver);

    public static SceneObject? FindWithTag(string tag) => GameRuntime.Current.Find.WithTag(tag);
    public static List<SceneObject> FindAllWithTag(string tag) => GameRuntime.Current.Find.AllWithTag(tag);
    public static SceneObject? Find(string name) => GameRuntime.Current.Find.ByName(name);
}
