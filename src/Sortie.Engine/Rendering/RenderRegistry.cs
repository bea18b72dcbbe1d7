namespace Sortie.Engine.Rendering;

/// <summary>
/// Everything of one runtime that the backend draws: cameras, lights, scene settings, mesh renderers,
/// billboards, particle systems and 3D texts that are active and enabled. Each component adds itself
/// when activated and leaves when deactivated, so drawing never walks the scene.
/// </summary>
public sealed class RenderRegistry
{
    private static readonly object Key = new();
    private readonly ActiveSet<Camera> cameras = new();
    private readonly ActiveSet<Light> lights = new();
    private readonly ActiveSet<RenderSettings> settings = new();
    private readonly ActiveSet<MeshRenderer> meshRenderers = new();
    private readonly ActiveSet<Billboard> billboards = new();
    private readonly ActiveSet<ParticleSystem> particleSystems = new();
    private readonly ActiveSet<Text3D> texts = new();
    private long activations;

    private RenderRegistry() { }

    /// <summary>The registry of a runtime (made on first use, kept with the runtime's other statics).</summary>
    public static RenderRegistry Of(GameRuntime runtime)
    {
        if (!runtime.Statics.TryGetValue(Key, out var found))
            runtime.Statics[Key] = found = new RenderRegistry();
        return (RenderRegistry)found;
    }

    public IReadOnlyList<Camera> Cameras => cameras.Items;
    public IReadOnlyList<Light> Lights => lights.Items;
    public IReadOnlyList<RenderSettings> Settings => settings.Items;
    public IReadOnlyList<MeshRenderer> MeshRenderers => meshRenderers.Items;
    public IReadOnlyList<Billboard> Billboards => billboards.Items;
    public IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems.Items;
    public IReadOnlyList<Text3D> Texts => texts.Items;

    /// <summary>Grows with every activation, so "newest" can be told apart after swaps.</summary>
    internal long NextActivation() => ++activations;

    internal void Add(Component c) => Set(c, add: true);
    internal void Remove(Component c) => Set(c, add: false);

    private void Set(Component c, bool add)
    {
        switch (c)
        {
            case Camera x: Toggle(cameras, x, add); break;
            case Light x: Toggle(lights, x, add); break;
            case RenderSettings x: Toggle(settings, x, add); break;
            case MeshRenderer x: Toggle(meshRenderers, x, add); break;
            case Billboard x: Toggle(billboards, x, add); break;
            case ParticleSystem x: Toggle(particleSystems, x, add); break;
            case Text3D x: Toggle(texts, x, add); break;
        }
    }

    private static void Toggle<T>(ActiveSet<T> set, T item, bool add) where T : class
    {
        if (add) set.Add(item); else set.Remove(item);
    }
}
