namespace Sortie.Engine;

/// <summary>
/// The build list and scene switching, single-scene mode: a switch destroys every object that is
/// not kept across loads. A switch asked for during a frame happens at the frame's end.
/// </summary>
public sealed class SceneLoader
{
    private readonly GameRuntime runtime;
    private readonly List<SceneEntry> buildList = new();
    private SceneEntry? pendingSwitch;
    private SceneLoadOperation? asyncLoad;
    private Scene? building;

    internal SceneLoader(GameRuntime runtime)
    {
        this.runtime = runtime;
        ActiveScene = new Scene("", -1, live: true);
        PersistentScene = new Scene("KeptAcrossLoads", -1, live: true);
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects kept across loads.</summary>
    public Scene PersistentScene { get; }

    public IReadOnlyList<SceneEntry> BuildList => buildList;

    /// <summary>Wall-clock time an asynchronous load may take from each frame; zero: one builder step a frame.</summary>
    public TimeSpan AsyncBudgetPerFrame { get; set; } = TimeSpan.FromMilliseconds(8);

    /// <summary>Raised after a scene has switched and its objects have been activated.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised when the old scene's objects have gone and before the new one's wake (a mission seeds its random source here).</summary>
    public event Action<Scene>? SceneActivating;

    /// <summary>The scene that new objects go into: the one being built, else the active one.</summary>
    internal Scene TargetScene => building ?? ActiveScene;

    public void Register(string name, SceneBuilder builder)
    {
        if (Find(name) != null) throw new ArgumentException($"scene {name} is already in the build list");
        buildList.Add(new SceneEntry(buildList.Count, name, builder));
    }

    public void Register(string name, Action build) => Register(name, () => { build(); return Array.Empty<float>(); });

    /// <summary>Switches to the scene at the end of this frame (at once when no frame is running).</summary>
    public void Load(string name) => Load(Resolve(name));
    public void Load(int buildIndex) => Load(Resolve(buildIndex));

    private void Load(SceneEntry entry)
    {
        if (runtime.InFrame) pendingSwitch = entry;
        else SwitchTo(entry);
    }

    /// <summary>Starts building the scene in the background; it switches when built and allowed.</summary>
    public SceneLoadOperation LoadAsync(string name) => LoadAsync(Resolve(name));
    public SceneLoadOperation LoadAsync(int buildIndex) => LoadAsync(Resolve(buildIndex));

    private SceneLoadOperation LoadAsync(SceneEntry entry)
    {
        if (asyncLoad != null) DiscardAsync();
        var target = new Scene(entry.Name, entry.BuildIndex, live: false);
        asyncLoad = new SceneLoadOperation(entry, target, Steps(entry, target).GetEnumerator());
        return asyncLoad;
    }

    private IEnumerable<float> Steps(SceneEntry entry, Scene target)
    {
        using var steps = entry.Builder().GetEnumerator();
        while (true)
        {
            building = target;
            bool more;
            float progress;
            try
            {
                more = steps.MoveNext();
                progress = more ? steps.Current : 1f;
            }
            finally { building = null; }
            if (!more) yield break;
            yield return progress;
        }
    }

    /// <summary>Frame's end: advances a background load, then performs a pending switch.</summary>
    internal void EndOfFrame()
    {
        if (asyncLoad != null)
        {
            var op = asyncLoad;
            op.Advance(AsyncBudgetPerFrame);
            if (op.Built && op.AllowActivation)
            {
                asyncLoad = null;
                pendingSwitch = null;
                Activate(op.Target);
                op.Finish();
                return;
            }
        }
        if (pendingSwitch != null)
        {
            var entry = pendingSwitch;
            pendingSwitch = null;
            SwitchTo(entry);
        }
    }

    private void SwitchTo(SceneEntry entry)
    {
        if (asyncLoad != null) DiscardAsync();
        var target = new Scene(entry.Name, entry.BuildIndex, live: false);
        building = target;
        try { foreach (var _ in entry.Builder()) { } }
        finally { building = null; }
        Activate(target);
    }

    private void Activate(Scene next)
    {
        var old = ActiveScene;
        foreach (var root in old.Roots.ToArray()) runtime.Lifecycle.DestroyNow(root);
        runtime.Lifecycle.ApplyDestroys();
        ActiveScene = next;
        SceneActivating?.Invoke(next);
        next.GoLive();
        runtime.Lifecycle.MergePending();
        SceneLoaded?.Invoke(next);
    }

    private void DiscardAsync()
    {
        var target = asyncLoad!.Target;
        asyncLoad = null;
        foreach (var root in target.Roots.ToArray()) runtime.Lifecycle.DestroyNow(root);
    }

    private SceneEntry? Find(string name) => buildList.Find(e => e.Name == name);

    private SceneEntry Resolve(string name) =>
        Find(name) ?? throw new ArgumentException($"scene \"{name}\" is not in the build list");

    private SceneEntry Resolve(int index) =>
        index >= 0 && index < buildList.Count ? buildList[index] : throw new ArgumentOutOfRangeException(nameof(index), index, "no scene at that build index");
}
