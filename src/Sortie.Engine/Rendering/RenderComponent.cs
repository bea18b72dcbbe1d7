namespace Sortie.Engine.Rendering;

/// <summary>
/// A behaviour the backend draws or reads while drawing: it is in the runtime's
/// <see cref="RenderRegistry"/> exactly while it is active and enabled. A subclass that overrides
/// <see cref="Activated"/> or <see cref="Deactivated"/> calls the base.
/// </summary>
public abstract class RenderComponent : Behaviour
{
    /// <summary>When this component last became active; the newest has the largest.</summary>
    public long ActivationOrder { get; private set; }

    protected internal override void Activated()
    {
        var registry = RenderRegistry.Of(Runtime);
        ActivationOrder = registry.NextActivation();
        registry.Add(this);
    }

    protected internal override void Deactivated() => RenderRegistry.Of(Runtime).Remove(this);
}
