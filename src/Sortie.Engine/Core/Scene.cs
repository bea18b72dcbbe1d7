namespace Sortie.Engine;

/// <summary>A loaded scene: its name, build index and root objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();

    internal Scene(string name, int buildIndex, bool live)
    {
        Name = name;
        BuildIndex = buildIndex;
        IsLive = live;
    }

    public string Name { get; }

    /// <summary>Index in the build list; -1 for the runtime's own scenes.</summary>
    public int BuildIndex { get; }

    /// <summary>False while the scene is being built: its objects exist but nothing of theirs runs yet.</summary>
    public bool IsLive { get; private set; }

    public IReadOnlyList<SceneObject> RootObjects => roots;
    internal List<SceneObject> Roots => roots;

    internal void AddRoot(SceneObject obj) => roots.Add(obj);
    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    /// <summary>Makes the scene live: every active object gets its activation, roots in order.</summary>
    internal void GoLive()
    {
        IsLive = true;
        var woke = new List<SceneObject>();
        foreach (var root in roots.ToArray()) root.MarkActiveForLoad(woke);
        foreach (var o in woke)
            if (o.ActiveInHierarchy) o.Runtime.Lifecycle.ObjectActivated(o);
    }

    public override string ToString() => Name;
}
