/*
 * Answers lookups by tag, name or component type with a new depth-first walk per call, so nothing
 * is cached and the cost grows with the objects visited. The public methods hand a visitor to
 * Walk, which takes the active scene's roots first and the persistent scene's after them. A
 * visitor that returns true ends the walk across both scenes, which is how the single-result
 * methods keep the first match; the list methods return false to see everything.
 */
namespace Sortie.Engine;

/// <summary>Finding objects and components in the active scene and among the objects kept across loads.</summary>
public sealed class SceneQuery
{
    private readonly SceneLoader scenes;

    internal SceneQuery(SceneLoader scenes) { this.scenes = scenes; }

    /// <summary>The first active object with the tag.</summary>
    public SceneObject? WithTag(string tag)
    {
        SceneObject? found = null;
        Walk(o => { if (o.Tag == tag && o.ActiveInHierarchy) { found = o; return true; } return false; }, false);
        return found;
    }

    public List<SceneObject> AllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        Walk(o => { if (o.Tag == tag && o.ActiveInHierarchy) list.Add(o); return false; }, false);
        return list;
    }

    /// <summary>The first active object with the name.</summary>
    public SceneObject? ByName(string name)
    {
        SceneObject? found = null;
        Walk(o => { if (o.Name == name && o.ActiveInHierarchy) { found = o; return true; } return false; }, false);
        return found;
    }

    /// <summary>
    /// T may be an interface, as components are matched by a type test; null when none fits.
    /// </summary>
    public T? OfType<T>(bool includeInactive) where T : class
    {
        T? found = null;
        Walk(o =>
        {
            foreach (var c in o.ComponentList)
                if (c is T t && !c.IsDestroyed && (includeInactive || o.ActiveInHierarchy)) { found = t; return true; }
            return false;
        }, includeInactive);
        return found;
    }

    /// <summary>
    /// An object with two matching components adds two entries. Inactive objects need no check
    /// here, because Walk has already passed them over.
    /// </summary>
    public List<T> AllOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        Walk(o =>
        {
            foreach (var c in o.ComponentList) if (c is T t && !c.IsDestroyed) list.Add(t);
            return false;
        }, includeInactive);
        return list;
    }

    /// <summary>Depth first over both scenes; stops when the visitor returns true.</summary>
    private void Walk(Func<SceneObject, bool> visit, bool includeInactive)
    {
        foreach (var scene in new[] { scenes.ActiveScene, scenes.PersistentScene })
            foreach (var root in scene.Roots)
                if (Walk(root, visit, includeInactive)) return;
    }

    private static bool Walk(SceneObject o, Func<SceneObject, bool> visit, bool includeInactive)
    {
        // An object switched off hides its whole subtree, even children that are themselves
        // switched on.
        if (!includeInactive && !o.ActiveSelf) return false;
        if (visit(o)) return true;
        foreach (var c in o.ChildList) if (Walk(c, visit, includeInactive)) return true;
        return false;
    }
}
