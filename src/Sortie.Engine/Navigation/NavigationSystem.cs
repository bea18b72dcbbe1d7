namespace Sortie.Engine.Navigation;

/// <summary>The walkable grid of the active scene, shared by every nav agent.</summary>
public sealed class NavigationSystem
{
    private readonly GameRuntime runtime;

    internal NavigationSystem(GameRuntime runtime) { this.runtime = runtime; }

    internal void Reset() { _ = runtime; }
}
